/*
 * Offers the challenge mode's unlock option in the debug panel and passes it to the controller,
 * which ignores it until the mode has its database.
 */
using System.ComponentModel;
using Quenmoor.Debugging;

namespace Quenmoor.ChallengeLevels;

/// <summary>The debug options of the challenge mode.</summary>
[Category(Category)]
public sealed class ChallengeLevelsCheatExtensions(ChallengeLevelController challengeLevelController) : ACheatExtensions
{
    private const string Category = "5: ChallengeLevels";

    [DisplayName("Unlock all levels")]
    public void UnlockAllLevels() => challengeLevelController.Debug_UnlockAllLevels();
}
