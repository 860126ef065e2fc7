/*
 * Turns a component's property or field into a ChannelBinding that reads and writes it as a
 * Vector4. Of picks the conversion from the channel's kind and the member's type, then Getter and
 * Setter make delegates bound to the component, from a property's own accessor or, for a field,
 * from a small emitted method. Emitted methods are cached by field and direction and shared
 * between components, while the delegates are made anew for each binding.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Plumfall.Engine;

/// <summary>Ties channels to members of components through typed delegates, so that writing one allocates nothing.</summary>
internal static class MemberBindings
{
    private static readonly ConcurrentDictionary<(FieldInfo, OpCode), DynamicMethod> FieldAccessors = new();

    public static ChannelBinding Of(Component component, ContentMember member, AnimationChannel channel) => channel.Kind switch
    {
        ChannelKind.Flag when member.Type == typeof(bool) =>
            OfFlag(component, Getter<bool>(component, member), Setter<bool>(component, member)),
        ChannelKind.Color when member.Type == typeof(Color) =>
            Of<Color>(component, member, color => color.ToVector(), value => new Color(value.X, value.Y, value.Z, value.W)),
        ChannelKind.Number when member.Type == typeof(float) => Of<float>(component, member, Vector4.Create, value => value.X),
        ChannelKind.Number or ChannelKind.Vector when member.Type == typeof(Vector2) =>
            Of<Vector2>(component, member, Vector.AsVector4, Vector.AsVector2),
        ChannelKind.Number or ChannelKind.Vector when member.Type == typeof(Vector3) =>
            Of<Vector3>(component, member, Vector.AsVector4, Vector.AsVector3),
        _ => throw channel.Place.Error($"'{member.Name}' is a {member.Type.Name}, which keys of the kind {channel.Kind} cannot drive"),
    };

    /// <summary>
    /// A flag travels as 1 or 0, and a value between them flips at the half: 0.5 sets true, 0.49
    /// sets false.
    /// </summary>
    public static ChannelBinding OfFlag(EngineObject target, Func<bool> get, Action<bool> set) =>
        new ValueBinding(target, () => get() ? Vector4.One : Vector4.Zero, value => set(value.X >= 0.5f));

    public static ChannelBinding OfOpacity(Component component, ContentMember color)
    {
        (Func<Color> get, Action<Color> set) = (Getter<Color>(component, color), Setter<Color>(component, color));
        // Reads the colour afresh at each write, so that only alpha is replaced and a red, green
        // or blue changed meanwhile stays.
        return new ValueBinding(component, () => new Vector4(get().A), value => set(get().WithAlpha(value.X)));
    }

    private static ValueBinding Of<T>(Component component, ContentMember member, Func<T, Vector4> toVector, Func<Vector4, T> fromVector)
    {
        (Func<T> get, Action<T> set) = (Getter<T>(component, member), Setter<T>(component, member));
        return new ValueBinding(component, () => toVector(get()), value => set(fromVector(value)));
    }

    private static Func<T> Getter<T>(Component component, ContentMember member) =>
        ((member.Info as PropertyInfo)?.GetMethod ?? Accessor((FieldInfo)member.Info, OpCodes.Ldfld)).CreateDelegate<Func<T>>(component);

    /// <summary>
    /// A property must have a setter here, since the fallback casts the member to a field.
    /// </summary>
    private static Action<T> Setter<T>(Component component, ContentMember member) =>
        ((member.Info as PropertyInfo)?.SetMethod ?? Accessor((FieldInfo)member.Info, OpCodes.Stfld)).CreateDelegate<Action<T>>(component);

    private static DynamicMethod Accessor(FieldInfo field, OpCode access) => FieldAccessors.GetOrAdd((field, access), _ =>
    {
        bool writes = access == OpCodes.Stfld;
        Type owner = field.DeclaringType!;
        // The owner comes first so that CreateDelegate can bind the component to it, which leaves
        // the signature of Func<T> or Action<T>.
        Type[] parameters = writes ? [owner, field.FieldType] : [owner];
        var method = new DynamicMethod(field.Name, writes ? null : field.FieldType, parameters, owner, skipVisibility: true);
        ILGenerator code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        // A read needs only the object on the stack, so a Nop stands where a write loads the
        // value.
        code.Emit(writes ? OpCodes.Ldarg_1 : OpCodes.Nop);
        code.Emit(access, field);
        code.Emit(OpCodes.Ret);
        return method;
    });
}
