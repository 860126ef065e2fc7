namespace Plumfall.Services.Facebook;

/// <summary>The social service, which learns of app starts, progress, ad impressions and purchases.</summary>
public interface IFacebook
{
    bool IsInitialized { get; }

    /// <summary>Completes whether or not it succeeded; <see cref="IsInitialized"/> tells which.</summary>
    void Init(Action onComplete);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters);

    void LogPurchase(float amount, string? currency, IReadOnlyDictionary<string, object>? parameters);
}
