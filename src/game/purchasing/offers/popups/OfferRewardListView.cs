/*
 * Fills a row with one cell per reward, gives the cells to a layout size handler, and hides the
 * row when the resulting size is close to zero. BuildCellAhead may run beforehand and queue
 * finished cells; Initialize uses those up first and instantiates only what is still lacking.
 * Cells on show are kept in a list so that they can be destroyed with the row.
 */
using Korvel.Layouts;
using Korvel.Rewards;

namespace Korvel.UI;

/// <summary>A row of reward cells that takes no room while it is empty. A field left out means its own object's component.</summary>
public sealed class OfferRewardListView : Component
{
    private const float SizeTolerance = 0.001f;

    private readonly List<OfferRewardCell> _rewardCellInstances = [];
    /// <summary>
    /// First in, first out, so cells built in reward order are also shown in that order.
    /// </summary>
    private readonly Queue<SceneObject> _builtCells = [];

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
            OfferRewardCell cell = NextCell((rewardsParent ?? RectTransform).Owner);
            cell.Owner.SetActive(true);
            cell.Initialize(rewards[index], index);
            _rewardCellInstances.Add(cell);
        }

        // The handler must have the cells before UpdateVisibility reads its size.
        SizeHandler.Initialize(_rewardCellInstances);
        UpdateVisibility();
    }

    /// <summary>Makes a cell ahead, in no scene and running no hook, for <see cref="Initialize"/> to wake rather than make.</summary>
    public SceneObject BuildCellAhead()
    {
        SceneObject cell = rewardTemplate.Build(isUi: true);
        _builtCells.Enqueue(cell);
        return cell;
    }

    public override IEnumerable<string> FindProblems() => SizeHandler == null ? ["it needs a layout size handler"] : [];

    protected override void OnDestroying() => _rewardCellInstances.ForEach(cell => cell.OrNull()?.Owner.Destroy());

    private OfferRewardCell NextCell(SceneObject parent)
    {
        if (!_builtCells.TryDequeue(out SceneObject? built))
        {
            return rewardTemplate.Instantiate<OfferRewardCell>(parent);
        }

        built.SetParent(parent, keepWorldPose: false);
        // Inactive objects are searched too, because a built cell may still be inactive here;
        // Initialize activates it right after.
        return built.GetInChildren<OfferRewardCell>(includeInactive: true)
            ?? throw new ContentException($"Template '{rewardTemplate.Name}' has no {nameof(OfferRewardCell)}.");
    }

    private void UpdateVisibility()
    {
        // A size of (300, 100) has a length of about 316 and shows the row; the tolerance lets
        // rounding noise around zero count as empty.
        bool isShown = SizeHandler.Size.Value.Length() > SizeTolerance;
        UIUtility.SetActive(canvasGroup ?? Get<CanvasGroup>(), isShown);
        (layoutElement ?? Get<LayoutElement>())?.IgnoreLayout = !isShown;
    }
}
