/*
 * Checks that the remote configuration documents in the shipped content folder are accepted as
 * they stand, and that one wrong value in such a document is reported at its line. Each case swaps
 * a piece of a document's text, hands the result to an AnalyticsRun under the document's own path,
 * and then lets ShippedRemoteDocuments.FindProblems look for mistakes. The case with nothing to
 * swap expects no problem, the others exactly one.
 */
using Korvel.RemoteDefinitions;

namespace Plumfall.Tests.Analytics;

public sealed class ShippedRemoteDocumentTests
{
    private const string Box = "MysteryBoxRemoteConfigParameter";

    [Theory]
    [InlineData(Box, null, null, null)]
    [InlineData(Box, "{ \"BoxOpenInterval\": 4 }", "{ \"BoxOpenInterval\": \"four\" }", "3: Could not convert string to integer: four.")]
    [InlineData(Box, "{ \"BoxOpenInterval\": 4 }", "{ \"BoxOpenIntervall\": 4 }", "3: Could not find member 'BoxOpenIntervall'")]
    [InlineData(Box, "{ \"BoxOpenInterval\": 4 },\n", "{ \"BoxOpenInterval\": 4 },\n    { \"BoxOpenInterval\": 0 }, ",
        "4: TargetGroupInfos[1].BoxOpenInterval is 0")]
    [InlineData("ChristmasRemoteConfigParameter", "\"2026-12-07 00:00:00\"", "\"garbage\"", "3: EarlyAccessTime 'garbage' is no date")]
    [InlineData("HalloweenRemoteConfigParameter", "2026-11-03", "2026-10-03", "5: FinishTime 2026-10-03 00:00:00 is before StartTime")]
    [InlineData("OfferPopupRules", "\"StartLevelIndex\": 12", "\"StartLevelIndex\": -3",
        "10: PayingUserOrderData.OpeningData[0].StartLevelIndex is -3")]
    [InlineData("Offer_NoAds", "\"discountVariant\": 0", "\"discountVariant\": \"half\"", "1: Could not convert string to integer: half.")]
    public void AMistakeInAShippedDocumentIsNamedAtItsLine(string key, string? written, string? replacement, string? expected)
    {
        string path = $"{ShippedRemoteDocuments.Folder}/{key}.json";
        string shipped = File.ReadAllText(Path.Combine(Content.FindShippedFolder(), path));
        string text = written == null ? shipped : shipped.Replace(written, replacement, StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds nothing, so a case whose piece is no
        // longer in the document fails here, with that piece as the message.
        Assert.True(written == null || text != shipped, written);
        Sandbox.Run(() =>
        {
            using var run = new AnalyticsRun(files: [(path, text)]);
            List<string> problems = ShippedRemoteDocuments.FindProblems();
            Assert.Equal(expected == null ? 0 : 1, problems.Count);
            // The expected text opens with the line number. With no problems there is nothing for
            // All to check.
            Assert.All(problems, problem => Assert.StartsWith($"content/{path}:{expected}", problem, StringComparison.Ordinal));
        });
    }
}
