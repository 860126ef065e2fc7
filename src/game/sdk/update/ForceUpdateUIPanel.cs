namespace Korvel;

/// <summary>The overlay panel that holds the <see cref="ForceUpdateDetailsPanel"/>.</summary>
public sealed class ForceUpdateUIPanel : KorvelSDKUIPanel;
