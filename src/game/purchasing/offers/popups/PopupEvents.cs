namespace Korvel.OfferPopups;

/// <summary>Tells other features when the automatic popups are out of the way.</summary>
public static class PopupEvents
{
    public static Action? OnLevelLoadPopupsFinished;
}
