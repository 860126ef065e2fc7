using Keys = Korvel.Runtime.Events.KorvelTrackingEventDimensionKeys;

namespace Korvel.Runtime.Events;

/// <summary>An action on a step of the player's progress, which is named on up to three levels.</summary>
public class KorvelGameProgressionEvent(string? action, string? progression1, string? progression2, string? progression3)
    : KorvelTrackingEventBase<KorvelGameProgressionEvent>
{
    public string? JtAction => action;

    public string? JtProgression1 => progression1;

    public string? JtProgression2 => progression2;

    public string? JtProgression3 => progression3;

    public KorvelGameProgressionEvent SetActionDetails(string? details) => SetDimension(Keys.ActionDetail, details);

    public KorvelGameProgressionEvent SetPlayerProgress(string? progress) => SetDimension(Keys.PlayerProgress, progress);
}

/// <summary>Progress beside the main line of levels.</summary>
public sealed class KorvelCustomProgressionEvent(string? action, string? progression1, string? progression2, string? progression3)
    : KorvelGameProgressionEvent(action, progression1, progression2, progression3);

/// <summary>Progress on the main line of levels.</summary>
public sealed class KorvelMainProgressionEvent(string? action, string? progression2)
    : KorvelGameProgressionEvent(action, "main", progression2, null);
