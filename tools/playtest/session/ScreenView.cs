/*
 * Takes stock of the game's UI when constructed and answers what can be read and tapped. The
 * constructor collects the items once and keeps two lists: those the hit test may strike, and
 * labels with readable text. Texts reads the labels, while Controls and Find go through Reachable,
 * which probes each control for a point where the hit test leads back to it. Both lists keep the
 * collected order, in which later items lie on top, so the last match is the topmost. They hold
 * live objects rather than copied texts, so a later frame needs a new view.
 */
using System.IO.Enumeration;

namespace Plumfall.Playtest;

/// <summary>A control that heeds a tap, and a screen point at which the hit test reaches it.</summary>
public sealed record TapTarget(SceneObject Control, Vector2 Point);

/// <summary>What a player could read and tap in one frame. Patterns ignore case, and '*' stands for any text.</summary>
public sealed class ScreenView
{
    private const float FaintestAlpha = 0.1f;

    // Where in a rectangle to try the hit test, from the middle outwards.
    private static readonly float[] ProbeShares = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    private readonly List<UiItem> _hittable;
    private readonly List<Label> _labels;

    public ScreenView()
    {
        List<UiItem> items = UiTree.Collect();
        _hittable = items.FindAll(item => item.BlocksRaycasts && item.Graphic.RaycastTarget);
        // Labels before the last covering item are hidden by it, so reading starts at that item.
        // With no such item the index is -1, and Skip then drops nothing.
        int cover = items.FindLastIndex(item => item.CoversScreen);
        _labels = [.. items.Skip(cover).Where(IsReadable).Select(item => (Label)item.Graphic)];
    }

    public IEnumerable<string> Texts => _labels.Select(TextOf);

    public IEnumerable<TapTarget> Controls => Reachable(_ => true);

    public bool Has(string pattern) => Texts.Any(text => Matches(pattern, text)) || FindByName(pattern) != null;

    /// <summary>The topmost control with that caption, or else with that name or end of its path.</summary>
    public TapTarget? Find(string pattern)
    {
        List<Label> labels = _labels.FindAll(label => Matches(pattern, TextOf(label)));
        // The set may hold null, from labels that lie on no control. That does no harm, since
        // Reachable drops null controls before it asks the set.
        HashSet<SceneObject?> captioned = [.. labels.Select(label => ControlOf(label.Owner))];
        return Reachable(captioned.Contains).LastOrDefault()
            ?? FindByName(pattern)
            ?? labels.Where(label => ControlOf(label.Owner) == null).Select(ClickableAt).LastOrDefault(target => target != null);
    }

    public override string ToString()
    {
        IEnumerable<string> controls = Controls.Select(target =>
        {
            string captions = Quote(_labels.Where(label => ControlOf(label.Owner) == target.Control).Select(TextOf));
            // Screen points count y from the bottom, but the printout counts from the top: on a
            // screen 1000 high, y 900 is printed as 100.
            string place = FormattableString.Invariant($"{target.Point.X:F0} {Screen.Height - target.Point.Y:F0}");
            return $"  {target.Control.Path} at {place} {captions}".TrimEnd();
        });
        return string.Join('\n', [$"texts: {Quote(Texts)}", "controls:", .. controls]);
    }

    private static string Quote(IEnumerable<string> texts) => string.Join(' ', texts.Select(text => $"\"{text}\""));

    /// <summary>
    /// The pattern must match the whole text. Besides '*', a '?' stands for any one character, and
    /// a backslash escapes either.
    /// </summary>
    private static bool Matches(string pattern, string text) => FileSystemName.MatchesSimpleExpression(pattern, text);

    /// <summary>
    /// The two alphas multiply: an item at 0.5 with a label at 0.15 gives 0.075, below the limit of
    /// 0.1, so the text does not count.
    /// </summary>
    private static bool IsReadable(UiItem item) =>
        item.Graphic is Label label && !string.IsNullOrWhiteSpace(label.Text)
        && item.IsVisible && item.Alpha * label.Alpha >= FaintestAlpha;

    private static string TextOf(Label label)
    {
        string text = label.RichText ? ColoredText.Parse(label.Text).Plain : label.Text;
        // Line breaks and runs of spaces become one space, so a pattern need not know how a
        // caption is wrapped.
        return string.Join(' ', text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// A click handler wins even where a handler for pointer down is nearer to the hit object.
    /// </summary>
    private static SceneObject? ControlOf(SceneObject? hit) =>
        UiHitTest.NearestHandler<IPointerClickHandler>(hit) ?? UiHitTest.NearestHandler<IPointerDownHandler>(hit);

    private static bool HeedsTaps(SceneObject control) =>
        control.Get<Control>()?.IsInteractable ?? control.Get<IPointerClickHandler>()?.Interactable ?? true;

    /// <summary>
    /// A slash makes the pattern an end of the path: "Panel/Ok" finds "Root/Panel/Ok" but not
    /// "Root/BigPanel/Ok". The slash put before the path lets a full path match too.
    /// </summary>
    private TapTarget? FindByName(string pattern) =>
        Reachable(control => Matches(pattern, control.Name) || (pattern.Contains('/') && Matches($"*/{pattern}", $"/{control.Path}")))
            .LastOrDefault();

    /// <summary>For a text such as "Tap to continue", which lies on a control without being part of it.</summary>
    private TapTarget? ClickableAt(Label label)
    {
        Vector2 point = label.RectTransform.ScreenRect.Center;
        SceneObject? control = UiHitTest.NearestHandler<IPointerClickHandler>(UiHitTest.TopmostAt(point, _hittable));
        return control != null && HeedsTaps(control) ? new TapTarget(control, point) : null;
    }

    /// <summary>
    /// The query is lazy, so each enumeration runs the hit tests again. Points from all parts of a
    /// control are tried in turn, and a control with no reached point is left out.
    /// </summary>
    private IEnumerable<TapTarget> Reachable(Func<SceneObject, bool> isWanted) =>
        from item in _hittable
        where item.Alpha >= FaintestAlpha
        let control = ControlOf(item.Graphic.Owner)
        where control != null && isWanted(control) && HeedsTaps(control)
        group item by control into parts
        let target = parts.SelectMany(ProbePoints).Select(point => new TapTarget(parts.Key, point)).FirstOrDefault(IsReached)
        where target != null
        select target;

    private bool IsReached(TapTarget target) => ControlOf(UiHitTest.TopmostAt(target.Point, _hittable)) == target.Control;

    private static IEnumerable<Vector2> ProbePoints(UiItem item)
    {
        Rect area = item.Graphic.RectTransform.ScreenRect.Intersect(item.Clip);
        // Tries up to 25 points, row by row from the middle row: an area at (100, 200) sized 200
        // by 100 gives (200, 250), then (150, 250).
        return area.IsEmpty ? [] : ProbeShares.SelectMany(y => ProbeShares.Select(x => area.Min + (area.Size * new Vector2(x, y))));
    }
}
