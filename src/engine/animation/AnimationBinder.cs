/*
 * Turns the names in an animation set into things that can be driven, starting from the animator's
 * object. For a channel, Bind walks the target path with FindTarget, then picks a binding for a
 * pose, the active flag, a size or, through BindMember, a component's member. For a call, the
 * other Bind finds the component that has the method and hands a qualified call to Operation.Read.
 * Names that lead nowhere throw an error listing the known ones, except that a missing optional
 * target gives null.
 */
using System.Reflection;

namespace Plumfall.Engine;

/// <summary>Finds the objects, members and methods that a set names, from the object of an animator.</summary>
internal static class AnimationBinder
{
    /// <summary>
    /// DeclaredOnly goes with the walk in ClassesOf: reflection on a derived class leaves out its
    /// base classes' private methods, so each class is asked for its own.
    /// </summary>
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>None when an optional target is missing.</summary>
    public static ChannelBinding? Bind(AnimationChannel channel, SceneObject root)
    {
        if (FindTarget(channel, root) is not { } target)
        {
            return channel.IsOptional
                ? null
                : throw channel.Place.Unknown($"object below '{root.Name}'", channel.Target, References.NamesBelow(root));
        }

        // The order of the cases matters: the animator's own object is refused before the general
        // "active" case could accept it, and a rectangle's size is taken before components are
        // searched for a member of that name.
        return channel switch
        {
            { IsOffset: true } => new PoseBinding(target.Transform, channel.Kind),
            { Property: "active" } when target == root =>
                throw channel.Place.Error("an animator cannot switch its own object; use an event"),
            { Property: "active", Kind: ChannelKind.Flag } => MemberBindings.OfFlag(target, () => target.IsActive, target.SetActive),
            { Property: "size" } when target.Transform is RectTransform rect =>
                new ValueBinding(rect, () => rect.SizeDelta.AsVector4(), value => rect.SizeDelta = value.AsVector2()),
            _ => BindMember(channel, target),
        };
    }

    /// <summary>A plain method name goes to the component beside the animator that has it; any other call is written as usual.</summary>
    public static Operation Bind(ContentNode call, SceneObject root)
    {
        // Cutting at the bracket first means that a dot within the arguments, as in "Play(0.5)",
        // does not make the call look qualified.
        string name = call.Text.Split('(')[0];
        if (name.Contains('.'))
        {
            return Operation.Read(call, root, valueType: null);
        }

        Component receiver = root.Components.FirstOrDefault(component => HasMethod(component, name))
            ?? throw call.Unknown($"method on '{root.Name}'", name, root.Components.SelectMany(MethodsOf));
        // With a receiver of class Door, "Play(3)" becomes ".:Door.Play(3)".
        return Operation.Read(call with { Scalar = $".:{receiver.GetType().Name}.{call.Text}" }, root, valueType: null);
    }

    private static ChannelBinding BindMember(AnimationChannel channel, SceneObject target)
    {
        // "Door.color" searches only components whose class is Door or derives from it, while
        // "color" searches them all. The first component that has the member wins.
        string[] words = channel.Property.Split('.', 2);
        Component[] candidates =
            [.. target.Components.Where(component => words.Length == 1 || ClassesOf(component).Any(type => type.Name == words[0]))];
        if (FindMember(candidates, words[^1]) is ({ } component, { } member))
        {
            return MemberBindings.Of(component, member, channel);
        }

        // Reached only when no candidate has a member called alpha itself, so a real one takes
        // precedence over the opacity of a color.
        if (words[^1] == "alpha" && FindMember(candidates, "color") is ({ } colored, { } color) && color.Type == typeof(Color))
        {
            return MemberBindings.OfOpacity(colored, color);
        }

        IEnumerable<string> known = target.Components.SelectMany(other => ContentMember.AllOf(other.GetType()).Keys);
        throw channel.Place.Unknown($"property of '{target.Name}'", channel.Property, known.Concat(["at", "turn", "scale", "active"]));
    }

    /// <summary>
    /// When nothing matches, the default is a pair of nulls, which the callers' patterns reject.
    /// </summary>
    private static (Component?, ContentMember?) FindMember(Component[] components, string name) =>
        components.Select(component => (component, Member: ContentMember.AllOf(component.GetType()).GetValueOrDefault(name)))
            .FirstOrDefault(found => found.Member != null);

    private static SceneObject? FindTarget(AnimationChannel channel, SceneObject root)
    {
        // "../Lamp" steps to the root's parent and then to a Lamp anywhere below it. Once a step
        // finds nothing, the remaining steps keep null and the caller decides whether that is an
        // error.
        SceneObject? current = root;
        foreach (string step in channel.Target.Split('/'))
        {
            current = current == null ? null : step switch
            {
                "." => current,
                ".." => current.Parent,

                // Of two skins that have the same part, the one that is showing is meant.
                _ => (channel.IsOptional ? FindBelow(current, step, activeOnly: true) : null)
                    ?? FindBelow(current, step, activeOnly: false),
            };
        }

        return current;
    }

    /// <summary>
    /// Searches level by level, so the match nearest to the top wins, and among equals the earlier
    /// in the queue. The top itself is not compared.
    /// </summary>
    private static SceneObject? FindBelow(SceneObject top, string name, bool activeOnly)
    {
        Queue<SceneObject> pending = new([top]);
        while (pending.TryDequeue(out SceneObject? parent))
        {
            for (int i = 0; i < parent.Children.Count; i++)
            {
                SceneObject child = parent.Children[i];
                if (activeOnly && !child.IsActive)
                {
                    // Skipping before the enqueue leaves out everything below an inactive child
                    // too.
                    continue;
                }

                if (child.Name == name)
                {
                    return child;
                }

                pending.Enqueue(child);
            }
        }

        return null;
    }

    /// <summary>
    /// Runs from the component's own class up to, but not including, Component, so members of that
    /// base class are not offered as methods.
    /// </summary>
    private static IEnumerable<Type> ClassesOf(Component component)
    {
        for (Type type = component.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            yield return type;
        }
    }

    /// <summary>Asked by name, the runtime records only the methods of that name rather than every method of each class.</summary>
    private static bool HasMethod(Component component, string name) =>
        ClassesOf(component).Any(type => type.GetMember(name, MemberTypes.Method, AnyMethod).Length > 0);

    private static IEnumerable<string> MethodsOf(Component component) =>
        ClassesOf(component).SelectMany(type => type.GetMethods(AnyMethod)).Select(method => method.Name);
}
