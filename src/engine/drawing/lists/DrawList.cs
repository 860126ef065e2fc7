using System.Runtime.InteropServices;

namespace Plumfall.Engine;

/// <summary>What one camera sees, sorted and grouped into few calls for the host to draw. It is reused from frame to frame.</summary>
public sealed class DrawList
{
    private const float Invisible = 0.004f;
    private const float FaintestCaster = 0.5f;

    // Something just out of view can still throw its shadow into it.
    private const float ShadowReach = 1;

    private readonly List<DrawItem> _items = [];
    private readonly List<(DrawOrder Order, int Index)> _order = [];
    private readonly List<DrawInstance> _instances = [];
    private readonly List<DrawRun> _calls = [];
    private readonly List<ModelTint> _tints = [];
    private StaticBatch? _batch;
    private LayerMask _layers;
    private float _pixelHeight;

    public ViewVolume View { get; private set; }

    public Sunlight Sun { get; } = new();

    public ReadOnlySpan<DrawRun> Calls => CollectionsMarshal.AsSpan(_calls);

    public ReadOnlySpan<DrawInstance> Instances => CollectionsMarshal.AsSpan(_instances);

    /// <summary>Gathers what the camera sees of the loaded scenes, for a picture so many pixels high.</summary>
    public void Collect(Camera camera, float pixelHeight)
    {
        Begin(camera.View, camera.CullingMask, pixelHeight);
        World world = World.Current;
        VisitRoots(world.Persistent);
        foreach (Scene scene in world.LoadedScenes)
        {
            VisitRoots(scene);
        }

        Finish();
    }

    /// <summary>Gathers one object tree, which need not be in a scene.</summary>
    public void Collect(SceneObject model, ViewVolume view, float pixelHeight)
    {
        Begin(view, LayerMask.All, pixelHeight);
        Visit(model);
        Finish();
    }

    /// <summary>How many pixels a world unit covers at a point.</summary>
    public float PixelsPerUnit(Vector3 point) => _pixelHeight / (2 * View.HalfSizeAt(MathF.Max(View.ToView(point).Z, View.Near)).Y);

    public void Add(DrawItem item)
    {
        for (int i = _tints.Count - 1; i >= 0; i--)
        {
            _tints[i].Apply(ref item);
        }

        item.CastsShadow &= item.Instance.Color.A > FaintestCaster;
        if (item.Instance.Color.A > Invisible && IsInView(item) && _batch?.TryTake(item) != true)
        {
            Keep(item);
        }
    }

    internal void Keep(in DrawItem item)
    {
        if (!item.Mesh.Indices.IsEmpty)
        {
            _order.Add((DrawOrder.Of(item, View), _items.Count));
            _items.Add(item);
        }
    }

    private bool IsInView(in DrawItem item) =>
        View.Touches(item.Center, item.HalfSizeIn(item.Instance.ToWorld).Length() + (item.CastsShadow ? ShadowReach : 0));

    private void Begin(ViewVolume view, LayerMask layers, float pixelHeight)
    {
        (View, _layers, _pixelHeight, _batch) = (view, layers, pixelHeight, null);
        _tints.Clear();
        _items.Clear();
        _order.Clear();
        _instances.Clear();
        _calls.Clear();
    }

    private void VisitRoots(Scene scene)
    {
        foreach (SceneObject root in scene.RootList)
        {
            Visit(root);
        }
    }

    private void Visit(SceneObject target)
    {
        if (!target.IsActive || target.Transform is RectTransform)
        {
            return;
        }

        (int tintCount, StaticBatch? outerBatch) = (_tints.Count, _batch);
        if (target.Components.Count > 0)
        {
            DrawComponents(target);
        }

        for (int i = 0; i < target.Children.Count; i++)
        {
            Visit(target.Children[i]);
        }

        _tints.RemoveRange(tintCount, _tints.Count - tintCount);
        if (_batch != outerBatch)
        {
            _batch!.Flush(this);
            _batch = outerBatch;
        }
    }

    /// <remarks>The components are looked through by their classes, which is quicker than asking for each class in turn.</remarks>
    private void DrawComponents(SceneObject target)
    {
        (ModelTint? tint, StaticBatch? batch) = (null, null);
        foreach (Component component in target.ComponentSpan)
        {
            if (component is ModelTint foundTint)
            {
                tint ??= foundTint;
            }
            else if (component is StaticBatch foundBatch)
            {
                batch ??= foundBatch;
            }
        }

        if (tint is { Enabled: true })
        {
            _tints.Add(tint);
        }

        // A camera that does not see the batch's layer must not unsettle it.
        if (!_layers.Contains(target.Layer))
        {
            return;
        }

        _batch ??= batch is { Enabled: true } ? batch : null;
        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is Renderer { Enabled: true } renderer)
            {
                renderer.Draw(this);
            }
        }
    }

    private void Finish()
    {
        // Room for a call and an instance for each item there is room for, which is the most there can be, so that the lists grow
        // only with the items: how many calls the items take depends on how the translucent ones interleave, and a frame that
        // split them more than any before grew the list while the player steered.
        _calls.EnsureCapacity(_items.Capacity);
        _instances.EnsureCapacity(_items.Capacity);
        _order.Sort();
        foreach ((_, int index) in _order)
        {
            Append(_items[index]);
        }

        Sun.Aim(View, CollectionsMarshal.AsSpan(_items));
    }

    private void Append(in DrawItem item)
    {
        float pixels = item.Picture == null ? 0 : PicturePixels(item);
        if (_calls is [.., DrawRun last]
            && last.Mesh == item.Mesh && last.Picture == item.Picture && last.Pass == item.Pass && last.CastsShadow == item.CastsShadow)
        {
            _calls[^1] = last with { Count = last.Count + 1, PicturePixels = MathF.Max(last.PicturePixels, pixels) };
        }
        else
        {
            _calls.Add(new DrawRun(item.Mesh, item.Picture, item.Pass, item.CastsShadow, _instances.Count, 1, pixels));
        }

        _instances.Add(item.Instance);
    }

    private float PicturePixels(in DrawItem item)
    {
        Vector2 tile = new Vector2(item.Instance.ToWorld.X.Length(), item.Instance.ToWorld.Z.Length()) / item.Instance.TextureScale;
        return MathF.Max(MathF.Abs(tile.X), MathF.Abs(tile.Y)) * PixelsPerUnit(item.Center);
    }

    /// <summary>Solid things are grouped by mesh, to save calls; the rest are sorted so that they blend rightly.</summary>
    private readonly record struct DrawOrder(DrawPass Pass, int Group, float Place) : IComparable<DrawOrder>
    {
        public static DrawOrder Of(in DrawItem item, in ViewVolume view) => item.Pass switch
        {
            DrawPass.Decal => new(item.Pass, item.SortingOrder, item.Center.Y),
            DrawPass.Translucent => new(item.Pass, item.SortingOrder, -view.ToView(item.Center).Z),
            _ => new(item.Pass, item.Mesh.Id, item.CastsShadow ? 0 : 1),
        };

        public int CompareTo(DrawOrder other) =>
            Pass != other.Pass ? Pass - other.Pass : Group != other.Group ? Group.CompareTo(other.Group) : Place.CompareTo(other.Place);
    }
}
