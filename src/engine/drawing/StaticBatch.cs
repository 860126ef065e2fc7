using System.Runtime.InteropServices;

namespace Plumfall.Engine;

/// <summary>
/// Merges the solid shapes on and below its object into one mesh. A change below it is still shown: the shapes are drawn
/// one by one until they are at rest again.
/// </summary>
public sealed class StaticBatch : Component
{
    private const int FramesToSettle = 30;

    private readonly Mesh _casters = new() { IsDoubleSided = false, Coarse = new() { IsDoubleSided = false } };
    private readonly Mesh _others = new() { IsDoubleSided = false };
    private List<DrawItem> _items = [];
    private List<DrawItem> _previous = [];
    private int _framesAtRest;

    /// <summary>Takes the item if it can be merged.</summary>
    internal bool TryTake(in DrawItem item)
    {
        if (item is not { Pass: DrawPass.Solid or DrawPass.Ground, Picture: null, Instance.Glow: 0, Mesh.IsDoubleSided: false })
        {
            return false;
        }

        _items.Add(item);
        return true;
    }

    /// <summary>Adds what was taken since the last call to the list, merged if it is at rest.</summary>
    internal void Flush(DrawList list)
    {
        bool isAtRest = CollectionsMarshal.AsSpan(_items).SequenceEqual(CollectionsMarshal.AsSpan(_previous));
        _framesAtRest = _previous.Capacity == 0 ? FramesToSettle : isAtRest ? _framesAtRest + 1 : 0;
        if (_framesAtRest == FramesToSettle)
        {
            Merge();
            _previous.EnsureCapacity(_items.Count + 1);
        }

        if (_framesAtRest >= FramesToSettle)
        {
            list.Keep(new DrawItem { Mesh = _casters, Instance = new DrawInstance(), CastsShadow = true });
            list.Keep(new DrawItem { Mesh = _others, Instance = new DrawInstance(), Pass = DrawPass.Ground });
        }
        else
        {
            foreach (DrawItem item in _items)
            {
                list.Keep(item);
            }
        }

        (_items, _previous) = (_previous, _items);
        _items.Clear();
    }

    private void Merge()
    {
        _casters.Clear();
        _casters.Coarse!.Clear();
        _others.Clear();
        foreach (DrawItem item in _items)
        {
            Append(item.CastsShadow ? _casters : _others, item.Mesh, item.Instance);
            if (item.CastsShadow)
            {
                Append(_casters.Coarse, item.Mesh.Coarse ?? item.Mesh, item.Instance);
            }
        }
    }

    private static void Append(Mesh merged, Mesh shape, in DrawInstance instance)
    {
        Matrix4x4.Invert(instance.ToWorld, out Matrix4x4 inverse);
        var normalToWorld = Matrix4x4.Transpose(inverse);
        int first = merged.Vertices.Length;
        foreach (MeshVertex vertex in shape.Vertices)
        {
            var normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normalToWorld));
            merged.AddVertex(new MeshVertex(instance.Place(vertex), normal, vertex.Uv, vertex.Color * instance.Color));
        }

        ReadOnlySpan<int> indices = shape.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            merged.AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        }
    }
}
