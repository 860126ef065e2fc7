/*
 * Adds up the children's heights and the gaps for the base class, which by default applies only
 * the height; the widest child gives the width.
 */
namespace Korvel.Layouts;

/// <summary>Fits a column's height to its children.</summary>
public sealed class VerticalLayoutGroupSizeHandler() : ALayoutGroupSizeHandler(drivesWidth: false, drivesHeight: true)
{
    [Authored] private VerticalLayout? verticalLayoutGroup;

    private VerticalLayout Group => verticalLayoutGroup ??= Get<VerticalLayout>()!;

    public override IEnumerable<string> FindProblems() => Require(Group);

    /// <summary>
    /// Heights 40 and 60 with spacing 5 give 105.
    /// </summary>
    protected override Vector2 GetTotalSize(IReadOnlyList<ILayoutElementSizeProvider> children) => new(
        children.Count == 0 ? 0 : children.Max(child => child.Size.Value.X),
        children.Sum(child => child.Size.Value.Y) + Gaps(children.Count, Group.Spacing));
}
