namespace Korvel.Vibrations;

/// <summary>The haptics of a desktop computer, which has nothing to shake.</summary>
public sealed class VibrationSystem(bool isEnabled) : IVibrationSystem
{
    private readonly bool _isEnabled = isEnabled;

    public bool IsEnabled => _isEnabled;

    public void Vibrate(EVibrationType vibrationType) { }
}
