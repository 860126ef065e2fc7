using Newtonsoft.Json;
using Plumfall.Services;

namespace Plumfall.Tests.Services;

public sealed class ContractProfileTests
{
    private static readonly JsonSerializer Shared = JsonSerializer.Create(new JsonSerializerSettings { ContractResolver = ReflectedContracts.Shared });

    /// <summary>
    /// Records the contracts that writing one class makes, lists the same for its twin, and has those made on another thread:
    /// writing the twin then makes none on this one. The lines name nested, generic and array classes, an anonymous one among them.
    /// </summary>
    [Fact]
    public void WhatARecordedRunMadeIsMadeAheadInTheNext()
    {
        string[] recorded;
        using (var recorder = new ContractRecorder())
        {
            Write(new Recorded());
            Write(new { Recorded = new Recorded[1] });
            recorded = [.. recorder.Lines];
        }

        Assert.All(recorded, line => Assert.NotNull(ContractProfile.Resolve(line)));
        Assert.Contains(recorded, line => line.StartsWith("Plumfall.Tests.Services.ContractProfileTests+Recorded, Plumfall.Tests", StringComparison.Ordinal));
        Assert.Contains(recorded, line => line.StartsWith("System.Collections.Generic.Dictionary`2[[System.String, System.Private.CoreLib],[System.Collections.Generic.List`1", StringComparison.Ordinal));
        Assert.Contains(recorded, line => line.Contains("ContractProfileTests+Recorded[], Plumfall.Tests", StringComparison.Ordinal));
        Assert.Contains(recorded, line => line.StartsWith("<>f__AnonymousType", StringComparison.Ordinal));

        string[] listed = [.. recorded.Select(line => line.Replace(nameof(Recorded), nameof(Listed), StringComparison.Ordinal))];
        var preparing = new Thread(() => Assert.Equal(0, ContractProfile.Prepare(listed)));
        preparing.Start();
        preparing.Join();

        using var again = new ContractRecorder();
        Write(new Listed());
        Assert.DoesNotContain(again.Lines, line => line.Contains(nameof(Listed), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Plumfall.Services.Nowhere, Plumfall.Services")]
    [InlineData("System.Collections.Generic.List`1[[Plumfall.Services.Nowhere, Plumfall.Services]], System.Private.CoreLib")]
    [InlineData("not a [line")]
    public void ALineWhoseClassIsGoneIsPassedOver(string line)
    {
        Assert.Null(ContractProfile.Resolve(line));
        Assert.Equal(1, ContractProfile.Prepare([line]));
    }

    /// <summary>
    /// A line that names the game's own class goes stale when the class is renamed or removed, and its contract is then made in play
    /// instead. Anonymous classes are numbered anew as code changes, so a line of one may name another or none; either only costs
    /// the contract's making once more.
    /// </summary>
    [Fact]
    public void TheShippedListNamesOnlyTheGamesClassesThatAreThere() =>
        WarmupList.AssertNamesOnlyTheGamesCodeThatIsThere(
            ContractProfile.ContentPath, line => !line.Contains("AnonymousType", StringComparison.Ordinal), line => ContractProfile.Resolve(line) != null);

    private static void Write(object value) => Shared.Serialize(TextWriter.Null, value);

    private sealed class Recorded
    {
        public Dictionary<string, List<Point>> Points { get; set; } = new() { ["a"] = [new Point()] };
    }

    private sealed class Listed
    {
        public Dictionary<string, List<Point>> Points { get; set; } = new() { ["a"] = [new Point()] };
    }

    private sealed class Point
    {
        public double X { get; set; }
    }
}
