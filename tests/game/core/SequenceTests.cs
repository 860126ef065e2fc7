/*
 * Checks the order in which a Sequence hands out its entries under the settings for wrapping,
 * exhausting and index range, and that its position is stored under keys built from its name.
 */
using Korvel.Sequences;

namespace Plumfall.Tests.Game.Core;

public class SequenceTests
{
    [Theory]
    [InlineData("ABC", false, false, 0, -1, "ABCCC")]
    [InlineData("ABC", false, true, 0, -1, "ABC--")]
    [InlineData("ABC", true, false, 0, -1, "ABCAB")]
    [InlineData("ABA", true, true, 0, -1, "AB---")]
    [InlineData("AxC", false, false, 0, -1, "ACCCC")]
    [InlineData("ABC", true, false, 0, 1, "ABABA")]
    [InlineData("ABC", true, false, 1, -1, "BCBCB")]
    [InlineData("ABC", true, false, 7, -1, "CCCCC")]
    [InlineData("ABC", false, false, 7, -1, "-----")]
    [InlineData("ABC", false, false, -2, -1, "ABCCC")]
    [InlineData("", true, false, 0, -1, "-----")]
    public void EntriesComeAsConfigured(string entries, bool wraps, bool exhausts, int start, int end, string expected)
    {
        var config = new SequenceConfig(wraps, autoExhaust: exhausts, startIndex: start, endIndex: end);
        var sequence = new Sequence<char?>("Test", entries.Cast<char?>(), config, entry => entry.Data != 'x');

        // The length of the expected text sets the number of calls, and '-' stands for null. With
        // wrapping and end index 1, "ABC" gives ABABA, so the end is inclusive. "ABA" with
        // exhausting gives AB---, as the second A counts as used.
        Assert.Equal(expected, string.Concat(expected.Select(_ => sequence.GetNextEntry().data ?? '-')));
    }

    [Fact]
    public void GapsAreReportedAndTheStateIsStored()
    {
        using var run = new TestRun();
        var sequence = new Sequence<string?>("Toys", ["ball", null, "yarn"], SequenceConfig.AutoSave);

        Assert.Equal("ball", sequence.GetNextEntry().data);

        Assert.Contains("Sequence 'Toys' initialized where Entries[1] is null!", Assert.Single(run.TakeExceptions()).Message);
        // The null entry is reported and left out of the count: two remain in total, one after
        // "ball".
        Assert.Equal((2, 1), (sequence.TotalCount, sequence.RemainingCount));
        Assert.Equal((1, ""), (StoredSettings.GetInt("Sequence_Toys_index"), StoredSettings.GetString("Sequence_Toys_returns", null)));
    }
}
