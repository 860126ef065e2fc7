using Korvel.UI;

namespace Quenmoor.UI.Offers;

/// <summary>The game's own name for the plain display service; no module creates it.</summary>
public sealed class AutomaticPopUpDisplaySystem : DisplayOfferPopupSystem;
