/*
 * Keeps a column of offer buttons in step with the running offers and the selected level.
 * OnCreated collects the offers meant for this column, sorted by priority; after that a loaded
 * level or a changed condition leads to UpdateOfferButtons, which walks the sorted list and
 * creates or removes each offer's button. Buttons load asynchronously: the handle is stored at
 * once, while the button itself is entered only when its load succeeds. Removing a button
 * therefore has to deal with both a loaded one and one still on its way.
 */
using Korvel.Addressables;
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.DynamicOffers.Utility;
using Korvel.LevelManagement;
using Korvel.Tracking;

namespace Korvel.UI;

/// <summary>A column of buttons for the most important offers that are running and whose level is reached.</summary>
public sealed class OfferSideHUDView : Component
{
    private readonly SortedList<OfferWithExtension> _sortedOffers = new(new OfferComparer());
    /// <summary>
    /// Loaded buttons that are to stay; one that is shrinking away has already left.
    /// </summary>
    private readonly Dictionary<DefinitionId, SideHUDButton> _offerButtons = [];
    /// <summary>
    /// Offers that hold a slot, whether their button is loaded or still loading.
    /// </summary>
    private readonly Dictionary<DefinitionId, AsyncComponentHandle<SideHUDOfferButton>> _buttonHandles = [];

    [Authored] private RectTransform buttonParent = null!;
    [Authored] private SideHUDButtonAnimation buttonAnimation = null!;
    [Authored] private ESideHUDLocations location;
    [Authored] private string eventLocation = "";
    [Authored] private int maxVisibleOffers;

    private EventLocation _eventLocation;

    /// <summary>
    /// Only offers that qualify use up a slot. With a maximum of 2 and offers A, B, C, D in order,
    /// of which only B is not running, A and C get buttons; once B starts, B gets one and C loses
    /// its own.
    /// </summary>
    public void UpdateOfferButtons(bool skipAnimations)
    {
        int levelIndex = LevelIndexProvider.Instance.ProvidedValue.SelectedLevelIndex;
        int shown = 0;
        foreach (OfferWithExtension entry in _sortedOffers)
        {
            if (shown < maxVisibleOffers && entry.IsConditionMet.Value && levelIndex >= entry.Extension.MinLevelIndex)
            {
                CreateButton(entry, skipAnimations);
                shown++;
            }
            else
            {
                RemoveButton(entry.Offer.Id, skipAnimations);
            }
        }
    }

    protected override void OnCreated()
    {
        _eventLocation = eventLocation;
        CollectOffers();
        // The animation receives the dictionary's live values, so later additions and removals
        // reach it without another call. This has to come before the first update, which may
        // already play animations.
        buttonAnimation.Initialize(categorySpacing: 0, buttonParent, _offerButtons.Values);
        UpdateOfferButtons(skipAnimations: true);
        LevelManagerEvents.OnCurrentSceneLoaded += HandleLevelLoaded;
    }

    protected override void OnDestroying()
    {
        LevelManagerEvents.OnCurrentSceneLoaded -= HandleLevelLoaded;
        foreach (OfferWithExtension entry in _sortedOffers)
        {
            entry.IsConditionMet.UnsubscribeFromValueChange(HandleRunningChanged);
            _buttonHandles.GetValueOrDefault(entry.Offer.Id)?.Dispose();
        }
    }

    private void CollectOffers()
    {
        // Without a condition system the sorted list stays empty, and later updates have nothing
        // to go through.
        if (SystemProvider.Get<IOfferConditionSystem>() is not { } conditions)
        {
            return;
        }

        foreach (AOfferDefinition offer in DefinitionResolver.All<AOfferDefinition>())
        {
            if (offer.TryGetExtension(out SideHUDOfferExtension? extension)
                && extension.Locations.HasFlag(location)
                && conditions.TryGetIsConditionMet(offer.Id, out IObservable<bool> isRunning))
            {
                // No update yet, as the list is still being filled; OnCreated makes one when it is
                // complete.
                isRunning.SubscribeToValueChange(HandleRunningChanged, initialUpdate: false);
                _sortedOffers.AddSorted(new OfferWithExtension(offer, extension, isRunning));
            }
        }
    }

    private void HandleLevelLoaded() => UpdateOfferButtons(skipAnimations: false);

    /// <summary>
    /// The new value is ignored because one offer's change can give or take another offer's slot,
    /// so the whole column is gone through again.
    /// </summary>
    private void HandleRunningChanged(bool _) => UpdateOfferButtons(skipAnimations: false);

    private void CreateButton(OfferWithExtension entry, bool skipAnimation)
    {
        if (_buttonHandles.ContainsKey(entry.Offer.Id))
        {
            return;
        }

        // The handle is stored and its handler attached before loading starts, so an update during
        // the load makes no second button and a load that finishes at once is still noticed.
        var handle = new AsyncComponentHandle<SideHUDOfferButton>(entry.Extension.ButtonTemplate);
        _buttonHandles[entry.Offer.Id] = handle;
        handle.OnComplete += result => HandleButtonLoaded(result, entry.Offer, skipAnimation);
        handle.InstantiateAsyncLocal(buttonParent);
    }

    private void HandleButtonLoaded(Result<SideHUDOfferButton> result, AOfferDefinition offer, bool skipAnimation)
    {
        // After a failed load the handle stays stored, so the offer keeps its slot and is not
        // loaded again until RemoveButton has dropped it.
        if (result is not { IsSuccess: true, Instance: { } button })
        {
            return;
        }

        // Placing the loaded object has given it its full size.
        button.SetScale(0);
        // Entered before the animation plays, because the column's new height is summed from these
        // buttons.
        _offerButtons[offer.Id] = button;
        button.Initialize(offer, _eventLocation);
        OrderButtons();
        buttonAnimation.PlayShowButtonAnimation(button, skipAnimation);
    }

    /// <summary>
    /// Puts every button in its offer's place in the sorted list, those that still shrink away included, so that a button
    /// that goes keeps its place while the one that takes its slot grows in below it.
    /// </summary>
    private void OrderButtons()
    {
        // The children are copied to a list first, since setting an index reorders them. OrderBy
        // is stable, so an old and a new button of the same offer keep their order.
        List<SceneObject> buttons = [.. buttonParent.Owner.Children.OrderBy(PlaceOf)];
        for (int index = 0; index < buttons.Count; index++)
        {
            buttons[index].SiblingIndex = index;
        }
    }

    private int PlaceOf(SceneObject child)
    {
        AOfferDefinition? offer = child.Get<SideHUDOfferButton>()?.Offer;
        for (int place = 0; place < _sortedOffers.Count; place++)
        {
            if (_sortedOffers[place].Offer == offer)
            {
                return place;
            }
        }

        // A child without a listed offer goes last: with three offers at places 0 to 2 it gets 3.
        return _sortedOffers.Count;
    }

    // The handle is given up at once, so an offer that comes back while its old button still shrinks gets a new one.
    private void RemoveButton(DefinitionId offerId, bool skipAnimation)
    {
        if (!_buttonHandles.Remove(offerId, out AsyncComponentHandle<SideHUDOfferButton>? handle))
        {
            return;
        }

        // A loaded button leaves the dictionary first, so the column shrinks to the height without
        // it, and its handle is disposed only when the hide animation is done. One still loading
        // has nothing to animate, so its handle is disposed at once.
        if (_offerButtons.Remove(offerId, out SideHUDButton? button))
        {
            buttonAnimation.PlayHideButtonAnimation(button, skipAnimation, handle.Dispose);
            return;
        }

        handle.Dispose();
    }

    private readonly record struct OfferWithExtension(
        AOfferDefinition Offer, SideHUDOfferExtension Extension, IObservable<bool> IsConditionMet);

    private sealed class OfferComparer : IComparer<OfferWithExtension>
    {
        public int Compare(OfferWithExtension x, OfferWithExtension y) => x.Extension.PriorityIndex.CompareTo(y.Extension.PriorityIndex);
    }
}
