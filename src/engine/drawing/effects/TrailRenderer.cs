using System.Runtime.InteropServices;

namespace Plumfall.Engine;

/// <summary>A band that its object leaves behind as it moves.</summary>
[ShortForm(nameof(Color))]
public sealed class TrailRenderer : RibbonRenderer
{
    private const int FramesASecond = 60;

    private readonly List<Mark> _marks = [];
    private readonly List<RibbonPoint> _band = [];
    private bool _wasEmitting;

    /// <summary>While it is off, what was left fades away and nothing is added.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>In game seconds.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>The distance between the band's points.</summary>
    public float Spacing { get; set; } = 0.1f;

    /// <summary>The velocity at which the band is carried off, as if its object moved the other way.</summary>
    public Vector3 Drift { get; set; }

    public void Clear()
    {
        _marks.Clear();
        _wasEmitting = false;
    }

    // A mark a frame at the most, at the game's usual rate. Made room for as the trail is made, so that its lists do not grow while
    // the player steers.
    protected override void OnCreated()
    {
        int marks = (int)MathF.Ceiling(Lifetime * FramesASecond) + 1;
        _marks.EnsureCapacity(marks);
        _band.EnsureCapacity(marks + 1);
        MakeRoom(marks + 1);
    }

    protected override void OnDisabled() => Clear();

    protected override void OnLateFrame()
    {
        int expired = 0;
        while (expired < _marks.Count && Time.Elapsed - _marks[expired].Birth > Lifetime)
        {
            expired++;
        }

        _marks.RemoveRange(0, expired);
        foreach (ref Mark mark in CollectionsMarshal.AsSpan(_marks))
        {
            mark = mark with { Position = mark.Position + (Drift * Time.Delta) };
        }

        Vector3 position = Transform.Position;
        if (Emitting && (!_wasEmitting || _marks.Count == 0))
        {
            _marks.Add(new Mark(position, Time.Elapsed, Distance: 0, StartsBand: true));
        }
        else if (Emitting && Vector3.Distance(_marks[^1].Position, position) is float moved && moved >= Spacing)
        {
            _marks.Add(new Mark(position, Time.Elapsed, _marks[^1].Distance + moved, StartsBand: false));
        }

        _wasEmitting = Emitting;
    }

    private protected override void Build(in ViewVolume view)
    {
        _band.Clear();
        foreach (Mark mark in _marks)
        {
            if (mark.StartsBand)
            {
                AddBand(CollectionsMarshal.AsSpan(_band), view);
                _band.Clear();
            }

            _band.Add(new RibbonPoint(mark.Position, (float)(Time.Elapsed - mark.Birth) / Lifetime, mark.Distance));
        }

        if (_wasEmitting && _band is [.., RibbonPoint last] && Vector3.Distance(last.Position, Transform.Position) is > 0 and float ahead)
        {
            _band.Add(new RibbonPoint(Transform.Position, Share: 0, last.Distance + ahead));
        }

        AddBand(CollectionsMarshal.AsSpan(_band), view);
    }

    private readonly record struct Mark(Vector3 Position, double Birth, float Distance, bool StartsBand);
}
