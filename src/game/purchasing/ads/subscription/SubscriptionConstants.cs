namespace Quenmoor.Subscription;

/// <summary>Where the subscription is remembered, and where its screen is.</summary>
public static class SubscriptionConstants
{
    public const string SubscriptionKey = "IsSubscribed";
    public const int SceneIndex = 3;

    public static bool IsSubscribed
    {
        get => StoredSettings.GetInt(SubscriptionKey) == 1;
        set => StoredSettings.SetInt(SubscriptionKey, value ? 1 : 0);
    }
}
