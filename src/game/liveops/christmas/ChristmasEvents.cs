namespace Quenmoor.ChristmasSystem;

/// <summary>How the event's controller, its screens, the level flow and kitten care hear of each other.</summary>
public static class ChristmasEvents
{
    /// <summary>The menu buttons are shown; with whether the event is running.</summary>
    public static event Action<bool>? OnUISetActive;

    /// <summary>The last ornament of the tree was picked up.</summary>
    public static event Action? OnEventComplete;

    /// <summary>With whether the booster is running.</summary>
    public static event Action<bool>? OnOrnamentCollect;

    /// <summary>With the ornaments that a milestone has, and those that it needs.</summary>
    public static event Action<int, int>? OnOrnamentProgressionUpdate;

    /// <summary>The menu button was clicked: the tree or the access popup opens.</summary>
    public static event Action? OnShowMainEventUI;

    /// <summary>What the menu button opened has closed, so the level's own controls come back.</summary>
    public static event Action? OnMainMenuButtonHide;

    /// <summary>The finish time came while the game was running.</summary>
    public static event Action? OnEventEnd;

    public static event Action<ESystemState>? OnStateChange;

    public static event Action<ChristmasController>? OnChristmasControllerInitialize;

    public static event Action? OnEarlyAccessUnlock;

    /// <summary>Opens the access popup without a click.</summary>
    public static event Action<ChristmasController>? OnPopUpAutoTrigger;

    public static event Action<bool>? OnOrnamentBoosterStateChange;

    /// <summary>The access popup's start button was clicked.</summary>
    public static event Action? OnEventUnlocked;

    public static void RaiseUISetActive(bool isActive) => OnUISetActive?.Invoke(isActive);

    public static void RaiseEventComplete() => OnEventComplete?.Invoke();

    public static void RaiseOrnamentCollect(bool isBoosterActive) => OnOrnamentCollect?.Invoke(isBoosterActive);

    public static void RaiseOrnamentProgressionUpdate(int current, int required) => OnOrnamentProgressionUpdate?.Invoke(current, required);

    public static void RaiseShowMainEventUI() => OnShowMainEventUI?.Invoke();

    public static void RaiseMainMenuButtonHide() => OnMainMenuButtonHide?.Invoke();

    public static void RaiseEventEnd() => OnEventEnd?.Invoke();

    public static void RaiseStateChange(ESystemState state) => OnStateChange?.Invoke(state);

    public static void RaiseChristmasControllerInitialized(ChristmasController controller) =>
        OnChristmasControllerInitialize?.Invoke(controller);

    public static void RaiseEarlyAccessUnlock() => OnEarlyAccessUnlock?.Invoke();

    public static void RaisePopUpAutoTrigger(ChristmasController controller) => OnPopUpAutoTrigger?.Invoke(controller);

    public static void RaiseOrnamentBoosterStateChange(bool isActive) => OnOrnamentBoosterStateChange?.Invoke(isActive);

    public static void RaiseEventUnlocked() => OnEventUnlocked?.Invoke();
}
