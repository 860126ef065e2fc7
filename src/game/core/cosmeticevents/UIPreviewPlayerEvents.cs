using Korvel.Core;

namespace Quenmoor.Core;

/// <summary>Asks the cosmetic preview to show or hide its cat.</summary>
public static class UIPreviewPlayerEvents
{
    public static Action? OnHidePreview;
    public static Action<UICosmeticShowArgs>? OnShowPreview;
}

/// <summary>What the preview is to show, and the seconds in which it fades in.</summary>
public readonly record struct UICosmeticShowArgs(DefinitionId Skin, DefinitionId Trail, float FadeTime)
{
    private const float FastFadeTime = 0.15f;

    public static UICosmeticShowArgs Fast(DefinitionId skin, DefinitionId trail) => new(skin, trail, FastFadeTime);

    public static UICosmeticShowArgs Instant(DefinitionId skin, DefinitionId trail) => new(skin, trail, 0);
}
