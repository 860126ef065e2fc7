using System.Collections.Concurrent;
using System.Reflection;

namespace Plumfall.Engine;

/// <summary>Components of a lower order are created and enabled first when a scene loads; the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CreationOrderAttribute(int order) : Attribute
{
    public int Order => order;
}

internal enum Hook { Created, Enabled, FirstFrame, Frame, LateFrame, PhysicsStep, Disabled, Destroying, AppPause, AppFocus, AppQuit }

[Flags]
internal enum FrameHooks { None = 0, FirstFrame = 1, Frame = 2, LateFrame = 4, PhysicsStep = 8 }

/// <summary>What the engine needs to know about a component class, worked out once.</summary>
internal sealed record ComponentTraits(int CreationOrder, FrameHooks Hooks)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Known = new();

    public static ComponentTraits Of(Type type) => Known.GetOrAdd(type, Inspect);

    private static ComponentTraits Inspect(Type type)
    {
        FrameHooks hooks = FrameHooks.None;
        foreach (FrameHooks hook in Enum.GetValues<FrameHooks>())
        {
            MethodInfo? method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method != null && method.DeclaringType != typeof(Component))
            {
                hooks |= hook;
            }
        }

        return new ComponentTraits(type.GetCustomAttribute<CreationOrderAttribute>()?.Order ?? 0, hooks);
    }
}
