/*
 * Adds up the children's widths and the gaps for the base class, which by default applies only the
 * width; the tallest child gives the height.
 */
namespace Korvel.Layouts;

/// <summary>Fits a row's width to its children.</summary>
public sealed class HorizontalLayoutGroupSizeHandler() : ALayoutGroupSizeHandler(drivesWidth: true, drivesHeight: false)
{
    [Authored] private HorizontalLayout? horizontalLayoutGroup;

    private HorizontalLayout Group => horizontalLayoutGroup ??= Get<HorizontalLayout>()!;

    public override IEnumerable<string> FindProblems() => Require(Group);

    /// <summary>
    /// Widths 50 and 70 with spacing 10 give 130.
    /// </summary>
    protected override Vector2 GetTotalSize(IReadOnlyList<ILayoutElementSizeProvider> children) => new(
        children.Sum(child => child.Size.Value.X) + Gaps(children.Count, Group.Spacing),
        children.Count == 0 ? 0 : children.Max(child => child.Size.Value.Y));
}
