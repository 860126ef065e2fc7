namespace Plumfall.Engine;

/// <summary>Where a thing of the world lies on the screen: the rectangle round the shapes that it is drawn with.</summary>
public static class ScreenPicture
{
    // The middles of a unit cube's faces: the corners would make every ball a box, and the cat too tall by half.
    private static readonly Vector3[] UnitFaces =
        [new(-0.5f, 0, 0), new(0.5f, 0, 0), new(0, -0.5f, 0), new(0, 0.5f, 0), new(0, 0, -0.5f), new(0, 0, 0.5f)];

    /// <summary>The rectangle, y up; empty where nothing of it is drawn.</summary>
    public static Rect Of(SceneObject thing, Camera camera)
    {
        (Vector2 min, Vector2 max) = (new(float.MaxValue), new(float.MinValue));
        foreach (Primitive shape in thing.GetAllInChildren<Primitive>())
        {
            if (!shape.IsActiveAndEnabled)
            {
                continue;
            }

            foreach (Vector3 face in UnitFaces)
            {
                Vector2 point = camera.WorldToScreen(shape.Transform.ToWorldPoint(face * shape.Size));
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        return min.X > max.X ? default : Rect.Between(min, max);
    }
}
