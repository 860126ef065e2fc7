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

    private readonly record struct Probe(int Value);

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
