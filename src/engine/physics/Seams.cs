namespace Plumfall.Engine;

/// <summary>Tells the hidden edges of a wall or floor that is made of several boxes from its real surface.</summary>
internal static class Seams
{
    private const float Width = 0.002f;

    /// <summary>How far below the surface a contact may lie, since the solver lets solids sink in a little.</summary>
    private const float ContactDepth = 0.03f;

    /// <summary>The cosine of the angle from which two normals count as those of different faces.</summary>
    private const float Across = 0.5f;

    /// <summary>Whether a point where a sphere touches a piece also lies on a like piece that is nearer to the sphere.</summary>
    public static bool HidesFromSphere(Collider piece, Vector3 point, Vector3 sphere)
    {
        float distance = piece.Volume.GapTo(sphere).Distance;
        foreach (Collider other in PhysicsWorld.Current.Colliders)
        {
            if (AdjoinAt(piece, other, point, Width) && other.Volume.GapTo(sphere).Distance < distance - Volume.Tolerance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a body meets the side of a piece that does not stand out from the like piece it is sliding along.</summary>
    public static bool HidesFromBody(Collider piece, Vector3 point, Vector3 normal, Vector3 body)
    {
        foreach (Collider other in PhysicsWorld.Current.Colliders)
        {
            if (AdjoinAt(piece, other, point, ContactDepth)
                && other.Volume.GapTo(body) is var face
                && MathF.Abs(Vector3.Dot(face.Normal, normal)) < Across
                && piece.Volume.ReachAlong(face.Normal) < Vector3.Dot(face.Point, face.Normal) + Width)
            {
                return true;
            }
        }

        return false;
    }

    private static bool AdjoinAt(Collider piece, Collider other, Vector3 point, float within) =>
        other != piece && other.Owner.Layer == piece.Owner.Layer
        && other.Bounds.Intersects(new Bounds(point, new Vector3(2 * within)))
        && piece.IsStaticSolid && other.IsStaticSolid && other.Owner.Tag == piece.Owner.Tag
        && other.Volume.GapTo(point).Distance < within;
}
