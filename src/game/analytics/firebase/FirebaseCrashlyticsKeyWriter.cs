using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.Firebase;

/// <summary>Writes the labels as custom keys of Firebase Crashlytics.</summary>
public sealed class FirebaseCrashlyticsKeyWriter : ICrashlyticsKeyWriter
{
    public void SetCustomKey(string key, string value) => OutsideServices.Get<IFirebaseCrashlytics>().SetCustomKey(key, value);
}
