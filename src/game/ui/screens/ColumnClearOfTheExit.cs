using Quenmoor.Areas;
using Quenmoor.Game;

namespace Quenmoor.UI;

/// <summary>
/// Lowers a side column of the level's entrance under the exit where the exit lies beside the column's top, so that a player sees
/// the way out, its posts and its mat before the first move.
/// </summary>
public sealed class ColumnClearOfTheExit : Component
{
    /// <summary>
    /// Room between the exit's picture and the column's first button, over which the kitten's ears stand out, also as a hungry
    /// kitten's button shakes, tilted and grown.
    /// </summary>
    private const float Gap = 32;

    /// <summary>An exit lower than this lies below every column, which starts at the top.</summary>
    private const float LowestTopExit = Screen.Height / 2f;

    private float _authoredY;

    /// <summary>How far below its own place the column's top lies now, in units of its parent.</summary>
    public float Lowering => _authoredY - RectTransform.AnchoredPosition.Y;

    protected override void OnCreated() => _authoredY = RectTransform.AnchoredPosition.Y;

    /// <summary>A level that loads while the entrance still shows, as after a retry before the cat has moved, places it again.</summary>
    protected override void OnEnabled()
    {
        Place();
        GameControllerEvents.OnNormalLevelLoadShowMenuButtons += Place;
    }

    protected override void OnDisabled() => GameControllerEvents.OnNormalLevelLoadShowMenuButtons -= Place;

    /// <summary>At its own place, or as far down as an exit on its side reaches.</summary>
    private void Place()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        // The canvas may be scaled: a point of the screen need not be a unit of the column's parent.
        Rect column = RectTransform.ScreenRect;
        float scale = column.Height / RectTransform.Rect.Height;
        float ownTop = column.Max.Y + ((_authoredY - RectTransform.AnchoredPosition.Y) * scale);
        float top = ownTop;
        foreach (LevelSuccessArea exit in Scenes.FindAll<LevelSuccessArea>())
        {
            Rect picture = ScreenPicture.Of(exit.Owner, camera);
            bool isBeside = picture.Min.X < column.Max.X && picture.Max.X > column.Min.X;
            if (!picture.IsEmpty && isBeside && picture.Min.Y > LowestTopExit)
            {
                top = Math.Min(top, picture.Min.Y - Gap);
            }
        }

        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { Y = _authoredY - ((ownTop - top) / scale) };
    }
}
