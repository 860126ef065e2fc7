namespace Plumfall.Services.Firebase;

/// <summary>Labels the crash reports of this installation.</summary>
public interface IFirebaseCrashlytics
{
    void SetUserId(string userId);

    void SetCustomKey(string key, string value);
}
