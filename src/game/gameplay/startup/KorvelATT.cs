namespace Quenmoor.Core;

/// <summary>Marks where a platform with a tracking-consent prompt would ask. No platform of this game has one.</summary>
public sealed class KorvelATT : Component;
