using Korvel.Runtime.FeedbackReport;

namespace Korvel;

// The parts of the facade that can bring up one of the overlay's panels.
public static partial class KorvelSDK
{
    public static class InternetConnectionChecker
    {
        public static Action<bool>? OnInternetConnectionStatusChanged
        {
            get => InternetConnectionController.OnInternetConnectionStatusChanged;
            set => InternetConnectionController.OnInternetConnectionStatusChanged = value;
        }

        public static void CheckInternetConnection() => InternetConnectionController.Instance.CheckInternetConnection();

        public static bool IsInternetConnected() => InternetConnectionController.Instance.IsInternetConnected();
    }

    public static class GameUpdatesChecker
    {
        public static Action? OnUpdateAvailable
        {
            get => ForceUpdateController.OnUpdateAvailable;
            set => ForceUpdateController.OnUpdateAvailable = value;
        }

        public static Action<bool>? OnForceUpdatePanelActive
        {
            get => ForceUpdateController.OnForceUpdatePanelActive;
            set => ForceUpdateController.OnForceUpdatePanelActive = value;
        }

        public static void CheckForGameUpdate() => Root?.CheckForGameUpdate();
    }

    public static class Feedback
    {
        public static bool IsCooldownReady() =>
            Settings.Instance.IsQuibboFeedbackEnabled && FeedbackReportController.Instance.IsCooldownReady();

        public static void DisplayFeedbackPanel(NoAdsPurchaseStatus status, string? levelNumber = null)
        {
            if (IsCooldownReady())
            {
                FeedbackReportController.Instance.OpenFeedbackPanel(status, levelNumber);
            }
        }
    }
}
