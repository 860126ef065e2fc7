namespace Plumfall.Engine;

/// <summary>
/// An event that content can bind operations to and code can listen to. Listeners run in the order added, those of the
/// content first, and one may be added or removed during a call.
/// </summary>
public abstract class CallbackBase
{
    private protected Operation[] Operations { get; private set; } = [];

    internal static CallbackBase Read(Type type, ContentNode node, SceneObject? scope)
    {
        var callback = (CallbackBase)Activator.CreateInstance(type)!;
        callback.Operations = [.. node.OneOrMany.Select(call => Operation.Read(call, scope, type.GenericTypeArguments.FirstOrDefault()))];
        return callback;
    }
}

/// <inheritdoc cref="CallbackBase"/>
public class Callback : CallbackBase
{
    private Action? _listeners;

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    /// <summary>Removes the listeners that code added; those of the content stay.</summary>
    public void RemoveAll() => _listeners = null;

    public void Invoke()
    {
        Action? listeners = _listeners;
        foreach (Operation operation in Operations)
        {
            operation.Invoke(null);
        }

        listeners?.Invoke();
    }
}

/// <inheritdoc cref="CallbackBase"/>
public sealed class Callback<T> : CallbackBase
{
    private Action<T>? _listeners;

    public void Add(Action<T> listener) => _listeners += listener;

    public void Remove(Action<T> listener) => _listeners -= listener;

    /// <summary>Removes the listeners that code added; those of the content stay.</summary>
    public void RemoveAll() => _listeners = null;

    public void Invoke(T value)
    {
        Action<T>? listeners = _listeners;
        foreach (Operation operation in Operations)
        {
            operation.Invoke(value);
        }

        listeners?.Invoke(value);
    }
}
