/*
 * Records each call, and answers Init by calling onComplete on success and on failure alike. Only
 * success sets IsInitialized, so that property is how a caller tells the two apart.
 */
namespace Plumfall.Services.Facebook;

/// <summary>The local stand-in for the social service: everything goes to the journal.</summary>
public sealed class FacebookStandIn() : StandIn("facebook"), IFacebook
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onComplete)
    {
        Record("init");
        Answer("init", Succeed, _ => onComplete());

        void Succeed()
        {
            // Set first, so that code run by onComplete already finds the service initialized.
            IsInitialized = true;
            onComplete();
        }
    }

    public void ActivateApp() => Record("activateApp");

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        Record("logAppEvent", new { name, valueToSum, parameters });

    public void LogPurchase(float amount, string? currency, IReadOnlyDictionary<string, object>? parameters) =>
        Record("logPurchase", new { amount, currency, parameters });
}
