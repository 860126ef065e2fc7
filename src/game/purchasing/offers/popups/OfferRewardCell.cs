/*
 * Fills a cell's picture and title from the definition of its reward, and publishes the cell's
 * size for the layout when the component is created.
 */
using Korvel.Addressables;
using Korvel.Core;
using Korvel.Layouts;
using Korvel.Rewards;

namespace Korvel.UI;

/// <summary>One reward of an offer popup.</summary>
public class OfferRewardCell : Component, ILayoutElementSizeProvider
{
    private readonly Observable<Vector2> _size = new();

    [Authored] private AsyncImage? icon;
    [Authored] private Label? title;
    [Authored] private bool animateOnInitialize;
    [Authored] private AAnimation? initializedAnimation;

    public virtual IObservable<Vector2> Size => _size;

    public virtual void Initialize(RewardAmount rewardAmount, int rewardCellIndex)
    {
        // A definition that does not resolve leaves picture and title untouched, yet the animation
        // below still runs.
        if (rewardAmount.definition.Resolve() is { } reward)
        {
            icon?.LoadImageAsync(reward.Icon);
            if (title != null)
            {
                reward.AssignRewardTitle(rewardAmount.amount, title);
            }
        }

        if (animateOnInitialize)
        {
            initializedAnimation?.StartAnimation(rewardCellIndex);
        }
    }

    /// <summary>
    /// The size is read only here, and is zero when the transform is no RectTransform.
    /// </summary>
    protected override void OnCreated() => _size.Set((Transform as RectTransform)?.Size ?? Vector2.Zero);
}
