/*
 * Each scene load leads to RegisterAllListenersInScene, which gathers the components of marked
 * objects and passes over those already registered. A component's listener interfaces and its
 * receiver methods both become Subscription objects, and SetupRegistrationAndCleanup puts these on
 * their buses. The same step ties every unsubscription to the object's SignalCleanupHook. The
 * static RegisteredInstances keeps a component that survives a load from being subscribed again.
 */
using System.Reflection;

namespace Korvel.Core;

/// <summary>After every scene load, subscribes the listener interfaces and receiver methods of the components on marked objects.</summary>
public sealed class SignalModule : AModule
{
    /// <summary>
    /// Reflection leaves out the private methods of base classes, so the scan asks each class of
    /// the hierarchy for only what it declares itself.
    /// </summary>
    private const BindingFlags OwnMethods = CommonBindingFlags.PublicInstance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, List<MethodInfo>> MethodCache = [];

    /// <summary>The subscribed components, each with the hook that ends its subscriptions.</summary>
    private static readonly Dictionary<Component, SignalCleanupHook> RegisteredInstances = [];

    public override bool IsSetupValid => true;

    /// <summary>
    /// Clears out stale registrations before looking for new ones. Their hooks are copied to a list
    /// first, because raising one removes entries from RegisteredInstances. Several components can
    /// share a hook, but Raise empties its handlers, so a repeated call does nothing.
    /// </summary>
    public void RegisterAllListenersInScene()
    {
        // An object that was never active goes without its destruction hooks.
        RegisteredInstances.Values.Where(hook => hook.IsDestroyed).ToList().ForEach(hook => hook.Raise());

        // Collected before any registration, since registering may add a cleanup hook to an object
        // whose components are being read.
        List<Component> components =
            [.. Scenes.FindAll<SignalListenerMarker>(includeInactive: true).SelectMany(marker => marker.Owner.Components)];
        // The filter runs lazily, just before each component's turn, so a subscribed component
        // that is listed twice is skipped the second time. It must stand before both
        // registrations, as the first may already record the component.
        foreach (Component component in components.Where(component => !IsAlreadyRegistered(component)))
        {
            RegisterInterfaces(component);
            RegisterAttributedMethods(component);
        }
    }

    protected override Task<bool> ActivateModule()
    {
        Scenes.SceneLoaded += (_, _) => RegisterAllListenersInScene();
        return Task.FromResult(true);
    }

    private static bool IsAlreadyRegistered(Component component) => RegisteredInstances.ContainsKey(component);

    private static void RegisterInterfaces(Component component)
    {
        // A component that implements ISignalListener for two signal types gets two subscriptions,
        // each with the component itself as the listener.
        IEnumerable<Subscription> subscriptions =
            from contract in component.GetType().GetInterfaces()
            where contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(ISignalListener<>)
            select new Subscription(contract.GenericTypeArguments[0], component);
        SetupRegistrationAndCleanup(component, subscriptions);
    }

    private static void RegisterAttributedMethods(Component component)
    {
        ArgumentNullException.ThrowIfNull(component.OrNull(), nameof(component));
        List<MethodInfo> methods = GetOrCreateMethodCache(component.GetType());
        SetupRegistrationAndCleanup(component, methods.Select(method => Subscription.CreateSignalSubscription(component, method)));
    }

    private static List<MethodInfo> GetOrCreateMethodCache(Type type) =>
        MethodCache.TryGetValue(type, out List<MethodInfo>? methods) ? methods : MethodCache[type] = ScanForSignalReceiverMethods(type);

    // An override and the method it overrides are one receiver.
    private static List<MethodInfo> ScanForSignalReceiverMethods(Type type) =>
    [
        .. type.BaseTypesAndSelf()
            .TakeWhile(declarer => declarer != typeof(Component))
            .SelectMany(declarer => declarer.GetMethods(OwnMethods))
            .Where(SignalReceiverValidator.IsValidSignalReceiverMethod)
            .DistinctBy(method => method.GetBaseDefinition()),
    ];

    /// <summary>
    /// A component with nothing to subscribe never enters the loop, so it gets no hook and no
    /// record and is looked at again after the next load.
    /// </summary>
    private static void SetupRegistrationAndCleanup(Component component, IEnumerable<Subscription> subscriptions)
    {
        foreach (Subscription subscription in subscriptions)
        {
            SignalCleanupHook hook = GetOrAddCleanupHook(component);
            // Succeeds only for the component's first subscription, so the handler that removes
            // its record is attached once.
            if (RegisteredInstances.TryAdd(component, hook))
            {
                hook.OnDestroyed += () => RegisteredInstances.Remove(component);
            }

            RegisterSignalSubscription(subscription, hook);
        }
    }

    private static void RegisterSignalSubscription(Subscription subscription, SignalCleanupHook hook)
    {
        subscription.Subscribe();
        hook.OnDestroyed += subscription.Unsubscribe;
    }

    /// <summary>
    /// The hook belongs to the object, so its components share one.
    /// </summary>
    private static SignalCleanupHook GetOrAddCleanupHook(Component component) =>
        component.Get<SignalCleanupHook>() ?? component.Owner.Add<SignalCleanupHook>();
}
