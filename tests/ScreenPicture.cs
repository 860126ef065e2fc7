namespace Plumfall.Tests;

/// <summary>Where a thing of the world lies on the screen: the rectangle round the shapes that it is drawn with.</summary>
public static class ScreenPicture
{
    // The middles of a unit cube's faces: the corners would make every ball a box, and the cat too tall by half.
    private static readonly Vector3[] UnitFaces =
        [new(-0.5f, 0, 0), new(0.5f, 0, 0), new(0, -0.5f, 0), new(0, 0.5f, 0), new(0, 0, -0.5f), new(0, 0, 0.5f)];

    public static Rect Of(SceneObject thing, Camera camera)
    {
        List<Vector2> points =
        [
            .. from shape in thing.GetAllInChildren<Primitive>()
               where shape.IsActiveAndEnabled
               from face in UnitFaces
               select camera.WorldToScreen(shape.Transform.ToWorldPoint(face * shape.Size)),
        ];
        return points.Count == 0
            ? default
            : Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
