using Quenmoor.UI;

namespace Quenmoor.ChallengeLevels;

/// <summary>A plain screen for a lost challenge level. The mode shows the revive screen instead.</summary>
public sealed class CL_UIGroup_LevelFail : UIGroup
{
    [Authored] public Button btnNext { get; private set; } = null!;
}
