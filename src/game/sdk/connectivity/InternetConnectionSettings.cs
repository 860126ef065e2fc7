namespace Korvel;

/// <summary>What the no-internet panel shows: other texts in its own view, or a view of the game's.</summary>
public sealed class InternetConnectionSettings
{
    public string? internetConnectionPanelTitle;
    public string? internetConnectionPanelDescription;
    public bool isUsingCustomPrefab;
    public Template? customInternetConnectionPanelPrefab;
}
