/*
 * Keeps its walls and its lit object in step through SetLasers, which alone changes the on flag.
 * The first frame switches them on; contact with the player, or a call to TurnOff from elsewhere,
 * switches them off with particles, sound and an event.
 */
using Korvel.Audio;
using Korvel.Core;
using Quenmoor.Objects.Player;

namespace Quenmoor.Traps;

/// <summary>Switches its laser walls off for good, when the cat steps on it or a bullet hits it.</summary>
public sealed class LaserWallButton : Component
{
    private static readonly Vector3 PressedCapPosition = new(0, 0.08f, 0);

    [Authored] private bool _canOnlyTouchedByBullet;
    [Authored] private SceneObject _buttonObj = null!;
    [Authored] private SceneObject _buttonOnObj = null!;
    [Authored] private ParticleEmitter _pressParticle = null!;
    [Authored] private LaserWall[] _relatedWalls = [];
    [Authored] private DefinitionRef<SfxDefinition> buttonSfxDefinition;

    private bool _isLaserOn;

    public event Action<LaserWallButton>? Event_OnTurnOff;

    public void TurnOn()
    {
        if (!_isLaserOn)
        {
            SetLasers(true);
        }
    }

    public void TurnOff()
    {
        // Repeated hits end here, so the effects and the event come once for each switching off.
        if (!_isLaserOn)
        {
            return;
        }

        SetLasers(false);
        _pressParticle.Play();
        AudioManager.Instance.PlaySfx(buttonSfxDefinition);
        // Raised last, so that listeners find the walls already off.
        Event_OnTurnOff?.Invoke(this);
    }

    protected override void OnFirstFrame() => TurnOn();

    protected override void OnContactEnter(Collider other)
    {
        // Only the player is looked for here; a bullet has to reach the button through TurnOff.
        if (!_canOnlyTouchedByBullet && other.Get<Player>() != null)
        {
            _buttonObj.Transform.LocalPosition = PressedCapPosition;
            TurnOff();
        }
    }

    private void SetLasers(bool isOn)
    {
        _isLaserOn = isOn;
        _buttonOnObj.SetActive(isOn);
        foreach (LaserWall wall in _relatedWalls)
        {
            wall.SetIsActive(isOn);
        }
    }
}
