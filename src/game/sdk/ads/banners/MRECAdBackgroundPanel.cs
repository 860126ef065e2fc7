namespace Korvel.Monetization.Ads;

/// <summary>The backdrop behind an MREC; a tap on it closes both.</summary>
public sealed class MRECAdBackgroundPanel : KorvelSDKUIPanel
{
    public void OnMRECPanelClicked()
    {
        KorvelSDK.Monetization.HideMRECs();
        MRECAdsController.OnSetMrecUIActive?.Invoke(false);
    }
}
