/*
 * Tests how an event is graded against the tracking plan, and whether the shipped plan fits the
 * game. The first tests grade single cells, pick the worst cell of an event and turn spreadsheet
 * column letters into indices, all on values made in place. The later ones start a TestRun, take
 * the plan or the tracking module from Assets, and compare them with the ids named in the game's
 * sources and with the event names that the code lists.
 */
using System.Text.RegularExpressions;
using Korvel.Tracking;

namespace Plumfall.Tests.Analytics;

public sealed class TrackingPlanTests
{
    [Theory]
    [InlineData("shop", "shop", ETrackingValidity.Valid)]
    [InlineData("shop", "Shop", ETrackingValidity.Indecisive)]
    [InlineData("shop", "store", ETrackingValidity.Invalid)]
    [InlineData("shop", "", ETrackingValidity.Invalid)]
    [InlineData("", "{}", ETrackingValidity.Valid)]
    [InlineData("", "shop", ETrackingValidity.Invalid)]
    [InlineData("count:3", "'count':3", ETrackingValidity.Valid)]
    [InlineData("{level}", "0012", ETrackingValidity.Indecisive)]
    [InlineData("{level}", "", ETrackingValidity.Indecisive)]
    [InlineData("{show | close}", "close", ETrackingValidity.Valid)]
    [InlineData("{show|close}", "open", ETrackingValidity.Indecisive)]
    public void ACellGradesAText(string cell, string text, ETrackingValidity expected)
    {
        Assert.Equal(expected, TrackingConfigField.Automatic("key", cell).Matches(text));
        // An untracked field accepts all of these texts, even where the automatic field with the
        // same cell says Invalid.
        Assert.Equal(ETrackingValidity.Valid, TrackingConfigField.Untracked("key", cell).Matches(text));
    }

    [Theory]
    [InlineData("", "DEFAULT")]
    [InlineData("Valid", "a")]
    [InlineData("Indecisive Invalid Invalid", "b")]
    [InlineData("Invalid Indecisive Invalid", "a")]
    public void AnEventIsGradedByTheFirstOfItsWorstCells(string grades, string worst)
    {
        // The grade becomes the key and a letter counted from 'a' becomes the cell, so the
        // expected letter gives the position: in "Indecisive Invalid Invalid" the first Invalid
        // has index 1, hence b. An empty string gives no cells and so the DEFAULT field.
        List<TrackingConfigFieldValidity> cells = [.. grades.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((grade, index) =>
            new TrackingConfigFieldValidity(TrackingConfigField.Untracked(grade, ((char)('a' + index)).ToString()), Enum.Parse<ETrackingValidity>(grade)))];

        Assert.Equal(worst, TrackingConfigFieldValidity.WorstOf(cells).Field.ToString());
    }

    [Fact]
    public void SpreadsheetColumnsCountFromZero()
    {
        // Letters count in base 26 whatever their case: AA is 26 and BA is 2 * 26 + 0 = 52.
        Assert.Equal([0, 25, 26, 52], new ColumnIndex[] { "a", "Z", "AA", "ba" }.Select(column => column.Index));
        Assert.Throws<ArgumentException>(() => TrackingConfigUtility.Column("ABC"));
    }

    [Fact]
    public void TheShippedPlanIsFoundByNumberWithGapsAndBounds()
    {
        using var run = new TestRun();
        TrackingConfig plan = Assets.Find<TrackingConfig>("TrackingPlan")!;
        Assert.True(plan.TryGetData(5, out TrackingConfigData? row));
        Assert.Equal("CORE00005", row.Id.Value);
        Assert.False(plan.TryGetData(8, out _));
        // A gap within the plan is silent, so the log has to be checked before the out-of-range
        // calls below write to it.
        Assert.Empty(run.Log);
        // The call with 29, whose message is expected next, runs only because the call with -1
        // returns false.
        Assert.False(plan.TryGetData(-1, out _) || plan.TryGetData(29, out _));
        Assert.True(run.HasLogged("ID is out of bounds: 29"));
    }

    [Fact]
    public void ThePlanHasARowForEveryIdThatTheGameNames()
    {
        // The vocabulary lists ids that nothing sends.
        string sources = Path.Combine(Content.FindShippedFolder(), "..", "src", "game");
        string[] named =
        [
            .. Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
                .Where(path => !path.Contains("vocabulary", StringComparison.Ordinal))
                .SelectMany(path => Regex.Matches(File.ReadAllText(path), "(CORE|QT)[0-9]{5}").Select(match => match.Value)),
        ];
        using var run = new TestRun();
        // Without this known id, the next check would also pass if the search had found nothing at
        // all.
        Assert.Contains("CORE00013", named);
        // Except looks one way only: the plan may hold rows that no source names.
        Assert.Empty(named.Except(Assets.Find<TrackingConfig>("TrackingPlan")!.Data.Select(row => row.Id.Value)));
    }

    [Fact]
    public void TheFirebaseFilterLetsEveryEventFamilyThrough()
    {
        using var run = new TestRun();
        ContentNode module = Assets.Describe(TestRun.Parse("Module_Tracking"), typeof(TrackingModule));
        List<string> filter = module.Require("adapterCreators").Items[0].Require("eventFilter").As<List<string>>();
        // The two lists must agree in order as well as in content.
        Assert.Equal(filter, TrackingEventExtensions.GetFinalEventNames());
    }
}
