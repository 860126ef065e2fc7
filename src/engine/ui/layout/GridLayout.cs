/*
 * Derives a column count and places children at equal steps, resizing each to the cell. The base
 * class calls Measure for the preferred size and Arrange to place; both rest on Columns.
 */
namespace Plumfall.Engine;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Places children in equal cells, row by row from the top. A flexible grid has as many columns as fit.</summary>
public sealed class GridLayout : LayoutGroup
{
    private const float Tolerance = 0.001f;

    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    /// <summary>Puts the first row at the bottom instead.</summary>
    public bool FromBottom { get; set; }

    private Vector2 Pitch => CellSize + Spacing;

    private protected override Vector2 Measure(List<RectTransform> children)
    {
        int columns = Columns(children.Count);
        var cells = new Vector2(Math.Min(columns, children.Count), (children.Count + columns - 1) / columns);
        // The pitch counts one gap too many: 3 cells of 100 with gaps of 10 give 330 - 10 = 320.
        return Vector2.Max((cells * Pitch) - Spacing, Vector2.Zero);
    }

    private protected override void Arrange(List<RectTransform> children)
    {
        int columns = Columns(children.Count);
        Vector2 start = (Room - Measure(children)) * Bias;
        int lastRow = (children.Count - 1) / columns;
        for (int i = 0; i < children.Count; i++)
        {
            // From the bottom, 7 children in 3 columns start in row 2 and leave the seventh alone
            // at the top.
            int row = FromBottom ? lastRow - (i / columns) : i / columns;
            Place(i, start + (new Vector2(i % columns, row) * Pitch), CellSize);
        }
    }

    /// <summary>
    /// At least 1, since callers divide by it. Fixed rows round up: 7 children in 3 rows need 3
    /// columns. A room of 320 holds (320 + 10) / 110 = 3; the tolerance keeps rounding from making
    /// that 2.
    /// </summary>
    private int Columns(int childCount) => Math.Max(1, Constraint switch
    {
        GridConstraint.FixedColumnCount => ConstraintCount,
        GridConstraint.FixedRowCount => (childCount + ConstraintCount - 1) / Math.Max(ConstraintCount, 1),
        _ => (int)Math.Min((Room.X + Spacing.X + Tolerance) / Pitch.X, childCount),
    });
}
