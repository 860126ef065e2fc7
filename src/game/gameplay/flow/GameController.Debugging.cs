/*
 * Fills the debug panel with the general, debugger and level management options. It needs the
 * level manager and a selected level controller, so it runs after both are set.
 */
using Quenmoor.Debugging;
using Quenmoor.LevelManagement;

namespace Quenmoor.Game;

// What the game flow puts on the debug panel.
public sealed partial class GameController
{
    private void RegisterDebugOptions()
    {
        // Initialized before its container is added below, so the panel receives options that
        // already have their level manager.
        LevelManagementCheatExtension.Initialize(LevelManager, NormalLevelController);
        DebugPanel.Instance.AddOptionContainer(GeneralDebugOptions.Current);
        DebugPanel.Instance.AddOptionContainer(DebuggerCheatExtensions.Instance);
        DebugPanel.Instance.AddOptionContainer(LevelManagementCheatExtension.Instance);
        DebuggerCheatExtensions.SetLevelController(CurrentLevelController);
    }
}
