namespace Korvel.Localization;

/// <summary>One-time look-ups of a localized string.</summary>
public static class LocalizationUtility
{
    /// <summary>Hands over the finished look-up; at once, if it has finished already.</summary>
    public static void LocalizeAsync(LocalizedString localizedString, Action<Task<string>> onComplete) =>
        Complete(localizedString.GetAsync(), onComplete).Forget();

    public static void AssignLocaAsync(Label text, LocalizedString localizedString) =>
        LocalizeAsync(localizedString, lookUp => text.Text = lookUp.Result);

    private static async Task Complete(Task<string> lookUp, Action<Task<string>> onComplete)
    {
        await lookUp;
        onComplete(lookUp);
    }
}
