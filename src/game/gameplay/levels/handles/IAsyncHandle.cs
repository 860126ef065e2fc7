namespace Korvel.Addressables;

public enum EAsyncHandleState { Unloaded, Loading, Loaded, Disposed }

/// <summary>A claim on something that is loaded by address. Disposing it gives that back and retires the handle for good.</summary>
public interface IAsyncHandle : IDisposable, IEquatable<int>
{
    /// <summary>A failed request also ends as <see cref="EAsyncHandleState.Loaded"/>.</summary>
    EAsyncHandleState State { get; }

    /// <summary>Whether it holds a live asset or object.</summary>
    bool IsComplete { get; }

    string GUID { get; }

    int Id { get; }

    internal bool IsValidHandle { get; }
}

/// <summary>A handle that holds a <typeparamref name="TMain"/> and answers with a <typeparamref name="TSub"/>.</summary>
public interface IAsyncHandle<TMain, TSub> : IAsyncHandle;
