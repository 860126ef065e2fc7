using System.ComponentModel;
using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;

namespace Korvel.Purchasing;

/// <summary>Switches and tunes the overlay that covers the game during a purchase.</summary>
public sealed class PurchaseOverlayConfig : ARemoteDefinition<PurchaseOverlayConfig.Data>
{
    [Authored] private int overlayCanvasSortOrder = 1000;

    public bool IsEnabled => RemoteData.Value.isEnabled;

    public bool CheckForInternet => RemoteData.Value.checkForInternet;

    public float NoInternetToastUptime => RemoteData.Value.noInternetToastUptime;

    public int OverlayCanvasSortOrder => overlayCanvasSortOrder;

    public sealed class Data : AConfigData
    {
        [DefaultValue(true)] public bool isEnabled = true;

        /// <summary>Whether a lost connection shows the toast.</summary>
        public bool checkForInternet;

        [RemoteRange(0)] public float noInternetToastUptime = 2;
    }
}
