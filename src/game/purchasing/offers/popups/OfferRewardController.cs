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

    // Loops and arrays rather than queries: no library has code of its own for queries over rewards, and compiling it took the
    // first opening of an offer some 25 methods.
    public void Initialize(IReadOnlyList<RewardAmount> rewards)
    {
        var viewOfEach = new OfferRewardListView[rewards.Count];
        for (int index = 0; index < viewOfEach.Length; index++)
        {
            viewOfEach[index] = ViewOf(rewards[index]);
        }

        List<OfferRewardListView> views = [.. categoryLists.Select(category => category.view), defaultList];
        views.ForEach(view => view.Initialize(RewardsOf(view, rewards, viewOfEach)));
        sizeHandler?.Initialize(views.ConvertAll(view => view.SizeProvider));
    }

    /// <summary>Makes the cells of these rewards ahead, in the lists that will show them, and the models of their portraits, one a step.</summary>
    public IEnumerable<SceneObject> BuildCellsAhead(IReadOnlyList<RewardAmount> rewards)
    {
        for (int index = 0; index < rewards.Count; index++)
        {
            SceneObject cell = ViewOf(rewards[index]).BuildCellAhead();
            yield return cell;
            if (rewards[index].definition.Resolve()?.Icon is ModelSprite portrait)
            {
                portrait.BuildAhead();
                yield return cell;
            }
        }
    }

    private static RewardAmount[] RewardsOf(OfferRewardListView view, IReadOnlyList<RewardAmount> rewards, OfferRewardListView[] viewOfEach)
    {
        var taken = new RewardAmount[viewOfEach.Count(each => each == view)];
        int count = 0;
        for (int index = 0; index < viewOfEach.Length; index++)
        {
            if (viewOfEach[index] == view)
            {
                taken[count++] = rewards[index];
            }
        }

        return taken;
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
