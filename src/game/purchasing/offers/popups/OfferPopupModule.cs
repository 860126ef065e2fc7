using Korvel.Core;
using Korvel.OfferPopups;
using Korvel.Purchasing;

namespace Korvel.UI;

/// <summary>Binds the service that opens offer popups, with or without the rules that open them unasked.</summary>
[ModuleDependency(typeof(IAPModule))]
public sealed class OfferPopupModule : AModule
{
    private static DisplayOfferPopupSystem? _boundSystem;

    [Authored] private bool useAutomaticPopups;
    [Authored] private DefinitionRef<PopupAvailabilityRemoteDefinition> availabilityRemoteDefinition;

    /// <summary>The service that has the scene's controller. The registry's first may be another, which a system creator made.</summary>
    public static DisplayOfferPopupSystem? DisplaySystem => _boundSystem ?? SystemProvider.Get<DisplayOfferPopupSystem>();

    public override bool IsSetupValid => !useAutomaticPopups
        || (availabilityRemoteDefinition.IsValid
            && DefinitionResolver.Editor.Resolve<PopupAvailabilityRemoteDefinition>(availabilityRemoteDefinition) != null);

    protected override Task<bool> ActivateModule()
    {
        if (useAutomaticPopups)
        {
            var availability = new OfferPopups.PopupAvailabilitySystem(availabilityRemoteDefinition.Resolve()!);
            SystemProvider.Bind<IPopupAvailabilitySystem>(availability);
            _boundSystem = new AutomaticDisplayOfferPopupSystem(availability);
        }
        else
        {
            _boundSystem = new DisplayOfferPopupSystem();
        }

        SystemProvider.Bind<IDisplayOfferPopupSystem>(_boundSystem);
        return Task.FromResult(true);
    }
}
