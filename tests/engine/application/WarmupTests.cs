using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumfall.Tests;

public sealed class WarmupTests
{
    private static readonly TimeSpan RecordingPatience = TimeSpan.FromSeconds(20);

    /// <summary>Methods of generic classes and generic methods of values, with references, arrays and a constructor among their parameters.</summary>
    [Fact]
    public void AListedMethodIsFoundAgainFromItsLine()
    {
        MethodBase[] methods =
        [
            typeof(List<Probe>).GetMethod(nameof(List<Probe>.Add))!,
            typeof(List<Probe>).GetConstructor([typeof(int)])!,
            typeof(Dictionary<int, string>.Enumerator).GetMethod(nameof(IEnumerator<int>.MoveNext))!,
            typeof(Dictionary<Probe, string[]>).GetMethod(nameof(Dictionary<Probe, string[]>.TryGetValue))!,
            typeof(CollectionsMarshal).GetMethods()
                .Single(method => method.Name == nameof(CollectionsMarshal.GetValueRefOrAddDefault) && method.GetGenericArguments().Length == 2)
                .MakeGenericMethod(typeof(int), typeof(Probe)),
            typeof(Array).GetMethods()
                .Single(method => method.Name == nameof(Array.IndexOf) && method.IsGenericMethod && method.GetParameters().Length == 2)
                .MakeGenericMethod(typeof(Probe)),
        ];

        foreach (MethodBase method in methods)
        {
            string line = CodeProfile.LineOf(method)!;
            ListedMethod? found = CodeProfile.Resolve(line);

            MethodBase definition = method is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericMethodDefinition() : method;
            Assert.True(found is { } listed && listed.Method.MethodHandle.Value == definition.MethodHandle.Value && listed.Method.DeclaringType == method.DeclaringType
                        && listed.Arguments.SequenceEqual(method.IsGenericMethod ? method.GetGenericArguments() : []), line);
        }
    }

    [Theory]
    [InlineData("Plumfall.Engine.Nowhere, Plumfall.Engine\tRun\t\t")]
    [InlineData("System.Collections.Generic.List`1[[System.Int32, System.Private.CoreLib]], System.Private.CoreLib\tVanish\t\t")]
    [InlineData("System.Collections.Generic.List`1[[System.Int32, System.Private.CoreLib]], System.Private.CoreLib\tAdd\t\tSystem.String, System.Private.CoreLib")]
    [InlineData("not a line")]
    public void ALineWhoseMethodIsGoneIsPassedOver(string line)
    {
        Assert.Null(CodeProfile.Resolve(line));
        Assert.Equal(1, Warmup.PrepareRecorded([line]));
    }

    /// <summary>
    /// Records what a use of one value compiles, lists the same for another value, and has that compiled on another thread: the
    /// use then compiles nothing on this one.
    /// </summary>
    [Fact]
    public void WhatARecordedRunCompiledIsCompiledAheadInTheNext()
    {
        List<string> recorded;
        using (var recorder = new CodeRecorder())
        {
            Assert.Equal(5, Filler<Recorded>.Fill());
            // The list's count is the last method that the use compiles, and the runtime's events come in order: waiting for the
            // Add alone, the count's line had at times not come yet, and the count was then compiled at the use.
            recorded = WaitFor(recorder, line => line.Contains(nameof(Recorded), StringComparison.Ordinal) && line.Contains("\tget_Count\t", StringComparison.Ordinal));
        }

        string[] listed = [.. recorded.Where(line => line.Contains(nameof(Recorded), StringComparison.Ordinal)).Select(line => line.Replace(nameof(Recorded), nameof(Listed), StringComparison.Ordinal))];
        var preparing = new Thread(() => Warmup.PrepareRecorded(listed));
        preparing.Start();
        preparing.Join();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

        int count = Filler<Listed>.Fill();
        long compiledSince = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;

        Assert.Equal(5, count);
        Assert.Equal(0, compiledSince);
    }

    /// <summary>
    /// The game makes many of its classes before the warm-up reaches their methods, and calls them from precompiled code. Of such
    /// a class, the runtime passed over the methods that implement an interface, such as a list's Add and Count, which the game's
    /// thread then compiled at their first call: some 120 methods after the warm-up, in the first seconds of play and at the
    /// first screens. Here the caller is compiled ahead after them, as precompiled code would call them.
    /// </summary>
    [Fact]
    public void AMethodOfAClassAlreadyMadeIsCompiledAheadToo()
    {
        List<Made> made = Filler<Made>.Make();
        MethodBase[] methods = [typeof(List<Made>).GetMethod(nameof(List<Made>.Add))!, typeof(List<Made>).GetMethod("get_Count")!, typeof(Filler<Made>).GetMethod(nameof(Filler<Made>.Use))!];
        var preparing = new Thread(() => Array.ForEach(methods, method => CodeProfile.Prepare(new ListedMethod(method, []))));
        preparing.Start();
        preparing.Join();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

        int count = Filler<Made>.Use(made);
        long compiledSince = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;

        Assert.Equal(1, count);
        Assert.Equal(0, compiledSince);
    }

    /// <summary>A line that names the game's own code goes stale when that code changes, and is then compiled in play instead.</summary>
    [Fact]
    public void TheShippedListNamesOnlyTheGamesMethodsThatAreThere() =>
        WarmupList.AssertNamesOnlyTheGamesCodeThatIsThere(CodeProfile.ContentPath, _ => true, line => CodeProfile.Resolve(line) != null);

    private static List<string> WaitFor(CodeRecorder recorder, Func<string, bool> wanted)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!recorder.Lines.Any(wanted))
        {
            Assert.True(clock.Elapsed < RecordingPatience, "The runtime's events never named the method.");
            Thread.Sleep(20);
        }

        return [.. recorder.Lines];
    }

    private readonly record struct Probe(int Value);

    private readonly record struct Recorded(long Value);

    private readonly record struct Listed(long Value);

    private readonly record struct Made(long Value);

    private static class Filler<T>
        where T : struct
    {
        // With room for what Use adds, so that it does not grow the list.
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static List<T> Make() => new(capacity: 1);

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Use(List<T> list)
        {
            list.Add(default);
            return list.Count;
        }

        public static int Fill()
        {
            var filled = new List<T>();
            for (int i = 0; i < 5; i++)
            {
                filled.Add(default);
            }

            return filled.Count;
        }
    }
}
