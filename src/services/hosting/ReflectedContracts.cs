using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Plumfall.Services;

/// <summary>
/// Reads and writes JSON through plain reflection. The library's own contracts compile a getter, a setter and a constructor call
/// for each member and class at its first use, some 250 of them on the game's thread before the first level, where each is used
/// a few times. The JSON is the same either way.
/// </summary>
public class ReflectedContracts : DefaultContractResolver
{
    private const BindingFlags Constructors = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // A fault of the class's own code reaches the reader as it is, as from the library's compiled calls.
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    private static readonly JsonSerializerSettings Defaults = new() { ContractResolver = new ReflectedContracts() };

    /// <summary>The resolver of every serializer that is not given one of its own, whose contracts are kept for the run.</summary>
    internal static IContractResolver Shared => Defaults.ContractResolver!;

    /// <summary>For every serializer of this process that is not given a resolver of its own.</summary>
    public static void Install()
    {
        LeaveOutDataConverters();
        JsonConvert.DefaultSettings = () => Defaults;
    }

    /// <summary>
    /// The library asks each of its own converters whether it takes a class, at every class's first contract. Those for data
    /// sets, data tables and SQL binaries name those classes to answer, which reads in the framework's data library, 1 MB of
    /// the process, though nothing here holds such a class. They are replaced by one that takes none; the library reads and
    /// writes every other class as before.
    /// </summary>
    internal static void LeaveOutDataConverters()
    {
        if (typeof(DefaultContractResolver).GetField("BuiltInConverters", BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null)
            is not JsonConverter[] builtIn)
        {
            return;
        }

        for (int i = 0; i < builtIn.Length; i++)
        {
            if (builtIn[i] is BinaryConverter or DataSetConverter or DataTableConverter)
            {
                builtIn[i] = TakesNone.Instance;
            }
        }
    }

    protected override JsonContract CreateContract(Type objectType)
    {
        JsonContract contract = base.CreateContract(objectType);
        if (contract.DefaultCreator != null)
        {
            Type created = contract.CreatedType;
            contract.DefaultCreator = () => Activator.CreateInstance(created, Constructors | Unwrapped, null, null, null)!;
        }

        if (contract is JsonObjectContract { OverrideCreator: not null } objectContract && CreatorOf(objectType) is { } constructor)
        {
            objectContract.OverrideCreator = arguments => constructor.Invoke(Unwrapped, null, arguments, null);
        }

        if (this == Shared)
        {
            ContractRecorder.Note(objectType);
        }

        return contract;
    }

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectedValue(member);

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        JsonProperty property = base.CreateProperty(member, memberSerialization);
        if (property.ShouldSerialize != null
            && member.DeclaringType?.GetMethod("ShouldSerialize" + member.Name, Type.EmptyTypes) is { } test && test.ReturnType == typeof(bool))
        {
            property.ShouldSerialize = target => (bool)test.Invoke(target, Unwrapped, null, null, null)!;
        }

        return property;
    }

    private sealed class TakesNone : JsonConverter
    {
        public static readonly TakesNone Instance = new();

        public override bool CanConvert(Type objectType) => false;

        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            throw new NotSupportedException();

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
    }

    /// <summary>The constructor that the class marks for reading, as the library looks for it.</summary>
    private static ConstructorInfo? CreatorOf(Type objectType)
    {
        Type type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        ConstructorInfo[] marked = [.. type.GetConstructors(Constructors).Where(constructor => constructor.IsDefined(typeof(JsonConstructorAttribute), true))];
        return marked is [ConstructorInfo only] ? only : null;
    }

    /// <summary>A field or property, whose faults the reader and writer report as they do those of the library's own providers.</summary>
    private sealed class ReflectedValue(MemberInfo member) : IValueProvider
    {
        public object? GetValue(object target)
        {
            try
            {
                return member is PropertyInfo property
                    ? property.GetValue(target, Unwrapped, null, null, null)
                    : ((FieldInfo)member).GetValue(target);
            }
            catch (Exception exception)
            {
                throw new JsonSerializationException(FormattableString.Invariant($"Error getting value from '{member.Name}' on '{target.GetType()}'."), exception);
            }
        }

        public void SetValue(object target, object? value)
        {
            try
            {
                if (member is PropertyInfo property)
                {
                    property.SetValue(target, value, Unwrapped, null, null, null);
                    return;
                }

                ((FieldInfo)member).SetValue(target, value);
            }
            catch (Exception exception)
            {
                throw new JsonSerializationException(FormattableString.Invariant($"Error setting value to '{member.Name}' on '{target.GetType()}'."), exception);
            }
        }
    }
}
