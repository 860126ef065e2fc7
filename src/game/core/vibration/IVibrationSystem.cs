/*
 * Names the haptic presets and the one call that plays them.
 */
using Korvel.Core;

namespace Korvel.Vibrations;

public enum EVibrationType
{
    /// <summary>
    /// Zero is Selection, so a field left at its default means Selection, not None.
    /// </summary>
    None = -1,
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
}

/// <summary>The service for haptic feedback.</summary>
public interface IVibrationSystem : ISystem
{
    void Vibrate(EVibrationType vibrationType);
}
