/*
 * Bridges reflection and the generic buses: it closes the bus type over SignalType at run time and
 * calls it with the stored listener. The same listener object serves both calls, as the bus
 * removes by reference.
 */
using System.Reflection;

namespace Korvel.Core;

/// <summary>A listener's place on a bus whose signal type is known only at run time.</summary>
internal sealed record Subscription(Type SignalType, object ListenerWrapper)
{
    /// <summary>
    /// Expects a method that passed SignalReceiverValidator; otherwise reading the parameter or
    /// binding the delegate can fail.
    /// </summary>
    public static Subscription CreateSignalSubscription(object target, MethodInfo method)
    {
        Type signalType = method.GetParameters()[0].ParameterType;
        Delegate callback = method.CreateDelegate(typeof(Action<>).MakeGenericType(signalType), target);
        Type wrapperType = typeof(ActionSignalListener<>).MakeGenericType(signalType);
        return new Subscription(signalType, Activator.CreateInstance(wrapperType, callback)!);
    }

    public void Subscribe() => CallBus(nameof(SignalBus<>.Subscribe));

    public void Unsubscribe() => CallBus(nameof(SignalBus<>.Unsubscribe));

    private void CallBus(string operation)
    {
        Type listenerType = typeof(ISignalListener<>).MakeGenericType(SignalType);
        // The exact parameter type picks the listener overload from those for callbacks and plain
        // objects.
        typeof(SignalBus<>).MakeGenericType(SignalType).GetMethod(operation, [listenerType])?.Invoke(null, [ListenerWrapper]);
    }
}
