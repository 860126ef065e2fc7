namespace Korvel.FirebaseIntegration.Configs;

/// <summary>The switch of a grace period, and its length in seconds.</summary>
public readonly record struct GracePeriodProperties(bool IsEnabled, float Cooldown);

/// <summary>A grace period that the game can put in the place of the test group's.</summary>
public sealed class GracePeriodOverridableSetting(Func<GracePeriodProperties> defaultValueGetter)
    : AOverridableSetting<GracePeriodProperties>(defaultValueGetter)
{
    public void OverrideSetting(float newUserValue, float oldUserValue, bool isEnabled) =>
        OverrideSetting(new GracePeriodProperties(isEnabled, StoredSettingsManager.IsNewUser ? newUserValue : oldUserValue));

    protected override void LogOverride(GracePeriodProperties setting)
    {
        string user = StoredSettingsManager.IsNewUser ? "new user" : "old user";
        FormattableString line = $"Override grace period setting: IsEnabled: {setting.IsEnabled} Cooldown: {setting.Cooldown} for {user}";
        KorvelLogger.Log("KorvelSDK", FormattableString.Invariant(line));
    }
}
