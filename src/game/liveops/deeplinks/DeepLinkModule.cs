/*
 * Builds the DeepLinkService from its config and lets it handle a waiting launch link as the
 * module starts. Without a config the activation fails; a link that is missing or not understood
 * does not stop it.
 */
using Korvel.Core;

namespace Korvel.DeepLinks;

/// <summary>Starts the deep-link service, and gives it the link that the game was opened with.</summary>
[ModuleDependency(typeof(DefinitionModule))]
public sealed class DeepLinkModule : AModule
{
    [Authored] private DeepLinkServiceConfig? config;

    private DeepLinkService? _deepLinkService;

    public DeepLinkServiceConfig? Config => config;

    public override bool IsSetupValid => config is { IsValid: true };

    protected override Task<bool> ActivateModule()
    {
        if (config == null)
        {
            LOG.Error("Deep Link Service config missing! Be sure to create it and reference on Deep Link Module!");
            return Task.FromResult(false);
        }

        LOG.Info($"Deep link module initializing ... Found URL: '{LinkText.ForLog(Application.LaunchUrl)}'");
        _deepLinkService = new DeepLinkService(config);
        // The first call only looks for a link; the second takes it and publishes its event, even
        // a failed one.
        if (_deepLinkService.GetDeepLink(out _) && _deepLinkService.HandleDeepLink(out IDeepLinkEvent? linkEvent))
        {
            LOG.Info($"DeepLink {LinkText.ForLog(linkEvent.Name)} successfully activated on appstart");
        }

        return Task.FromResult(true);
    }
}
