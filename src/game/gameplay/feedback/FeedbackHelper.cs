/*
 * Adds vibration to the win, lose and tank bullet feedback by overriding the sound-only base
 * class. Each override plays the base sounds first and then its own haptic; one left unassigned is
 * skipped, and the sound still plays. The base's NoHaptic methods are not overridden, so they stay
 * silent to the touch.
 */
using Korvel.Vibrations;

namespace Quenmoor.Game;

/// <summary>The sounds of the level loop's moments, with their haptics.</summary>
public sealed class FeedbackHelper : Helpers.FeedbackHelper
{
    [Authored] private VibrationComponent? successHaptic;
    [Authored] private VibrationComponent? loseHaptic;
    [Authored] private VibrationComponent? tankBulletCreateHaptic;
    [Authored] private VibrationComponent? tankBulletDestroyHaptic;

    public override void PlayTankBulletCreate()
    {
        base.PlayTankBulletCreate();
        tankBulletCreateHaptic?.Play();
    }

    public override void PlayTankBulletDestroy()
    {
        base.PlayTankBulletDestroy();
        tankBulletDestroyHaptic?.Play();
    }

    public override void PlayWinFeedback()
    {
        base.PlayWinFeedback();
        successHaptic?.Play();
    }

    public override void PlayLoseFeedback()
    {
        base.PlayLoseFeedback();
        loseHaptic?.Play();
    }
}
