namespace Quenmoor.Utility;

/// <summary>Tells the display how often the game wants to be drawn.</summary>
public class FpsLimiter : Component
{
    public int TargetFPS { get; set; }

    public int VSyncCount { get; set; }

    public virtual void UpdateSettings()
    {
        Screen.VSyncCount = VSyncCount;
        Screen.TargetFrameRate = TargetFPS;
    }

    protected override void OnFirstFrame() => UpdateSettings();
}
