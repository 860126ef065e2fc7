using Korvel.Core;

namespace Korvel.UI;

/// <summary>Creates the plain display service, for a module list without <see cref="OfferPopupModule"/>.</summary>
public sealed class DisplayOfferPopupSystemCreator : ASystemCreator
{
    protected override ISystem CreateSystem() => new DisplayOfferPopupSystem();
}
