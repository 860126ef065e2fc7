/*
 * Checks how a room drawn as rows of characters becomes wall and floor rectangles, and that
 * mistakes in a drawing are reported at the right line. Read wraps rows in a small YAML value for
 * the direct tests. The last test instead writes a project to a temporary folder and runs the
 * content check over it, because there the map passes from a level into a room template as a
 * parameter.
 */
using Quenmoor.Rooms;

namespace Plumfall.Tests.Game.Gameplay;

public class RoomMapTests
{
    [Fact]
    public void WallsJoinIntoBlocksLinesAndPosts()
    {
        // Rows are five cells wide, x from -2 to 2; the number after the space is the row's z and
        // no cell.
        RoomMap map = Read("""
            ####- 2
            ##..- 1
            #.... 0
            #..#. -1
            ..... -2
            """);

        // Rectangles run between cell centres, so four cells in a row have length 3 and a lone
        // post has size 0. The block, the top line and the left column share the corner at (-2,
        // 2).
        Assert.Equal([new(-2, 1, 1, 1), new(-2, 2, 3, 0), new(-2, -1, 0, 3), new Rect(1, -1, 0, 0)], map.WallAreas);
        // The floor also runs beneath the walls. Two overlapping areas cover the map apart from
        // the '-' cells at x = 2, z = 1 and 2.
        Assert.Equal([new(-2, -2, 3, 4), new Rect(1, -2, 1, 2)], map.FloorAreas);
    }

    [Fact]
    public void AnUnevenRowIsReportedWithItsLine() =>
        Assert.StartsWith("test.yaml:3: every row must be 3 cells wide", Assert.Throws<ContentException>(() => Read("###\n#.")).Message);

    [Theory]
    [InlineData("#1#\n#Q#", "levels/Bad.yaml:7: the map's mark 'Q' is not in the room's legend (1)")]
    [InlineData("###\n#.", "levels/Bad.yaml:7: every row must be 3 cells wide")]
    public void AMistakeInTheMapThatALevelGivesItsRoomIsNamedAtItsRowInTheLevel(string rows, string expected) => Sandbox.Run(() =>
    {
        const string Room = """
            params: { map: "#" }
            Room: { wall: templates/piece, floor: templates/piece, wallRoot: ., legend: { 1: templates/piece }, map: $map }
            """;
        string map = rows.Replace("\n", "\n        ", StringComparison.Ordinal);
        string level = $"children:\n  Hall:\n    extends: templates/room\n    with:\n      map: |\n        {map}";
        using var content = new TempFolder();
        content.Write("project.yaml", "name: Test");
        content.Write("templates/room.yaml", Room);
        content.Write("templates/piece.yaml", "at: 0");
        content.Write("levels/Bad.yaml", level);
        // Inside typeof, Room means the component type and not the local string of that name.
        using var run = new TestRun(configure: options => options with
        {
            ContentFolders = [content.Path],
            Assemblies = [typeof(Room).Assembly],
        });

        Assert.StartsWith($"content/{expected}", Assert.Single(ContentCheck.Run()));
    });

    private static RoomMap Read(string rows) => RoomMap.Read(TestRun.Parse("map: |\n  " + rows.Replace("\n", "\n  ")).Require("map"));
}
