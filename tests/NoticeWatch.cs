using Korvel.Purchasing;
using Plumfall.Playtest;
using Plumfall.Services.Device;
using Plumfall.Services.Mediation;
using Quenmoor.Areas;
using Quenmoor.Game;
using Quenmoor.Rooms;

namespace Plumfall.Tests;

/// <summary>
/// Looks at the screen once a frame while a notice is up, and notes each control and ad that a player could tap there, and each
/// part of a level on the screen that the cat steers to or through, that the notice lies over, and a notice that lets what lies
/// under it show through.
/// </summary>
public sealed class NoticeWatch
{
    private const float Opaque = 0.99f;

    private readonly SortedDictionary<string, string> _problems = [];
    private readonly SortedSet<string> _seen = [];

    /// <summary>Each notice and what it covered, with the first frame's rectangles.</summary>
    public IReadOnlyCollection<string> Problems => _problems.Values;

    /// <summary>The titles of the notices that were up, so that a case can tell that it met the one it is about.</summary>
    public IReadOnlyCollection<string> Seen => _seen;

    public void Look()
    {
        List<(string Title, Rect Plate)> notices = [.. Notices()];
        if (notices.Count == 0)
        {
            return;
        }

        List<(string Name, Rect Area)> needed = [.. Controls(), .. Ads(), .. LevelParts()];
        foreach ((string title, Rect plate) in notices)
        {
            _seen.Add(title);
            foreach ((string name, Rect area) in needed.Where(thing => !plate.Intersect(thing.Area).IsEmpty))
            {
                _problems.TryAdd($"{title}\n{name}", $"'{title}' covers {name}: {Span(plate)} over {Span(area)}");
            }
        }
    }

    /// <summary>
    /// A notice's plates stay opaque while it can be seen: one that fades lets what lies under it, such as the level's number,
    /// show through its words.
    /// </summary>
    private void LookForShowingThrough(string title, Rect plate, List<UiItem> items)
    {
        if (items.Any(item => item.Graphic is Image && item.Alpha * item.Graphic.Alpha < Opaque))
        {
            _problems.TryAdd($"{title}\nfades", $"'{title}' lets what lies under it show through: {Span(plate)}");
        }
    }

    /// <summary>Each notice that shows, with the rectangle round what of it can be seen.</summary>
    private IEnumerable<(string Title, Rect Plate)> Notices()
    {
        IEnumerable<SceneObject> notices = Scenes.FindAll<Toast>().Select(toast => toast.Owner)
            .Concat(Scenes.FindAll<NoInternetMessage>().Select(message => message.Owner))
            .Where(notice => notice.IsActiveInHierarchy);
        foreach (SceneObject notice in notices)
        {
            List<UiItem> items = [.. UiTree.Collect().Where(item => item.IsVisible && item.Graphic.Owner.IsWithin(notice))];
            List<Rect> parts = [.. items.Select(item => item.Graphic.RectTransform.ScreenRect.Intersect(item.Clip))];
            if (parts.Count > 0)
            {
                string title = notice.GetInChildren<Label>()?.Text ?? notice.Name;
                Vector2 min = parts.Select(part => part.Min).Aggregate(Vector2.Min);
                Rect plate = Rect.Between(min, parts.Select(part => part.Max).Aggregate(Vector2.Max));
                LookForShowingThrough(title, plate, items);
                yield return (title, plate);
            }
        }
    }

    /// <summary>
    /// What the player can tap now. A control as large as the screen, such as the steering, is passed over: a notice takes no
    /// input, so a drag goes through it.
    /// </summary>
    private static IEnumerable<(string Name, Rect Area)> Controls() =>
        from target in new ScreenView().Controls
        let area = target.Control.RectTransform.ScreenRect
        where area.Width < Screen.Width || area.Height < Screen.Height
        select (target.Control.Path, area);

    /// <summary>The banner and any other ad that lies on the screen, which a player may tap.</summary>
    private static IEnumerable<(string Name, Rect Area)> Ads() =>
        from ad in Scenes.FindAll<TestAdView>()
        where ad.Owner.IsActiveInHierarchy
        let frame = ad.Owner.GetInChildren<Image>()
        where frame != null
        select (ad.Owner.Name, frame.RectTransform.ScreenRect);

    /// <summary>The room that the cat crosses and its exit, while the level runs and no screen hides it.</summary>
    private static IEnumerable<(string Name, Rect Area)> LevelParts()
    {
        if (GameController.Instance is not { IsLevelRunningNormally: true } || Camera.Main is not { Enabled: true } camera
            || UiTree.Collect().Any(item => item.CoversScreen))
        {
            yield break;
        }

        foreach (Room room in Scenes.FindAll<Room>())
        {
            yield return ("the level's room", ScreenPicture.Of(room.Owner, camera));
        }

        foreach (LevelSuccessArea exit in Scenes.FindAll<LevelSuccessArea>())
        {
            yield return ("the exit", ScreenPicture.Of(exit.Owner, camera));
        }
    }

    /// <summary>A rectangle in points from the top left, as the playtest steps count them.</summary>
    private static string Span(Rect area)
    {
        (float top, float bottom) = (Screen.Height - area.Max.Y, Screen.Height - area.Min.Y);
        return FormattableString.Invariant($"x {area.Min.X:F0} to {area.Max.X:F0}, y {top:F0} to {bottom:F0}");
    }
}
