namespace Quenmoor.Events;

/// <summary>Lets screens tell the level what they cover, and which camera draws them.</summary>
public static class UIEvents
{
    public static event Action? OnFullScreenPanelOpen;

    public static event Action? OnFullScreenPanelClose;

    public static event Action? OnTutorialsHide;

    public static event Action? OnTutorialsShow;

    /// <summary>Raised once for each <see cref="UICamera"/>; a listener that comes later hears nothing.</summary>
    public static event Action<Camera>? OnUICameraEnable;

    public static void RaiseFullScreenPanelOpen() => OnFullScreenPanelOpen?.Invoke();

    public static void RaiseFullScreenPanelClose() => OnFullScreenPanelClose?.Invoke();

    public static void RaiseTutorialsHide() => OnTutorialsHide?.Invoke();

    public static void RaiseOnTutorialsShow() => OnTutorialsShow?.Invoke();

    public static void RaiseUICameraEnable(Camera camera) => OnUICameraEnable?.Invoke(camera);
}
