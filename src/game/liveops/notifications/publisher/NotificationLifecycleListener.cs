/*
 * Forwards the engine's pause, focus and quit messages to two callbacks handed over in Initialize.
 * Until the first frame every message is dropped, as it is while no callback is set.
 */
namespace Korvel.LocalNotifications;

/// <summary>Tells the notification handler, from its first frame on, when the game leaves and returns.</summary>
public sealed class NotificationLifecycleListener : Component
{
    private Action? _onApplicationForeground;
    private Action? _onApplicationBackground;
    private bool _isReady;

    public void Initialize(Action onApplicationForeground, Action onApplicationBackground) =>
        (_onApplicationForeground, _onApplicationBackground) = (onApplicationForeground, onApplicationBackground);

    protected override void OnFirstFrame() => _isReady = true;

    protected override void OnAppPause(bool isPaused) => Notify(isPaused ? _onApplicationBackground : _onApplicationForeground);

    /// <summary>
    /// Losing focus passes null and so does nothing; only a pause or a quit counts as leaving,
    /// while regained focus counts as a return.
    /// </summary>
    protected override void OnAppFocus(bool hasFocus) => Notify(hasFocus ? _onApplicationForeground : null);

    protected override void OnAppQuit() => Notify(_onApplicationBackground);

    private void Notify(Action? callback)
    {
        if (_isReady)
        {
            callback?.Invoke();
        }
    }
}
