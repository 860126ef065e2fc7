using System.Runtime.InteropServices;

namespace Plumfall.Engine;

[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);

/// <summary>Triangles made at run time. It keeps its storage, so clearing and refilling it every frame allocates nothing.</summary>
public sealed class Mesh
{
    private static int _lastId;

    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private Vector3 _min = Vector3.PositiveInfinity;
    private Vector3 _max = Vector3.NegativeInfinity;

    public ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three for each triangle; clockwise is its front.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public bool IsDoubleSided { get; init; } = true;

    /// <summary>A version with fewer facets, which is good enough for its shadow.</summary>
    public Mesh? Coarse { get; internal set; }

    /// <summary>Rises with each change, so that a host knows when its copy is stale.</summary>
    public int Version { get; private set; }

    internal int Id { get; } = Interlocked.Increment(ref _lastId);

    internal Vector3 Center => (_min + _max) / 2;

    internal Vector3 HalfSize => (_max - _min) / 2;

    /// <summary>Makes room for so many vertices and indices, for a mesh that is made anew every frame.</summary>
    public void MakeRoom(int vertices, int indices)
    {
        _vertices.EnsureCapacity(vertices);
        _indices.EnsureCapacity(indices);
    }

    /// <summary>Lets go of the room that building it left over, for a mesh that will not change again.</summary>
    internal void TrimExcess()
    {
        _vertices.TrimExcess();
        _indices.TrimExcess();
    }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        (_min, _max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        Version++;
    }

    /// <summary>Adds a vertex that faces up, and gives its index. Its colour multiplies the renderer's.</summary>
    public int AddVertex(Vector3 position, Color? color = null) =>
        AddVertex(new MeshVertex(position, Vector3.UnitY, Vector2.Zero, color ?? Color.White));

    public int AddVertex(in MeshVertex vertex)
    {
        _vertices.Add(vertex);
        (_min, _max) = (Vector3.Min(_min, vertex.Position), Vector3.Max(_max, vertex.Position));
        Version++;
        return _vertices.Count - 1;
    }

    /// <summary>Joins three vertices that have been added.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(Math.Max((uint)a, Math.Max((uint)b, (uint)c)), (uint)_vertices.Count);
        _indices.AddRange(a, b, c);
        Version++;
    }

    /// <summary>Replaces everything with vertices that face up and three indices for each triangle.</summary>
    public void Set(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        Clear();
        foreach (Vector3 position in vertices)
        {
            AddVertex(position);
        }

        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            AddTriangle(triangles[i], triangles[i + 1], triangles[i + 2]);
        }
    }
}
