/*
 * Builds the notification handler from the remote definition and the authored conditions, then
 * initializes it. If a platform was registered by then, a scene object that survives scene loads
 * carries the listener that feeds the handler pause, focus and quit messages.
 */
using Korvel.Core;
using Korvel.RemoteDefinitions;

namespace Korvel.LocalNotifications;

/// <summary>Starts the remotely described notifications. Without a registered platform they stay silent.</summary>
[ModuleDependency(typeof(RemoteDefinitionModule), typeof(DefinitionModule))]
public sealed class NotificationModule : AModule
{
    [Authored] private DefinitionRef<NotificationRemoteDefinition> remoteDefinition;

    /// <summary>Used in games to condition to only send to non-subscribed users.</summary>
    [Authored] private ICondition[] conditions = [];

    private NotificationHandler? _notificationHandler;

    public override bool IsSetupValid => remoteDefinition.IsValid;

    protected override Task<bool> ActivateModule()
    {
        _notificationHandler = new NotificationHandler(remoteDefinition.Resolve(), conditions);
        _notificationHandler.Initialize();
        // The answer is known only after Initialize has asked the registry for a platform.
        // Activation succeeds either way, so a missing platform does not count as a failure.
        if (_notificationHandler.IsPlatformSupported)
        {
            var host = SceneObject.Create(nameof(NotificationLifecycleListener));
            host.KeepAcrossLoads();
            host.Add<NotificationLifecycleListener>()
                .Initialize(_notificationHandler.HandleApplicationForeground, _notificationHandler.HandleApplicationBackground);
        }

        return Task.FromResult(true);
    }
}
