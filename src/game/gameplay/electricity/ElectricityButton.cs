/*
 * Drives a set of electric floors from one switch that can be stepped on or toggled by a call.
 * Both ways go through TogglePower, which picks on or off from IsElectricityOn; SetPower then
 * writes that flag, the icon, the lit object and the floors together, so they stay in step. Only
 * SwitchPower raises the event, after the power has changed. The floors are gathered once, when
 * the button is created.
 */
using Korvel.Audio;
using Korvel.Core;
using Quenmoor.ChallengeLevels;

namespace Quenmoor.Traps;

/// <summary>Toggles the electric floors of its level or challenge room whenever something steps on it or a bullet hits it.</summary>
public sealed class ElectricityButton : Component
{
    private static readonly Vector3 ReleasedCapPosition = new(0, 0.12f, 0);

    [Authored] private LayerMask _layerMask;
    [Authored] private Sprite _iconOn = null!;
    [Authored] private Sprite _iconOff = null!;
    [Authored] private SpriteRenderer _iconSpriteRenderer = null!;
    [Authored] private SceneObject _buttonObj = null!;
    [Authored] private SceneObject _buttonOnObj = null!;
    [Authored] private ParticleEmitter _pressParticle = null!;
    [Authored] private bool _isActiveAtStart;
    [Authored] private DefinitionRef<SfxDefinition> electricLoopSfxDefinition;
    [Authored] private DefinitionRef<SfxDefinition> buttonSfxDefinition;

    private Electricity[] _sceneElectricities = [];

    /// <summary>A bullet switched it. A press does not raise this.</summary>
    public event Action? Event_OnButtonSwitch;

    public bool IsElectricityOn { get; private set; }

    public void TurnElectricityOn()
    {
        SetPower(true);
        AudioManager.Instance.PlaySfx(electricLoopSfxDefinition);
        AudioManager.Instance.PlaySfx(buttonSfxDefinition);
    }

    public void TurnElectricityOff()
    {
        SetPower(false);
        AudioManager.Instance.StopAllSfxLoops();
        AudioManager.Instance.PlaySfx(buttonSfxDefinition);
    }

    public void SwitchPower()
    {
        TogglePower();
        Event_OnButtonSwitch?.Invoke();
    }

    /// <summary>
    /// Under a CLRoom the search stays inside that room, so its button leaves other rooms' floors
    /// alone; with no such parent it takes what the scene search finds.
    /// </summary>
    protected override void OnCreated() =>
        _sceneElectricities = [.. Owner.GetInParents<CLRoom>()?.Owner.GetAllInChildren<Electricity>() ?? Scenes.FindAll<Electricity>()];

    /// <summary>
    /// Electricity.OnCreated turns its own floor off, so power given during creation could be
    /// undone by a floor created after the button.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (_isActiveAtStart)
        {
            TurnElectricityOn();
        }
    }

    protected override void OnContactEnter(Collider other)
    {
        if (_layerMask.Contains(other.Owner))
        {
            _buttonObj.Transform.LocalPosition = Vector3.Zero;
            TogglePower();
            _pressParticle.Play();
        }
    }

    protected override void OnContactExit(Collider other)
    {
        // Leaving raises the cap but keeps the power as the press left it; the next press toggles
        // it back.
        if (_layerMask.Contains(other.Owner))
        {
            _buttonObj.Transform.LocalPosition = ReleasedCapPosition;
        }
    }

    private void TogglePower()
    {
        if (IsElectricityOn)
        {
            TurnElectricityOff();
        }
        else
        {
            TurnElectricityOn();
        }
    }

    private void SetPower(bool isOn)
    {
        IsElectricityOn = isOn;
        _iconSpriteRenderer.Sprite = isOn ? _iconOn : _iconOff;
        _buttonOnObj.SetActive(isOn);
        foreach (Electricity floor in _sceneElectricities)
        {
            // A floor that OrNull reports as gone is skipped, and the others still switch.
            floor.OrNull()?.SetIsActive(isOn);
        }
    }
}
