using Korvel.FirebaseIntegration;
using Korvel.FirebaseIntegration.UserSegmentation;
using Plumfall.Services.Firebase;

namespace Korvel;

public static partial class KorvelSDK
{
    // The root's start-up events, for game code that knows only the facade.
    public static partial class Monetization
    {
        public static Action<int>? OnTestGroupFound
        {
            get => KorvelSDKBehaviour.OnTestGroupFound;
            set => KorvelSDKBehaviour.OnTestGroupFound = value;
        }

        public static Action<bool>? OnFirebaseInitialized
        {
            get => KorvelSDKBehaviour.OnFirebaseInitialized;
            set => KorvelSDKBehaviour.OnFirebaseInitialized = value;
        }

        public static Action<List<KorvelRemoteConfigParameter>?>? OnFirebaseRemoteConfigFetched
        {
            get => KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched;
            set => KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched = value;
        }

        public static Action<List<UserSegmentationInfo>>? OnActiveUserSegmentsFound
        {
            get => KorvelSDKBehaviour.OnActiveUserSegmentsFound;
            set => KorvelSDKBehaviour.OnActiveUserSegmentsFound = value;
        }

        public static Action<bool>? OnCooldownProcessingCompleted
        {
            get => KorvelSDKBehaviour.OnCooldownProcessingCompleted;
            set => KorvelSDKBehaviour.OnCooldownProcessingCompleted = value;
        }

        public static Action<int?>? OnUserAttributionCampaignIdFound
        {
            get => KorvelSDKBehaviour.OnUserAttributionCampaignIdFound;
            set => KorvelSDKBehaviour.OnUserAttributionCampaignIdFound = value;
        }

        public static Action<string>? OnFirebaseInstallationTokenReceived
        {
            get => KorvelSDKBehaviour.OnFirebaseInstallationTokenReceived;
            set => KorvelSDKBehaviour.OnFirebaseInstallationTokenReceived = value;
        }

        public static Action<TokenReceivedEventArgs>? OnFirebaseTokenReceived
        {
            get => KorvelSDKBehaviour.OnFirebaseTokenReceived;
            set => KorvelSDKBehaviour.OnFirebaseTokenReceived = value;
        }

        public static Action<MessageReceivedEventArgs>? OnFirebaseMessageReceived
        {
            get => KorvelSDKBehaviour.OnFirebaseMessageReceived;
            set => KorvelSDKBehaviour.OnFirebaseMessageReceived = value;
        }
    }
}
