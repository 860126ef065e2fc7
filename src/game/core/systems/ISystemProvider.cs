namespace Korvel.Core;

/// <summary>Looks services up by type, in the order they were bound.</summary>
public interface ISystemProvider
{
    T? Get<T>();

    void ForEach<T>(Action<T> action);
}
