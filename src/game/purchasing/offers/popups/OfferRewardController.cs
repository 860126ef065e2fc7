using Korvel.Layouts;
using Korvel.Rewards;

namespace Korvel.UI;

public enum EQuantifier { All, Any }

/// <summary>Deals an offer's rewards out to lists: each to the first category that takes it, the rest to the default list.</summary>
public sealed class OfferRewardController : Component
{
    [Authored] private OfferRewardListView defaultList = null!;
    [Authored] private RewardCategory[] categoryLists = [];
    [Authored] private ALayoutGroupSizeHandler? sizeHandler;

    public void Initialize(IReadOnlyList<RewardAmount> rewards)
    {
        ILookup<OfferRewardListView, RewardAmount> rewardsByView = rewards.ToLookup(ViewOf);
        List<OfferRewardListView> views = [.. categoryLists.Select(category => category.view), defaultList];
        views.ForEach(view => view.Initialize([.. rewardsByView[view]]));
        sizeHandler?.Initialize(views.ConvertAll(view => view.SizeProvider));
    }

    private OfferRewardListView ViewOf(RewardAmount reward) =>
        reward.definition.Resolve() is { } definition
            ? categoryLists.FirstOrDefault(category => category.Takes(definition))?.view ?? defaultList
            : defaultList;

    public sealed class RewardCategory
    {
        [Authored] public OfferRewardListView view = null!;
        public EQuantifier checksMetType;
        public IRewardCheck[] checks = [];

        public bool Takes(ARewardDefinition reward) => checksMetType == EQuantifier.All
            ? checks.All(check => check.IsCheckMet(reward))
            : checks.Any(check => check.IsCheckMet(reward));
    }
}
