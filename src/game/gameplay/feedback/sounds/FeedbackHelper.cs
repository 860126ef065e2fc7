/*
 * Maps moments of a level to sound definitions and plays them through the shared AudioManager.
 * Moments with an array get one of its sounds at random, while a win or a loss starts several
 * sounds in one call. The virtual methods are where a subclass can add to the sound; the others
 * play the same on any subclass.
 */
using Korvel.Audio;
using Korvel.Core;

namespace Quenmoor.Helpers;

/// <summary>The sounds of the level loop's moments, without haptics.</summary>
public class FeedbackHelper : Component
{
    [Authored] private DefinitionRef<SfxDefinition> startLevelFeedbackSfx;
    [Authored] private DefinitionRef<SfxDefinition> winFeedbackGoBigSfx;
    [Authored] private DefinitionRef<SfxDefinition> winFeedbackPurrSfx;
    [Authored] private DefinitionRef<SfxDefinition> winFeedbackYaySfx;
    [Authored] private DefinitionRef<SfxDefinition> loseFeedbackMeowBadSfx;
    [Authored] private DefinitionRef<SfxDefinition> loseFeedbackNaySfx;
    [Authored] private DefinitionRef<SfxDefinition>[] electricShockFeedbackSfx = [];
    [Authored] private DefinitionRef<SfxDefinition>[] objectDropFeedbackSfx = [];
    [Authored] private DefinitionRef<SfxDefinition>[] tankBulletCreateSfx = [];
    [Authored] private DefinitionRef<SfxDefinition> tankBulletDestroySfx;

    private static AudioManager Audio => AudioManager.Instance;

    public void PlayStartFeedback() => Audio.PlaySfx(startLevelFeedbackSfx);

    public void PlayElectricFeedback() => Audio.PlaySfxAtRandom(electricShockFeedbackSfx);

    public void PlayObjectDropFeedback() => Audio.PlaySfxAtRandom(objectDropFeedbackSfx);

    /// <summary>
    /// Not virtual, so a caller that wants no vibration gets the plain sound even when the object
    /// is a subclass that adds haptics.
    /// </summary>
    public void PlayTankBulletCreateNoHaptic() => Audio.PlaySfxAtRandom(tankBulletCreateSfx);

    public void PlayTankBulletDestroyNoHaptic() => Audio.PlaySfx(tankBulletDestroySfx);

    /// <summary>
    /// Goes through the NoHaptic method so that the choice of sound is written once for both
    /// variants.
    /// </summary>
    public virtual void PlayTankBulletCreate() => PlayTankBulletCreateNoHaptic();

    public virtual void PlayTankBulletDestroy() => PlayTankBulletDestroyNoHaptic();

    /// <summary>
    /// The sounds are requested one after another without waiting, so they play over each other. An
    /// override has to call this base method to keep them.
    /// </summary>
    public virtual void PlayWinFeedback()
    {
        Audio.PlaySfx(winFeedbackPurrSfx);
        Audio.PlaySfx(winFeedbackYaySfx);
        Audio.PlaySfx(winFeedbackGoBigSfx);
    }

    public virtual void PlayLoseFeedback()
    {
        Audio.PlaySfx(loseFeedbackNaySfx);
        Audio.PlaySfx(loseFeedbackMeowBadSfx);
    }
}
