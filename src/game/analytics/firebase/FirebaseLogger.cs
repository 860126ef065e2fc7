using Korvel.Core;

namespace Korvel.Firebase;

/// <summary>The logger of the Firebase library.</summary>
internal static class FirebaseLogger
{
    public static readonly ILogOwner LOG = LogOwner.Get("Firebase");
}
