using Quenmoor.Rooms;

namespace Plumfall.Tests.Game.Gameplay;

public class RoomMapTests
{
    [Fact]
    public void WallsJoinIntoBlocksLinesAndPosts()
    {
        RoomMap map = Read("""
            ####- 2
            ##..- 1
            #.... 0
            #..#. -1
            ..... -2
            """);

        Assert.Equal([new(-2, 1, 1, 1), new(-2, 2, 3, 0), new(-2, -1, 0, 3), new Rect(1, -1, 0, 0)], map.WallAreas);
        Assert.Equal([new(-2, -2, 3, 4), new Rect(1, -2, 1, 2)], map.FloorAreas);
    }

    [Fact]
    public void AnUnevenRowIsReportedWithItsLine() =>
        Assert.StartsWith("test.yaml:3: every row must be 3 cells wide", Assert.Throws<ContentException>(() => Read("###\n#.")).Message);

    private static RoomMap Read(string rows) => RoomMap.Read(TestRun.Parse("map: |\n  " + rows.Replace("\n", "\n  ")).Require("map"));
}
