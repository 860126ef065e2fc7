using Korvel.Tracking;
using Plumfall.Services;
using Plumfall.Services.Device;
using Plumfall.Services.Firebase;

namespace Korvel.Firebase;

// The notification permission, and the report of the player's answer.
public sealed partial class FirebaseModule
{
    public const string PushNotificationConsentReportedKey = "korvel.core.push_consent_reported";

    private const string OptInName = "notification_opt_in";

    /// <summary>What a platform must do before it can show push messages.</summary>
    public interface IFirebasePlatform
    {
        void SubscribeToFirebaseEvents();
    }

    /// <summary>True only the first time in an installation.</summary>
    private static bool TryStartConsentReport()
    {
        if (StoredSettings.GetInt(PushNotificationConsentReportedKey) != 0)
        {
            return false;
        }

        StoredSettings.SetInt(PushNotificationConsentReportedKey, 1);
        StoredSettings.Flush();
        return true;
    }

    private static void ReportConsent(bool isAccepted)
    {
        if (!TryStartConsentReport())
        {
            return;
        }

        EventAction answer = isAccepted ? CoreEventActions.accept : CoreEventActions.decline;
        Track.CustomEvent(CoreEventIds.CORE00013, CoreEventNames.system_event, CoreEventFeatures.firebase, answer);
        FirebaseUserTracking.TrackUserProperty(OptInName, answer);
        OutsideServices.Get<IFirebaseAnalytics>().LogEvent(OptInName, new AnalyticsParameter("consent", answer));
    }

    /// <summary>Asks for the permission at every start on which it is missing.</summary>
    public sealed class AndroidFirebasePlatform : IFirebasePlatform
    {
        private const int LastApiLevelWithoutPermission = 32;

        public void SubscribeToFirebaseEvents()
        {
            IDevice device = OutsideServices.Get<IDevice>();
            if (device is { IsAndroid: true, ApiLevel: <= LastApiLevelWithoutPermission })
            {
                ReportConsent(isAccepted: true);
                LogOutcome("RequestUserPermissions", () => Task.CompletedTask).Forget();
            }

            if (!device.HasPermission(IDevice.NotificationPermission))
            {
                // Made inside LogOutcome, a request that throws is logged and does not end the start-up's module run.
                LogOutcome("RequestUserPermission", () => RequestPermission(device)).Forget();
            }
        }

        private static Task RequestPermission(IDevice device)
        {
            device.RequestPermission(IDevice.NotificationPermission, answer => ReportConsent(answer == PermissionAnswer.Granted));
            return Task.CompletedTask;
        }
    }

    /// <summary>There the messaging service asks by itself.</summary>
    public sealed class iOSFirebasePlatform : IFirebasePlatform
    {
        public void SubscribeToFirebaseEvents()
        {
        }
    }
}
