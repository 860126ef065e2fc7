using Quenmoor.Game;

namespace Quenmoor.ChallengeLevels;

/// <summary>Draws the level camera along z behind its own object, from the first room to the last, and puts it back afterwards.</summary>
public sealed class CLCameraDolly : Component
{
    [Authored] private CLSceneController _scene = null!;

    // How far beyond this object, and at least how far beyond the first room's middle, the picture's middle lies.
    [Authored] private float _lead = 2;
    [Authored] private float _startLead = 1.5f;

    // The share of the way that is left after a second is e to the minus this.
    [Authored] private float _stiffness = 5;

    private Transform? _camera;
    private Vector3 _home;
    private float _travel;

    private float WantedTravel => Math.Max(
        Math.Min(Transform.Position.Z + _lead, _scene.Rooms[^1].Transform.Position.Z),
        _scene.Rooms[0].Transform.Position.Z + _startLead);

    protected override void OnEnabled()
    {
        _camera = Scenes.Find<LevelCam>()?.Transform;
        _home = _camera?.Position ?? default;
        _travel = WantedTravel;
    }

    protected override void OnDisabled() => _camera.OrNull()?.Position = _home;

    protected override void OnFrame()
    {
        _travel = float.Lerp(WantedTravel, _travel, MathF.Exp(-_stiffness * Time.Delta));
        _camera?.Position = _home + (Vector3.UnitZ * _travel);
    }
}
