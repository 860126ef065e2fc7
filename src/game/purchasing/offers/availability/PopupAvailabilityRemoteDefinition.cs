using System.ComponentModel;
using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;
using Newtonsoft.Json;

namespace Korvel.OfferPopups;

/// <summary>The rules by which offers pop up on their own.</summary>
public sealed class PopupAvailabilityRemoteDefinition : ARemoteDefinition<PopupAvailabilityRemoteDefinition.Data>
{
    public sealed class Data : AConfigData
    {
        private const int DefaultAppLaunchPopupCount = 2;
        private const int Never = -1;
        private const int DefaultSubscriptionMinLevel = 12;

        public bool IsEnabled;
        [DefaultValue(DefaultAppLaunchPopupCount)][RemoteRange(0)] public int AppLaunchPopupCount = DefaultAppLaunchPopupCount;
        public bool AlwaysShowSubscriptionOnAppLaunch;
        [DefaultValue(Never)] public int SubscriptionShowLevelsAmount = Never;
        [DefaultValue(DefaultSubscriptionMinLevel)]
        [RemoteRange(0)]
        public int SubscriptionMinLevelLoadShowAmount = DefaultSubscriptionMinLevel;
        public PopupOrderData? NonPayingUserOrderData;
        public PopupOrderData? PayingUserOrderData;

        [JsonIgnore] public bool IsShowingSubscriptionAgainOnLevelLoad => SubscriptionShowLevelsAmount > 0;
    }
}

/// <summary>One group of players' offers, by asset name and most important first, and the levels at which they open.</summary>
public record struct PopupOrderData
{
    public string[]? OfferPriority;
    public PopupOpeningData[]? OpeningData;
}

/// <summary>So many offers pop up at the start level, and again every so many levels; 0 or less for only once.</summary>
public record struct PopupOpeningData()
{
    [RemoteRange(0)] public int StartLevelIndex;
    [DefaultValue(1)][RemoteRange(0)] public int SubsequentPopupAmount = 1;
    public int LevelsRepeatCount;
}
