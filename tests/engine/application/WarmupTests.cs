using System.Reflection;
using System.Runtime;

namespace Plumfall.Tests;

public sealed class WarmupTests
{
    [Fact]
    public void ABodyNamesWhatItCreatesAndCallsPastSwitchesAndWideConstants()
    {
        MethodBase body = typeof(Uses).GetMethod(nameof(Uses.Mixed))!;

        MemberInfo[] named = [.. MethodBodyReader.MembersNamedBy(body)];

        Assert.Contains(named, member => member is ConstructorInfo { DeclaringType: var owner } && owner == typeof(List<Probe>));
        Assert.Contains(named, member => member is MethodInfo { Name: nameof(Enumerable.Sum), IsGenericMethod: true } sum
            && sum.GetGenericArguments() is [var argument] && argument == typeof(Probe));
        Assert.Contains(named, member => member.Name == nameof(Uses.AfterAll));
    }

    [Fact]
    public void AGenericMethodsBodyIsReadWithItsArguments()
    {
        MethodBase body = typeof(Uses).GetMethod(nameof(Uses.Make))!.MakeGenericMethod(typeof(Probe));

        Assert.Contains(MethodBodyReader.MembersNamedBy(body), member => member.DeclaringType == typeof(List<Probe>));
    }

    [Fact]
    public void AListThatOnlyAMethodHoldsIsCompiledBeforeItsFirstUse()
    {
        var preparing = new Thread(() => Warmup.PrepareCode([typeof(Filler), typeof(Filled)]));
        preparing.Start();
        preparing.Join();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

        int count = Filler.Fill();
        long compiledSince = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;

        Assert.Equal(5, count);
        Assert.Equal(0, compiledSince);
    }

    [Fact]
    public void SortingAndSearchingAListOfValuesCompilesNothingOnceItsCodeIsPrepared()
    {
        Type[] types = [typeof(Sorter), .. typeof(Sorter).GetNestedTypes(BindingFlags.NonPublic), typeof(Ranked)];
        var preparing = new Thread(() => Warmup.PrepareCode(types));
        preparing.Start();
        preparing.Join();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

        (long first, int found, bool isThere) = Sorter.SortAndFind();
        long compiledSince = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;

        Assert.Equal((0, Sorter.Count / 2, true), (first, found, isThere));
        Assert.Equal(0, compiledSince);
    }

    /// <summary>An array of values read as a list, a generic class of values called through its interface, and one made only in a generic method.</summary>
    [Theory]
    [InlineData(nameof(ListReader), 2 + 3 + 2 + 3)]
    [InlineData(nameof(Watcher), 7 * 2)]
    [InlineData(nameof(Maker), 4)]
    public void ValuesReachedThroughALibrarysCodeCompileNothingOnceTheirCodeIsPrepared(string user, long expected)
    {
        Type[] prepared = user switch
        {
            nameof(ListReader) => [typeof(ListReader), typeof(Listed)],
            nameof(Watcher) => [typeof(Watcher), typeof(Watched)],
            _ => [typeof(Maker), typeof(Listed)],
        };
        Func<long> use = user switch
        {
            nameof(ListReader) => ListReader.Use,
            nameof(Watcher) => Watcher.Use,
            _ => Maker.Use,
        };
        var preparing = new Thread(() => Warmup.PrepareCode(prepared));
        preparing.Start();
        preparing.Join();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

        long result = use();
        long compiledSince = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;

        Assert.Equal(expected, result);
        Assert.Equal(0, compiledSince);
    }

    private readonly record struct Probe(int Value);

    private readonly record struct Listed(long Value);

    private readonly record struct Watched(long Value);

    private interface IWatch<T>
    {
        T Value { get; }

        T Replace(T next);
    }

    private class Watch<T>(T value) : IWatch<T>
    {
        private T _value = value;

        public virtual T Value => _value;

        public virtual T Replace(T next)
        {
            T last = _value;
            _value = next;
            return last;
        }
    }

    /// <summary>Makes a generic class of values only inside a generic method, as a tween of positions is made.</summary>
    private static class Maker
    {
        public static long Use() => Make(new Listed(4)).Value.Value;

        private static IWatch<T> Make<T>(T value) => new Watch<T>(value);
    }

    /// <summary>Holds a generic class of values and reads it only through its interface, as a layout reads a cell's size.</summary>
    private sealed class Watcher
    {
        private readonly Watch<Watched> _watch = new(new Watched(7));

        public static long Use() => new Watcher().Read();

        private long Read()
        {
            IWatch<Watched> watch = _watch;
            return watch.Replace(new Watched(7)).Value + watch.Value.Value;
        }
    }

    /// <summary>An array that only an interface of a list and a sequence reaches, as an offer's rewards are.</summary>
    private static class ListReader
    {
        public static long Use() => Total(new[] { new Listed(2), new Listed(3) });

        private static long Total(IReadOnlyList<Listed> listed)
        {
            long total = 0;
            for (int i = 0; i < listed.Count; i++)
            {
                total += listed[i].Value;
            }

            foreach (Listed each in (IEnumerable<Listed>)listed)
            {
                total += each.Value;
            }

            return total;
        }
    }

    private readonly record struct Ranked(long Key, string Name);

    private readonly record struct Filled(long Value);

    private static class Uses
    {
        public static int Mixed(int choice)
        {
            var probes = new List<Probe> { new(1) };
            long wide = choice switch
            {
                0 => 1L << 40,
                1 => 3,
                2 => 5,
                _ => (long)(choice * 2.5),
            };
            return probes.Sum(probe => probe.Value) + (int)wide + AfterAll();
        }

        public static List<T> Make<T>() => [];

        public static int AfterAll() => 1;
    }

    /// <summary>Enough values, in reverse, that the sort partitions them as a level's contacts are, rather than only inserting.</summary>
    private static class Sorter
    {
        public const int Count = 40;

        public static (long First, int Found, bool IsThere) SortAndFind()
        {
            var ranked = new List<Ranked>();
            for (int i = Count - 1; i >= 0; i--)
            {
                ranked.Add(new Ranked(i, "ranked"));
            }

            ranked.Sort(static (a, b) => a.Key.CompareTo(b.Key));
            return (ranked[0].Key, ranked.IndexOf(new Ranked(Count / 2, "ranked")), ranked.Contains(new Ranked(1, "ranked")));
        }
    }

    private static class Filler
    {
        public static int Fill()
        {
            var filled = new List<Filled>();
            for (int i = 0; i < 5; i++)
            {
                filled.Add(new Filled(i));
            }

            return filled.Count;
        }
    }
}
