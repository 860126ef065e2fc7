namespace Plumfall.Engine;

public enum LoadStatus { None, Succeeded, Failed }

/// <summary>One request to <see cref="Addresses"/>, from its start until it is released.</summary>
public abstract class LoadOperation(string debugName)
{
    public string DebugName => debugName;

    /// <summary><see cref="LoadStatus.None"/> while it runs.</summary>
    public LoadStatus Status { get; private protected set; }

    public bool IsDone => Status != LoadStatus.None;

    /// <summary>False once it is released.</summary>
    public bool IsValid { get; private set; } = true;

    public Exception? Failure { get; private protected set; }

    /// <summary>Destroys the object that it instantiated. A request that is still running fails instead of being carried out.</summary>
    public void Release()
    {
        if (IsValid)
        {
            IsValid = false;
            Discard();
        }
    }

    private protected abstract void Discard();
}

/// <inheritdoc cref="LoadOperation"/>
public sealed class LoadOperation<T>(string debugName) : LoadOperation(debugName)
{
    private readonly TaskCompletionSource _completion = new();

    /// <summary>Not raised for those who come after the end, so ask <see cref="LoadOperation.IsDone"/> first.</summary>
    public event Action<LoadOperation<T>>? Completed;

    public T? Result { get; private set; }

    /// <summary>Completes when the operation ends, however it went.</summary>
    public Task Task => _completion.Task;

    internal LoadOperation<T> Run(Func<Task<T>> work)
    {
        Finish(work).Forget();
        return this;
    }

    private protected override void Discard() => (Result as SceneObject).OrNull()?.Destroy();

    private async Task Finish(Func<Task<T>> work)
    {
        try
        {
            Result = await work();
            Status = LoadStatus.Succeeded;
        }
        catch (Exception exception)
        {
            (Failure, Status) = (exception, LoadStatus.Failed);

            // A caller is prepared for these three. Anything else is a mistake that somebody has to mend.
            if (exception is not (InvalidKeyException or IOException or OperationCanceledException))
            {
                DebugLog.Exception(exception);
            }
        }

        Guarded.Run(Completed, this);
        _completion.SetResult();
    }
}

/// <summary>The failure of a request for an address or a label that nothing has.</summary>
public sealed class InvalidKeyException(string? key) : Exception($"Nothing has the address '{key}'.");
