namespace Quenmoor.Rooms;

/// <summary>
/// A room drawn as a grid of characters, one for each unit, with its middle at the origin and its top towards +z.
/// '#' is wall, '-' is outside, anything else is floor. What follows a blank on a row is a note.
/// </summary>
public sealed class RoomMap : IContentValue<RoomMap>
{
    public const char Wall = '#';
    public const char Floor = '.';
    public const char Outside = '-';

    private readonly string[] _rows;
    private readonly ContentNode _place;

    private RoomMap(string[] rows, ContentNode place) => (_rows, _place) = (rows, place);

    public int Width => _rows[0].Length;

    public int Depth => _rows.Length;

    public IEnumerable<(char Mark, Vector3 Position)> Cells =>
        from row in Enumerable.Range(0, Depth)
        from column in Enumerable.Range(0, Width)
        select (_rows[row][column], PositionOf(column, row));

    /// <summary>The floor as few rectangles on the x-z plane. It reaches to the middle of the outermost cells.</summary>
    public IEnumerable<Rect> FloorAreas => Cover(2, 2, mark => mark != Outside);

    /// <summary>The walls' centre lines as rectangles: a straight wall has no depth, a post no size, a solid block both.</summary>
    public IEnumerable<Rect> WallAreas
    {
        get
        {
            Rect[] areas = [.. Cover(2, 2, IsWall), .. Cover(2, 1, IsWall), .. Cover(1, 2, IsWall), .. Cover(1, 1, IsWall)];
            return areas.Where((area, index) => !areas.Take(index).Any(earlier => earlier.Intersect(area) == area));
        }
    }

    public static RoomMap Read(ContentNode node)
    {
        string[] rows = [.. node.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(row => row.Split(' ')[0])];
        if (rows.Length == 0)
        {
            throw node.Error("the map is empty");
        }

        var map = new RoomMap(rows, node);
        int uneven = Array.FindIndex(rows, row => row.Length != rows[0].Length);
        return uneven < 0
            ? map
            : throw map.PlaceOfRow(uneven).Error($"every row must be {rows[0].Length} cells wide; write '-' for outside");
    }

    /// <summary>Where a row is written: in the file that gave the map, one line below its key for each row above it.</summary>
    public ContentNode PlaceOfRow(int row) => _place.Origin with { Line = _place.Origin.Line + 1 + row };

    /// <summary>The first row that holds a mark that is not known, and that mark.</summary>
    public (int Row, char Mark)? FindMark(Func<char, bool> isKnown) =>
        Enumerable.Range(0, Depth).SelectMany(row => _rows[row].Where(mark => !isKnown(mark)).Select(mark => ((int, char)?)(row, mark)))
            .FirstOrDefault();

    /// <summary>The mark of the cell that a point lies in.</summary>
    public char MarkAt(Vector3 point)
    {
        Vector3 offset = Vector3.Round(point - PositionOf(0, 0));
        return MarkAt((int)offset.X, (int)-offset.Z);
    }

    private static bool IsWall(char mark) => mark == Wall;

    private char MarkAt(int column, int row) => row >= 0 && row < Depth && column >= 0 && column < Width ? _rows[row][column] : Outside;

    private Vector3 PositionOf(int column, int row) => new(column - ((Width - 1) / 2f), 0, ((Depth - 1) / 2f) - row);

    /// <summary>Finds every place where a block of cells matches, and joins such places along the block's long sides.</summary>
    private IEnumerable<Rect> Cover(int blockWidth, int blockDepth, Func<char, bool> matches)
    {
        HashSet<(int, int)> covered = [];
        bool IsOpen(int column, int row) => !covered.Contains((column, row))
            && Block(column, row, blockWidth, blockDepth).All(cell => matches(MarkAt(cell.Column, cell.Row)));

        foreach ((int column, int row) in Block(0, 0, Width, Depth).Where(cell => IsOpen(cell.Column, cell.Row)))
        {
            (int width, int depth) = (1, 1);
            while (blockWidth > 1 && IsOpen(column + width, row))
            {
                width++;
            }

            while (blockDepth > 1 && Block(column, row + depth, width, 1).All(cell => IsOpen(cell.Column, cell.Row)))
            {
                depth++;
            }

            covered.UnionWith(Block(column, row, width, depth));
            var size = new Vector2(width + blockWidth - 2, depth + blockDepth - 2);
            Vector3 topLeft = PositionOf(column, row);
            yield return new Rect(new Vector2(topLeft.X, topLeft.Z - size.Y), size);
        }
    }

    private static IEnumerable<(int Column, int Row)> Block(int left, int top, int width, int depth) =>
        from row in Enumerable.Range(top, depth)
        from column in Enumerable.Range(left, width)
        select (column, row);
}
