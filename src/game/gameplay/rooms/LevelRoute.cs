namespace Quenmoor.Rooms;

/// <summary>One way to win the level or cross one of its rooms, written down for the playtest tool; the game does not read it.</summary>
[ShortForm(nameof(Steps))]
public sealed class LevelRoute : Component
{
    public List<string> Steps { get; set; } = [];
}
