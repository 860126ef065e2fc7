using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;

namespace Korvel.RemoteConfig;

/// <summary>A remote number outside its range: where it lies in its document, as a JSON path, what it was and its range.</summary>
public readonly record struct RemoteRefusal(string Path, string Value, RemoteRangeAttribute Range)
{
    public override string ToString() => $"{Path} is {Value}, which is not {Range}";
}

/// <summary>Finds the numbers of a remote record that lie outside their ranges, and puts the built-in ones in their place.</summary>
public static class RemoteRanges
{
    private static readonly ConcurrentDictionary<Type, Member[]> MembersByType = new();

    /// <summary>
    /// Each number of the record outside its <see cref="RemoteRangeAttribute"/>. With a twin, a built-in record of the same
    /// type, such a number takes the twin's value, and an entry of a list the value of the twin's entry at its place, or of
    /// its first; where there is no twin to take from, the number stays as it is and <paramref name="isMended"/> is false.
    /// </summary>
    public static List<RemoteRefusal> Refuse(object record, object? twin, out bool isMended)
    {
        var walk = new Walk();
        Visit(record, twin, "", walk);
        isMended = walk.IsMended;
        return walk.Refusals;
    }

    /// <summary>Visits a record, and gives it back for the caller to put in place, since it may be a copied value.</summary>
    private static object Visit(object record, object? twin, string path, Walk walk)
    {
        object? twinRecord = twin?.GetType() == record.GetType() ? twin : null;
        foreach (Member member in MembersOf(record.GetType()))
        {
            object? value = member.Get(record);
            object? twinValue = twinRecord == null ? null : member.Get(twinRecord);
            string at = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
            if (member.Range is { } range)
            {
                if (!IsWithin(value, range, at, walk))
                {
                    Mend(record, member, twinRecord, twinValue, walk);
                }
            }
            else if (value is IList list)
            {
                VisitEntries(list, twinValue as IList, at, walk);
            }
            else if (value != null && IsRecord(value.GetType()))
            {
                member.Set(record, Visit(value, twinValue, at, walk));
            }
        }

        return record;
    }

    private static void VisitEntries(IList entries, IList? twins, string path, Walk walk)
    {
        for (int index = 0; index < entries.Count; index++)
        {
            if (entries[index] is { } entry && IsRecord(entry.GetType()))
            {
                object? twin = twins is { Count: > 0 } ? twins[index < twins.Count ? index : 0] : null;
                object visited = Visit(entry, twin, $"{path}[{index}]", walk);
                if (entry.GetType().IsValueType)
                {
                    entries[index] = visited;
                }
            }
        }
    }

    private static void Mend(object record, Member member, object? twinRecord, object? twinValue, Walk walk)
    {
        if (twinRecord == null)
        {
            walk.IsMended = false;
            return;
        }

        member.Set(record, twinValue);
    }

    /// <summary>A number, or each number of a list, within the range; each one that is not is noted.</summary>
    private static bool IsWithin(object? value, RemoteRangeAttribute range, string path, Walk walk)
    {
        if (value is IEnumerable numbers and not string)
        {
            bool isWithin = true;
            int index = 0;
            foreach (object? number in numbers)
            {
                isWithin &= IsWithin(number, range, $"{path}[{index++}]", walk);
            }

            return isWithin;
        }

        if (value == null || range.Holds(Convert.ToDouble(value, CultureInfo.InvariantCulture)))
        {
            return true;
        }

        walk.Refusals.Add(new RemoteRefusal(path, Convert.ToString(value, CultureInfo.InvariantCulture)!, range));
        return false;
    }

    // Only the records of remote documents are entered, never a text, a number or a type of the libraries.
    private static bool IsRecord(Type type) =>
        type.Assembly == typeof(RemoteRanges).Assembly && !type.IsEnum && !typeof(IEnumerable).IsAssignableFrom(type);

    private static Member[] MembersOf(Type type) => MembersByType.GetOrAdd(type, FindMembers);

    private static Member[] FindMembers(Type type)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        IEnumerable<Member> fields = type.GetFields(Public)
            .Where(field => !field.IsInitOnly && !field.IsDefined(typeof(JsonIgnoreAttribute)))
            .Select(field => new Member(field.Name, field.GetCustomAttribute<RemoteRangeAttribute>(), field.GetValue, field.SetValue));
        IEnumerable<Member> properties = type.GetProperties(Public)
            .Where(property => property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0)
            .Where(property => !property.IsDefined(typeof(JsonIgnoreAttribute)))
            .Select(property => new Member(
                property.Name, property.GetCustomAttribute<RemoteRangeAttribute>(), property.GetValue, property.SetValue));
        return [.. fields, .. properties];
    }

    private sealed record Member(string Name, RemoteRangeAttribute? Range, Func<object, object?> Get, Action<object, object?> Set);

    private sealed class Walk
    {
        public List<RemoteRefusal> Refusals { get; } = [];

        public bool IsMended { get; set; } = true;
    }
}
