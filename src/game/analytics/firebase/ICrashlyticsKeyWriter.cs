namespace Korvel.Firebase;

/// <summary>Puts a label on the crash reports of this run.</summary>
public interface ICrashlyticsKeyWriter
{
    void SetCustomKey(string key, string value);
}
