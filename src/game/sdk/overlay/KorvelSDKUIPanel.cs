namespace Korvel;

/// <summary>The base of the panels on the SDK's overlay. Each starts hidden.</summary>
public abstract class KorvelSDKUIPanel : Component
{
    protected const string ProvideName = "KorvelSDKUIPanel";

    public virtual void Initialize() => SetPanelActive(false);

    public virtual void SetPanelActive(bool isActive)
    {
        KorvelLogger.Log(ProvideName, $"Setting {GetType().Name} :  to {isActive}");
        Owner.SetActive(isActive);
    }
}
