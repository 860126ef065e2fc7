using Quenmoor.Core;

namespace Quenmoor.Debugging;

/// <summary>The container for options that concern the game as a whole.</summary>
public sealed class DebuggerCheatExtensions : ACheatExtensions
{
    private DebuggerCheatExtensions() { }

    public static DebuggerCheatExtensions Instance { get; } = new();

    /// <summary>The controller for options to act on.</summary>
    public static ILevelController? LevelController { get; private set; }

    public static void SetLevelController(ILevelController levelController) => LevelController = levelController;
}
