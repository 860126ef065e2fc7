/*
 * Uploads a mesh when it is first drawn and again when its Version changes, and draws its
 * instances in one call. Draw finds or makes the mesh's Copy, refreshes stale buffers, then
 * refills the one instance buffer that the vertex arrays of all copies read. FreeUnused advances
 * the frame count by which copies expire. An OpenGL context is needed from construction to
 * Dispose.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Plumfall.Engine.Mesh;

namespace Plumfall.Desktop;

/// <summary>The graphics card's copies of the engine's meshes. One that is not drawn for a while is freed.</summary>
internal sealed unsafe class MeshBuffers : IDisposable
{
    private const int LifeInFrames = 120;

    // The shader's attributes in order, each as its number of floats and the floats that it takes up.
    private static readonly (int Length, int Room)[] VertexLayout = [(3, 3), (3, 3), (2, 2), (4, 4)];
    /// <summary>
    /// The first four read 3 floats from a room of 4 and skip the last: they start at bytes 0, 16,
    /// 32 and 48, and the fifth at 64. The rooms must follow DrawInstance's memory layout.
    /// </summary>
    private static readonly (int Length, int Room)[] InstanceLayout = [(3, 4), (3, 4), (3, 4), (3, 4), (4, 4), (4, 4), (4, 4), (2, 2)];

    private readonly Dictionary<Mesh, Copy> _copies = [];
    private readonly uint _instances = Rlgl.LoadVertexBuffer(null, 0, true);
    private int _frame;

    public int Count => _copies.Count;

    public long Bytes => _copies.Values.Sum(copy => (long)copy.Bytes);

    public void Draw(Mesh mesh, ReadOnlySpan<DrawInstance> instances)
    {
        // Held in the dictionary by reference, so that a mesh that comes back after its copy was freed allocates nothing.
        ref Copy copy = ref CollectionsMarshal.GetValueRefOrAddDefault(_copies, mesh, out bool exists);
        if (!exists)
        {
            copy = CreateCopy();
        }

        // Last drawn at frame 10, a copy expires at 130 and is freed when FreeUnused counts to
        // 131.
        copy.Expiry = _frame + LifeInFrames;
        Rlgl.EnableVertexArray(copy.Array);
        if (copy.Version != mesh.Version)
        {
            long start = FrameProfile.Begin();
            // A new copy has no version, so its first upload is marked static; a mesh that changes
            // after that is marked as streamed.
            int usage = copy.Version == null ? Gl.StaticDraw : Gl.StreamDraw;
            copy.Version = mesh.Version;
            Rlgl.EnableVertexBuffer(copy.Vertices);
            Upload(Gl.ArrayBuffer, mesh.Vertices, usage);
            Upload(Gl.ElementBuffer, mesh.Indices, usage);
            copy.Bytes = (mesh.Vertices.Length * sizeof(MeshVertex)) + (mesh.Indices.Length * sizeof(int));
            FrameProfile.End("meshes uploaded (in what drew them)", start);
        }

        Rlgl.EnableVertexBuffer(_instances);
        Upload(Gl.ArrayBuffer, instances, Gl.StreamDraw);
        Gl.DrawElementsInstanced(Gl.Triangles, mesh.Indices.Length, Gl.UnsignedInt, null, instances.Length);
    }

    /// <summary>Call once a frame.</summary>
    public void FreeUnused()
    {
        _frame++;
        foreach ((Mesh mesh, Copy copy) in _copies)
        {
            if (copy.Expiry < _frame)
            {
                Rlgl.UnloadVertexArray(copy.Array);
                Rlgl.UnloadVertexBuffer(copy.Vertices);
                Rlgl.UnloadVertexBuffer(copy.Indices);
                NativeHeap.NoteFreed(copy.Bytes);
                _copies.Remove(mesh);
            }
        }
    }

    public void Dispose()
    {
        // No expiry lies beyond the old frame plus 120, and FreeUnused adds one more, so this
        // frees every copy.
        _frame += LifeInFrames;
        FreeUnused();
        Rlgl.UnloadVertexBuffer(_instances);
    }

    private static void Upload<T>(int target, ReadOnlySpan<T> data, int usage) where T : unmanaged
    {
        fixed (T* start = data)
        {
            Gl.BufferData(target, data.Length * sizeof(T), start, usage);
        }
    }

    private static void Describe((int Length, int Room)[] layout, int firstAttribute, int stride, int divisor)
    {
        int offset = 0;
        uint attribute = (uint)firstAttribute;
        foreach ((int length, int room) in layout)
        {
            Rlgl.EnableVertexAttribute(attribute);
            Rlgl.SetVertexAttribute(attribute, length, Gl.Float, false, stride, offset);
            Rlgl.SetVertexAttributeDivisor(attribute++, divisor);
            offset += room * sizeof(float);
        }
    }

    private Copy CreateCopy()
    {
        uint array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        // Made while the array is enabled, which records the element buffer. The vertex buffer
        // stays bound for Describe, whose attributes read from the buffer bound at that moment.
        var copy = new Copy(array, Rlgl.LoadVertexBuffer(null, 0, true), Rlgl.LoadVertexBufferElement(null, 0, true));
        Describe(VertexLayout, 0, sizeof(MeshVertex), divisor: 0);
        Rlgl.EnableVertexBuffer(_instances);
        // These attributes follow the four of the vertex, so they start at number 4; a divisor of
        // 1 advances them once per instance instead of per vertex.
        Describe(InstanceLayout, VertexLayout.Length, sizeof(DrawInstance), divisor: 1);
        return copy;
    }

    private record struct Copy(uint Array, uint Vertices, uint Indices)
    {
        public int? Version { get; set; }

        public int Expiry { get; set; }

        public int Bytes { get; set; }
    }
}
