/*
 * Forwards two static SDK events to callbacks bound in content, from enabling to disabling, and
 * subscribes only in a debug build.
 */
using Korvel;
using Korvel.FirebaseIntegration;

namespace Quenmoor.UI;

/// <summary>Lets a scene bind operations to the SDK's Firebase notifications, in the development build.</summary>
public sealed class RemoteConfigNotices : Component
{
    [Authored] private Callback<bool> _onFirebaseInitialized = new();
    [Authored] private Callback<IReadOnlyList<KorvelRemoteConfigParameter>?> _onFetched = new();

    protected override void OnEnabled()
    {
        if (Application.IsDebugBuild)
        {
            KorvelSDKBehaviour.OnFirebaseInitialized += _onFirebaseInitialized.Invoke;
            KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched += _onFetched.Invoke;
        }
    }

    protected override void OnDisabled()
    {
        // Needs no build check, as removing a handler that was not added does nothing. The new
        // delegate equals the added one because target and method match.
        KorvelSDKBehaviour.OnFirebaseInitialized -= _onFirebaseInitialized.Invoke;
        KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched -= _onFetched.Invoke;
    }
}
