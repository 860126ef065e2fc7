using Quenmoor.ChristmasSystem;

namespace Quenmoor.UI.Christmas;

/// <summary>The short fanfare when the player enters the event. It plays once in a run.</summary>
public sealed class EventUnlockEffectView : Component
{
    private const float EffectSeconds = 2;

    [Authored] private SceneObject eventUnlockEffectObj = null!;

    protected override void OnCreated()
    {
        ChristmasEvents.OnEventUnlocked += Play;
        ChristmasEvents.OnEarlyAccessUnlock += Play;
    }

    protected override void OnDisabled()
    {
        ChristmasEvents.OnEventUnlocked -= Play;
        ChristmasEvents.OnEarlyAccessUnlock -= Play;
    }

    private void Play()
    {
        eventUnlockEffectObj.SetActive(true);
        CallAfterRealTime(EffectSeconds, () => Owner.SetActive(false));
    }
}
