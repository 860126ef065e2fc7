/*
 * Keeps a separate set of listeners for each signal type and calls them one after another on the
 * dispatching thread. Callbacks are wrapped as listeners, and objects have their marked methods
 * found by reflection and put on the buses of those methods' own parameter types. All three ways
 * end in the one listener set of the bus concerned, which Dispatch walks.
 */
using System.Reflection;

namespace Korvel.Core;

/// <summary>Carries the signals of one type between features that do not know each other.</summary>
public static class SignalBus<T> where T : ISignal
{
    /// <summary>
    /// Compared by reference, so listeners that override equality stay apart, while the same object
    /// added twice is called once.
    /// </summary>
    private static readonly HashSet<ISignalListener<T>> _listeners = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Finds the wrapper again when a callback is unsubscribed; a new wrapper would not match the
    /// one in the set.
    /// </summary>
    private static readonly Dictionary<Action<T>, ISignalListener<T>> _actionListeners = [];
    private static readonly int _mainThreadId;

    /// <summary>
    /// Runs once for each signal type, when its bus is first used, and the thread doing so is the
    /// one whose signals are delivered.
    /// </summary>
    static SignalBus() => _mainThreadId = Environment.CurrentManagedThreadId;

    public static void Subscribe(ISignalListener<T>? listener)
    {
        if (listener != null)
        {
            _listeners.Add(listener);
        }
    }

    public static void Unsubscribe(ISignalListener<T>? listener) => _listeners.Remove(listener!);

    public static void Subscribe(Action<T>? listener)
    {
        // Delegates with the same target and method are equal, so subscribing a method twice adds
        // it once, and a newly made delegate can unsubscribe it.
        if (listener != null && _actionListeners.TryAdd(listener, new ActionSignalListener<T>(listener)))
        {
            Subscribe(_actionListeners[listener]);
        }
    }

    public static void Unsubscribe(Action<T>? listener)
    {
        if (listener != null && _actionListeners.Remove(listener, out ISignalListener<T>? wrapper))
        {
            Unsubscribe(wrapper);
        }
    }

    /// <summary>Subscribes each receiver method to the bus of its own signal type. Unsubscribe through this same bus.</summary>
    public static void Subscribe(object? obj) => SignalAttributeSubscriber.Subscribe(obj);

    public static void Unsubscribe(object? obj) => SignalAttributeSubscriber.Unsubscribe(obj);

    /// <summary>Delivers at once to those subscribed now. A signal from another thread is dropped.</summary>
    public static void Dispatch(T signal)
    {
        if (Environment.CurrentManagedThreadId != _mainThreadId)
        {
            return;
        }

        // Walks a copy, since a listener may subscribe or unsubscribe while it is called. One
        // removed during the delivery still gets this signal.
        foreach (ISignalListener<T> listener in _listeners.ToList())
        {
            if (!IsDestroyedComponent(listener))
            {
                listener.OnEventReceived(signal);
            }
        }
    }

    // A component that is destroyed alone, or without ever having been active, is not unsubscribed by its object's hook.
    private static bool IsDestroyedComponent(ISignalListener<T> listener) =>
        (listener is ActionSignalListener<T> wrapper ? wrapper.Target : listener) is Component { IsDestroyed: true };

    private static class SignalAttributeSubscriber
    {
        private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        /// <summary>
        /// A class nested in a generic one has its own statics for each T, so a target is found
        /// only through the bus that recorded it.
        /// </summary>
        private static readonly Dictionary<object, List<Subscription>> subscriptions = new(ReferenceEqualityComparer.Instance);

        public static void Subscribe(object? target)
        {
            if (target == null || subscriptions.ContainsKey(target))
            {
                return;
            }

            // Built into a list at once, because each creation makes a new wrapper and
            // unsubscribing needs the very ones that were subscribed.
            List<Subscription> made = [.. target.GetType().GetMethods(InstanceMethods)
                .Where(SignalReceiverValidator.IsValidSignalReceiverMethod)
                .Select(method => Subscription.CreateSignalSubscription(target, method))];
            made.ForEach(subscription => subscription.Subscribe());
            if (made.Count > 0)
            {
                subscriptions.Add(target, made);
            }
        }

        public static void Unsubscribe(object? target)
        {
            if (target != null && subscriptions.Remove(target, out List<Subscription>? made))
            {
                made.ForEach(subscription => subscription.Unsubscribe());
            }
        }
    }
}
