namespace Quenmoor.Rooms;

/// <summary>Gives a thing that is modelled for one cell any width and depth, by way of its <see cref="Fitted"/> pieces.</summary>
[CreationOrder(-95)]
[ShortForm(nameof(Size))]
public sealed class Footprint : Component
{
    /// <summary>Along x and z.</summary>
    [AtLeast(1)]
    public Vector2 Size { get; set; } = Vector2.One;

    protected override void OnCreated()
    {
        var extra = new Vector3(Size.X - 1, 0, Size.Y - 1);
        Owner.GetAllInChildren<Fitted>(includeInactive: true).ForEach(piece => piece.Fit(extra));
    }
}
