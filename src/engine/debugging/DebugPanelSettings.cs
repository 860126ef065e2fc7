namespace Plumfall.Engine;

/// <summary>How the pointer opens the debug panel.</summary>
public enum DebugPanelTrigger { Off, TripleTapInCorner }

/// <summary>Whether and how the debug panel opens. Everything is on until a build's guard switches it off.</summary>
public sealed class DebugPanelSettings() : EngineSystem(FramePhase.Input)
{
    // The guard finds these by name.
    private bool _isEnabled = true;
    private bool _isShortcutEnabled = true;
    private DebugPanelTrigger _triggerMode = DebugPanelTrigger.TripleTapInCorner;

    public static DebugPanelSettings Instance => Runtime.System<DebugPanelSettings>();

    public bool IsEnabled => _isEnabled;

    public bool IsShortcutEnabled => _isShortcutEnabled;

    public DebugPanelTrigger TriggerMode => _triggerMode;
}
