/*
 * Computes a grid's size from its cell size, spacing and number of children; the children's own
 * sizes do not count. The fixed side comes from the constraint and the other grows with the child
 * count.
 */
namespace Korvel.Layouts;

/// <summary>Fits a grid with a fixed number of columns or rows to its cells.</summary>
public sealed class GridLayoutGroupSizeHandler() : ALayoutGroupSizeHandler(drivesWidth: true, drivesHeight: true)
{
    [Authored] private GridLayout? gridLayoutGroup;

    private GridLayout Group => gridLayoutGroup ??= Get<GridLayout>()!;

    public override IEnumerable<string> FindProblems() => Require(Group);

    protected override Vector2 GetTotalSize(IReadOnlyList<ILayoutElementSizeProvider> children)
    {
        (int columns, int rows) = GetDimensions(children.Count);
        return (Group.CellSize * new Vector2(columns, rows)) + new Vector2(Gaps(columns, Group.Spacing.X), Gaps(rows, Group.Spacing.Y));
    }

    private (int Columns, int Rows) GetDimensions(int childCount)
    {
        if (Group.Constraint == GridConstraint.Flexible)
        {
            // Neither side is fixed here, so the grid counts as 0 by 0 and only the additional
            // size remains.
            DebugLog.Error("Not possible to adjust grid size without constraint", this);
            return (0, 0);
        }

        // At least 1, to keep the division below from failing.
        int fixedCount = Math.Max(Group.ConstraintCount, 1);
        // Rounds up: with 3 columns, 6 children give 5 / 3 + 1 = 2 rows and 7 give 6 / 3 + 1 = 3.
        int growingCount = ((childCount - 1) / fixedCount) + 1;
        return Group.Constraint == GridConstraint.FixedColumnCount ? (fixedCount, growingCount) : (growingCount, fixedCount);
    }
}
