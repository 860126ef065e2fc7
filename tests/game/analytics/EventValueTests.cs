/*
 * Checks how event values, ids, level labels and dimensions turn into text and back, and what
 * faulty input becomes. Numbers are written alike in the cultures tried, yet reading also accepts
 * the current culture's older form. Malformed values are logged and read as -1, while combining
 * two kinds of value throws.
 */
using Korvel.Tracking;

namespace Plumfall.Tests.Analytics;

public sealed class EventValueTests
{
    [Theory]
    [InlineData("en-US", "1,250.5", 1250.5f)]
    [InlineData("de-DE", "4,99", 4.99f)]
    [InlineData("tr-TR", "1.250,5", 1250.5f)]
    public void NumbersAreWrittenAlikeInEveryCultureAndOlderTextsStillRead(string culture, string older, float value) => Sandbox.Run(() =>
    {
        AnalyticsRun.UseCulture(culture);
        var price = new EventValueCollection(CoreEventValues.IAP_Price(4.99m, "EUR"), CoreEventValues.Click(2));
        Assert.Equal("{'EUR':4.99,'click':2}", price.ToString());
        // Under de-DE the written 4.99 must not be read as 499, with its dot taken for a group
        // separator.
        Assert.Equal(price, EventValueCollection.FromString(price));
        Assert.Equal(value, EventValue.FromString($"'EUR':{older}").Value);
        if (culture != "en-US")
        {
            // The comma in the number is also what separates entries, so {'EUR':4,99,'n':3} must
            // give two entries, not three.
            var expected = new EventValueCollection(new EventValue("EUR", value), new EventValue("n", 3));
            Assert.Equal(expected, EventValueCollection.FromString($"{{'EUR':{older},'n':3}}"));
        }
    });

    [Theory]
    [InlineData(" count ", "count", "format length")]
    [InlineData("{'a':1,'b':2}", "a", "format length")]
    [InlineData("'count':many", "count", "value format")]
    public void AMalformedValueIsLoggedAndReadsAsMinusOne(string text, string key, string fault)
    {
        using var run = new TestRun();
        Assert.Equal(new EventValue(key, -1), EventValue.FromString(text));
        Assert.True(run.HasLogged($"Invalid EventValue.FromString() {fault}! Expected \"'key':value\" but got: \"{text}\"."));
    }

    [Fact]
    public void ValuesNeedAKeyRoundToEvenAndCombineOnlyWithTheirOwnKind()
    {
        using var run = new TestRun();
        Assert.False(EventValues.IAP_Price(1, "").IsValid);
        Assert.True(run.HasLogged("EventValue name cannot be empty! Caller: IAP_Price"));
        // Halves go to the even neighbour: 2.5 to 2, 3.5 to 4 and -2.5 to -2.
        Assert.Equal([2, 4, -2], new[] { 2.5f, 3.5f, -2.5f }.Select(number => (int)new EventValue("n", number)));
        Assert.Equal(new EventValue("n", 0.3f), new EventValue("n", 0.1f) + new EventValue("n", 0.2f));
        Assert.Throws<ArithmeticException>(() => new EventValue("a") * new EventValue("b"));
        Assert.Equal(0, EventValueCollection.FromString("{}").Count);
    }

    [Fact]
    public void AnIdIsComparedByNumberButKeepsItsText()
    {
        EventId id = CoreEventIds.CORE00014;
        // Comparison with a string uses the kept text, so "14" is not equal, although the cast to
        // string gives "14".
        Assert.True(id == 14 && id == new EventId("PF14") && id == "CORE00014" && id != "14");
        Assert.Equal(("14", "CORE00014"), ((string)id, id.ToString()));
        // A number too large for an int becomes 0.
        Assert.Equal(0, (int)new EventId("99999999999"));
    }

    [Fact]
    public void LevelLabelsArePaddedAndDimensionsFillTheirFirstBlankSlot()
    {
        // A part of -1 ends the label, so the 7 after it is lost. In level12b3 only the 12 is
        // padded, and a text of four parts gives an empty label.
        EventLevelInfo[] levels =
        [
            new(12, 3), new(12, -1, 7), new(0), new("level12b3", "x"), new("99999999999"),
            EventLevelInfo.FromString("1-2-3"), EventLevelInfo.FromString("1-2-3-4"),
        ];
        Assert.Equal(["0012-0003", "0012", "", "level0012b3-x", "99999999999", "0001-0002-0003", ""], levels.Select(level => $"{level}"));

        using var run = new TestRun();
        // The blank first slot takes a, c fills the third, and d finds no room: it is logged and
        // the dimension stays as it was.
        Assert.Equal("{a, b, c}", new EventDimension("  ", "b").Append("a").WithCustomData("c").Append("d").ToString());
        Assert.True(run.HasLogged("Failed to add dimension 'd'"));
    }
}
