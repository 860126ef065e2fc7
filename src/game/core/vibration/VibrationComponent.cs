using Korvel.Core;

namespace Korvel.Vibrations;

/// <summary>A preset vibration. Its first frame must come after the modules have been activated.</summary>
[ShortForm(nameof(type))]
public sealed class VibrationComponent : Component
{
    [Authored] private EVibrationType type;

    private IVibrationSystem? _vibrationSystem;

    public void Play() => _vibrationSystem?.Vibrate(type);

    protected override void OnFirstFrame() => _vibrationSystem = SystemProvider.Get<IVibrationSystem>();
}
