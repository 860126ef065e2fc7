using Korvel.Core;

namespace Quenmoor.Game;

/// <summary>The number of hand-made levels, for information; the level collections decide what is played.</summary>
public sealed class LevelConfig : ADatabase
{
    [Authored] private int numberOfLevels;

    public int NumberOfLevels => numberOfLevels;
}
