using Korvel.Core;
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.Firebase;

/// <summary>Sends user properties to Firebase Analytics. An empty one is logged and Firebase keeps its last value.</summary>
public static class FirebaseUserTracking
{
    private static readonly ILogOwner LOG = LogOwner.Get(typeof(FirebaseUserTracking));

    public static void TrackUserProperty(IFirebaseUserProperty property) =>
        TrackUserProperty(property.Key, property.IsValid ? property.SerializedValue : null);

    public static void TrackUserProperty(string? name, string? value)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(value))
        {
            LOG.Error("Could not set Firebase property because id or property were missing");
            return;
        }

        OutsideServices.Get<IFirebaseAnalytics>().SetUserProperty(name, value);
    }
}
