/*
 * Turns a content node into a value of the type that a member declares. Read answers null nodes
 * itself and otherwise runs a Reader delegate, which ChooseReader picks by type and Readers keeps.
 * The choosers are asked in turn, plain types first, then types that read themselves, then
 * collections, and the first that does not return null wins; what is left is read as an object.
 * Arrays and dictionaries call Read again for their parts, while records are filled by
 * FieldFiller. The scope is only handed on, to callbacks, references and records.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Plumfall.Engine;

/// <summary>Reads a content value as the type of the member that it fills.</summary>
internal static class ValueReader
{
    private delegate object? Reader(ContentNode node, SceneObject? scope);

    /// <summary>
    /// Threads that meet on a new type may each run ChooseReader, though one delegate is kept, so
    /// the choice must depend on the type alone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Reader> Readers = new();

    public static object? Read(Type type, ContentNode node, SceneObject? scope)
    {
        // A member of type ContentNode wants the node itself, even an empty one.
        if (node.IsNull && type != typeof(ContentNode))
        {
            // A value type cannot hold null, so an int becomes 0; for int? CreateInstance returns
            // null as well.
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        return Readers.GetOrAdd(type, ChooseReader)(node, scope);
    }

    /// <summary>A list of so many numbers, or one number for all of them.</summary>
    public static void ReadNumbers(ContentNode node, Span<float> numbers)
    {
        // A node without a list passes this check and is spread over the whole span below.
        if (node.List != null && node.List.Count != numbers.Length)
        {
            throw node.Error($"expected {numbers.Length} numbers, not {node.List.Count}");
        }

        for (int i = 0; i < numbers.Length; i++)
        {
            // With three numbers wanted, the list [1, 2, 3] gives 1, 2, 3 and the single value 2
            // gives 2, 2, 2.
            numbers[i] = (node.List?[i] ?? node).Number;
        }
    }

    public static Vector4 ReadVector(ContentNode node, int length)
    {
        // Vector4 takes no span shorter than four floats, so the buffer has four even when only
        // two are read. The length may be four at most, or the slice throws.
        Span<float> numbers = stackalloc float[4];
        ReadNumbers(node, numbers[..length]);
        return new Vector4(numbers);
    }

    private static Reader ChooseReader(Type declared)
    {
        // An int? is read as an int, because Read has already dealt with the null case.
        Type type = Nullable.GetUnderlyingType(declared) ?? declared;
        return ChoosePlainReader(type)
            ?? ChooseOwnReader(type)
            ?? ChooseCollectionReader(type)
            ?? ((node, scope) => ReadObject(type, node, scope));
    }

    /// <summary>
    /// The order matters: float and bool are primitive too, so their arms must stand before the
    /// IsPrimitive one, which would send them to ReadNumber. Null passes the type on to the next
    /// chooser.
    /// </summary>
    private static Reader? ChoosePlainReader(Type type) => type switch
    {
        _ when type == typeof(ContentNode) => (node, _) => node,
        _ when type == typeof(string) => (node, _) => node.Text,
        _ when type == typeof(float) => (node, _) => node.Number,
        _ when type == typeof(bool) => (node, _) => node.Flag,
        _ when type == typeof(Vector2) => (node, _) => ReadVector(node, 2).AsVector2(),
        _ when type == typeof(Vector3) => (node, _) => ReadVector(node, 3).AsVector3(),
        _ when type == typeof(Vector4) => (node, _) => ReadVector(node, 4),
        _ when type == typeof(Quaternion) => (node, _) => Rotations.FromAngles(ReadVector(node, 3).AsVector3()),
        _ when type.IsEnum => (node, _) => ReadEnum(type, node),
        _ when type.IsPrimitive || type == typeof(decimal) => (node, _) => ReadNumber(type, node),
        _ when type.IsSubclassOf(typeof(CallbackBase)) => (node, scope) => CallbackBase.Read(type, node, scope),
        _ => null,
    };

    private static Reader? ChooseOwnReader(Type type)
    {
        if (!type.IsAssignableTo(typeof(IContentValue<>).MakeGenericType(type)))
        {
            return null;
        }

        // The type is known only at run time, but T.Read can be called only through a type
        // parameter. So ReadOwn is closed over the type by reflection once, and the delegate made
        // from it is what later reads call.
        MethodInfo read = typeof(ValueReader).GetMethod(nameof(ReadOwn), BindingFlags.Static | BindingFlags.NonPublic)!;
        return read.MakeGenericMethod(type).CreateDelegate<Reader>();
    }

    private static object? ReadOwn<T>(ContentNode node, SceneObject? _) where T : IContentValue<T> => T.Read(node);

    private static Reader? ChooseCollectionReader(Type type)
    {
        if (type.IsArray)
        {
            return (node, scope) => ReadArray(type.GetElementType()!, node, scope);
        }

        // The test asks whether a List or Dictionary fits the member, not the reverse, so a member
        // of type IReadOnlyList<float> is given a List<float>. A generic type that neither fits,
        // such as HashSet<int>, goes on to ReadObject.
        return type.GenericTypeArguments switch
        {
            [Type item] when typeof(List<>).MakeGenericType(item) is var list && list.IsAssignableTo(type) =>
                (node, scope) => Activator.CreateInstance(list, [ReadArray(item, node, scope)]),
            [Type key, Type value] when typeof(Dictionary<,>).MakeGenericType(key, value) is var map && map.IsAssignableTo(type) =>
                (node, scope) => ReadDictionary(map, node, scope),
            _ => null,
        };
    }

    private static object ReadNumber(Type type, ContentNode node)
    {
        try
        {
            object number = Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
            // Parsing a double such as "1e999" gives infinity instead of an overflow. The
            // exception thrown here lands in the catch below, so it is reported like any other bad
            // number.
            return number is double value && !double.IsFinite(value) ? throw new FormatException() : number;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Error($"'{node.Text}' is no number of type {type.Name}");
        }
    }

    /// <summary>A name, or for flags a list of names.</summary>
    private static object ReadEnum(Type type, ContentNode node)
    {
        long bits = 0;
        foreach (ContentNode name in node.OneOrMany)
        {
            // TryParse also accepts digits, so IsDefined is needed to refuse a number that no
            // member has. The values are joined bit by bit: names that stand for 1 and 4 give 5.
            bits |= Enum.TryParse(type, name.Text, ignoreCase: true, out object? value) && Enum.IsDefined(type, value)
                ? Convert.ToInt64(value, CultureInfo.InvariantCulture)
                : throw name.Unknown(type.Name, name.Text, Enum.GetNames(type));
        }

        return Enum.ToObject(type, bits);
    }

    private static Array ReadArray(Type itemType, ContentNode node, SceneObject? scope)
    {
        List<object?> items = [];
        foreach (ContentNode item in node.OneOrMany)
        {
            // For assets, an item with the key "all" stands for everything AllIn returns for that
            // folder, so the array can be longer than the written list.
            if (itemType.IsAssignableTo(typeof(Asset)) && item.Map?.GetValueOrDefault("all") is { } folder)
            {
                items.AddRange(Assets.AllIn(folder, itemType));
            }
            else
            {
                items.Add(Read(itemType, item, scope));
            }
        }

        // The item type is known only at run time, so the items are gathered as objects and
        // Array.Copy unboxes them into the typed array.
        var array = Array.CreateInstance(itemType, items.Count);
        Array.Copy(items.ToArray(), array, items.Count);
        return array;
    }

    private static IDictionary ReadDictionary(Type type, ContentNode node, SceneObject? scope)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach ((string key, ContentNode value) in node.Entries)
        {
            // The key is wrapped in a node of its own so that Read can convert it: "3" becomes the
            // int 3 for a map keyed by int. It borrows the value's file and line, so that an error
            // points at the entry.
            object typedKey = Read(type.GenericTypeArguments[0], new ContentNode(value.File, value.Line) { Scalar = key }, scope)!;
            dictionary[typedKey] = Read(type.GenericTypeArguments[1], value, scope);
        }

        return dictionary;
    }

    private static object ReadObject(Type type, ContentNode node, SceneObject? scope)
    {
        // A bare text names an asset. For an interface that holds only if such an asset exists;
        // otherwise the text is resolved as a reference below.
        if (node.Scalar != null && (type.IsAssignableTo(typeof(Asset)) || (type.IsInterface && Assets.Exists(node.Text))))
        {
            return Assets.Get(type, node);
        }

        // Objects of the scene are referred to, not made here. An asset written as a map is no
        // reference and is built in place by ReadRecord.
        bool isInScene = type.IsAssignableTo(typeof(EngineObject)) && !type.IsAssignableTo(typeof(Asset));
        bool isReference = isInScene || (type.IsInterface && node.Scalar != null);
        return isReference ? References.Resolve(type, node, scope) : ReadRecord(type, node, scope);
    }

    /// <summary>A record written in place; 'class' chooses a derived class.</summary>
    private static object ReadRecord(Type declared, ContentNode node, SceneObject? scope)
    {
        ContentNode? chosen = node.Map?.GetValueOrDefault(FieldFiller.ClassKey);
        // Find considers only types assignable to the declared one, so the record fits the member
        // whatever class is named.
        Type type = chosen == null ? declared : Content.Library.Types.Find(chosen.Text, declared, chosen);
        object record = Create(type, node);
        // The fields must be filled before an asset finishes loading.
        FieldFiller.Fill(record, node, scope);
        (record as Asset)?.FinishLoading();
        return record;
    }

    /// <summary>
    /// A constructor may be private. Interfaces, abstract classes and classes without a
    /// parameterless constructor raise a MissingMethodException, which is a MemberAccessException
    /// and becomes a content error; an exception from the constructor itself is not caught here.
    /// </summary>
    private static object Create(Type type, ContentNode place)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MemberAccessException)
        {
            throw place.Error($"{type.Name} cannot be made from content: name a 'class' that has a constructor without parameters");
        }
    }
}
