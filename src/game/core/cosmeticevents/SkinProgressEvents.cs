namespace Quenmoor.Core;

/// <summary>What the skin-progress screens tell each other.</summary>
public static class SkinProgressEvents
{
    public static Action<ProgressBarDelta>? OnProgressChange;
    public static Action? OnUnlockSkin;
    public static Action? OnOutOfContent;
    public static Action? OnTryClaimSkin;
    public static Action? OnClearPreview;
}

/// <summary>One move of a progress bar.</summary>
public readonly record struct ProgressBarDelta(float from, float to, bool isFull);
