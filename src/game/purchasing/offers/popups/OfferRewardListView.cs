using Korvel.Layouts;
using Korvel.Rewards;

namespace Korvel.UI;

/// <summary>A row of reward cells that takes no room while it is empty. A field left out means its own object's component.</summary>
public sealed class OfferRewardListView : Component
{
    private const float SizeTolerance = 0.001f;

    private readonly List<OfferRewardCell> _rewardCellInstances = [];

    [Authored] private RectTransform? rewardsParent;
    [Authored] private CanvasGroup? canvasGroup;
    [Authored] private LayoutElement? layoutElement;
    [Authored] private ALayoutGroupSizeHandler? sizeHandler;
    [Authored] private Template rewardTemplate = null!;

    public ILayoutElementSizeProvider SizeProvider => SizeHandler;

    private ALayoutGroupSizeHandler SizeHandler => sizeHandler ??= Get<ALayoutGroupSizeHandler>()!;

    public void Initialize(IReadOnlyList<RewardAmount> rewards)
    {
        for (int index = 0; index < rewards.Count; index++)
        {
            OfferRewardCell cell = rewardTemplate.Instantiate<OfferRewardCell>((rewardsParent ?? RectTransform).Owner);
            cell.Owner.SetActive(true);
            cell.Initialize(rewards[index], index);
            _rewardCellInstances.Add(cell);
        }

        SizeHandler.Initialize(_rewardCellInstances);
        UpdateVisibility();
    }

    public override IEnumerable<string> FindProblems() => SizeHandler == null ? ["it needs a layout size handler"] : [];

    protected override void OnDestroying() => _rewardCellInstances.ForEach(cell => cell.OrNull()?.Owner.Destroy());

    private void UpdateVisibility()
    {
        bool isShown = SizeHandler.Size.Value.Length() > SizeTolerance;
        UIUtility.SetActive(canvasGroup ?? Get<CanvasGroup>(), isShown);
        (layoutElement ?? Get<LayoutElement>())?.IgnoreLayout = !isShown;
    }
}
