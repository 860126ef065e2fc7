/*
 * Fills one popup with an offer and ties its buttons to the static offer events. BuildAhead may
 * run first, on a copy not yet woken, and leaves a picture and reward cells ready; Initialize then
 * takes them over or makes its own, adds the handlers and starts the opening animation. The buy
 * button only raises a request, and the popup stays open until a bought or failed event arrives.
 * The ways of closing all end in Close, which only hands the offer to the callback given to
 * Initialize, so taking the popup away is the caller's task.
 */
using System.Globalization;
using Korvel.Addressables;
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.OfferPopups;
using Korvel.Tracking;

namespace Korvel.UI;

/// <summary>Shows an offer's title, picture and rewards with a buy button. The result of any purchase closes it.</summary>
public class OfferPopup : Component, IOfferCostDisplay
{
    private readonly Observable<AOfferDefinition?> _offer = new();

    [Authored] private Label titleText = null!;
    [Authored] private Transform? iconParent;
    [Authored] private AAnimation openAnimation = null!;
    [Authored] private bool displayDynamicRewardList = true;
    [Authored] private OfferRewardController? offerRewardController;
    [Authored] private Button buyButton = null!;
    [Authored] private Label costAmount = null!;
    [Authored] private LocalizedString? buyLoca;
    [Authored] private Button closeButton = null!;

    private Action<DefinitionId>? _closeAction;
    private EventLocation _location;
    /// <summary>
    /// Owns the picture on show; it is disposed before another takes its place and when the popup
    /// is destroyed.
    /// </summary>
    private AsyncComponentHandle<Transform>? _iconHandle;
    /// <summary>
    /// The template is kept beside the object so that ShowIcon can tell whether the picture built
    /// ahead is the one now asked for.
    /// </summary>
    private (Template Graphic, SceneObject Built)? _builtIcon;

    public IObservable<AOfferDefinition?> Offer => _offer;

    /// <summary>
    /// Call it once per popup, since each call adds the handlers again while OnDestroying takes
    /// each off once.
    /// </summary>
    public void Initialize(AOfferDefinition offer, PopupOfferExtension extension, Action<DefinitionId> closeAction, EventLocation location)
    {
        _offer.Set(offer);
        (_location, _closeAction) = (location, closeAction);
        ShowTitle(offer);
        ShowIcon(extension.PopupIconGraphic);
        if (displayDynamicRewardList)
        {
            offerRewardController?.Initialize(offer.Rewards);
        }

        buyButton.OnClick.Add(HandleBuyOffer);
        // The buy text goes into the same label that SetCostAmount writes, so the later of the two
        // is what shows.
        if (buyLoca != null)
        {
            costAmount.Text = buyLoca.Text;
        }

        closeButton.OnClick.Add(HandleCloseButtonPressed);
        DynamicOfferEvents.OnOfferBought += HandleOfferPurchased;
        DynamicOfferEvents.OnOfferPurchaseFailed += HandleOfferPurchaseFailed;
        // Subclasses get their turn once content and handlers are in place, but before the opening
        // animation starts.
        OnInitialize(offer);
        openAnimation.StartAnimation(0);
    }

    /// <summary>
    /// Makes the offer's picture, the models of its portraits and its reward cells ahead, a part a step, in no scene and running no hook, for <see cref="Initialize"/>
    /// to wake rather than make. Call it on a copy that is built and not yet woken.
    /// </summary>
    public IEnumerable<SceneObject> BuildAhead(AOfferDefinition offer, PopupOfferExtension extension)
    {
        if (extension.PopupIconGraphic is { } graphic && iconParent != null)
        {
            SceneObject built = graphic.Build(isUi: iconParent is RectTransform);
            _builtIcon = (graphic, built);
            yield return built;
            foreach (Image image in built.GetAllInChildren<Image>(includeInactive: true))
            {
                if (image.Sprite is ModelSprite portrait)
                {
                    portrait.BuildAhead();
                    // The same root is returned again because this step made only a portrait's
                    // model: a picture with two portraits yields its root three times.
                    yield return built;
                }
            }
        }

        if (displayDynamicRewardList && offerRewardController != null)
        {
            foreach (SceneObject cell in offerRewardController.BuildCellsAhead(offer.Rewards))
            {
                yield return cell;
            }
        }
    }

    public virtual void SetCostAmount(string text) => costAmount.Text = text;

    protected override void OnDestroying()
    {
        buyButton.OnClick.Remove(HandleBuyOffer);
        closeButton.OnClick.Remove(HandleCloseButtonPressed);
        DynamicOfferEvents.OnOfferBought -= HandleOfferPurchased;
        DynamicOfferEvents.OnOfferPurchaseFailed -= HandleOfferPurchaseFailed;
        _iconHandle?.Dispose();
    }

    protected virtual object[] GetTitleLocaArguments(AOfferDefinition offer) => [];

    protected virtual void OnInitialize(AOfferDefinition offer) { }

    protected virtual void HandleBuyOffer() => DynamicOfferEvents.OnRequestOfferPurchase?.Invoke(_offer.Value!, _location);

    protected virtual void HandleCloseButtonPressed()
    {
        // Only store offers are tracked as dismissed, and only from the close button; a purchase
        // result closes without it.
        if (_offer.Value is IStoreOffer storeOffer)
        {
            OfferTrackingUtility.TrackStoreOfferDismissed(storeOffer, _location);
        }

        Close();
    }

    protected virtual void HandleOfferPurchased(AOfferDefinition offer, bool restored) => Close();

    protected virtual void HandleOfferPurchaseFailed(AOfferDefinition offer) => Close();

    private void ShowTitle(AOfferDefinition offer)
    {
        if (offer.OfferTitle is { } title)
        {
            object[] arguments = GetTitleLocaArguments(offer);
            // Without arguments the title skips string.Format, so braces in its text stay as
            // written and cannot make it throw.
            titleText.Text = arguments.Length == 0 ? title.Text : string.Format(CultureInfo.InvariantCulture, title.Text, arguments);
        }
    }

    private void ShowIcon(Template? graphic)
    {
        _iconHandle?.Dispose();
        _iconHandle = graphic != null && iconParent != null ? new AsyncComponentHandle<Transform>(graphic) : null;
        // A picture built from another template is not used. With no graphic or no parent the
        // handle is null, and both branches do nothing.
        if (_builtIcon is { } built && built.Graphic == graphic)
        {
            _iconHandle?.WakeLocal(built.Built, iconParent);
        }
        else
        {
            _iconHandle?.InstantiateAsyncLocal(iconParent);
        }

        // Forgotten after one use, so a later call cannot wake the same object twice.
        _builtIcon = null;
    }

    private void Close() => _closeAction?.Invoke(_offer.Value);
}
