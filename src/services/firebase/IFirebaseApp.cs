namespace Plumfall.Services.Firebase;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdateRequired,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>Tells whether the Firebase services can be used on this device.</summary>
public interface IFirebaseApp
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
