using Korvel;
using Quenmoor.FeedTheKitty;

namespace Quenmoor.Game;

// The side modes read their test group's settings, so they start at the first frame or when the group is known, whichever is later.
public sealed partial class GameController
{
    private void StartSideModesWhenTestGroupIsKnown()
    {
        if (KorvelSDK.ActiveTestGroupIndex > 0)
        {
            OnTargetTestGroupFound(KorvelSDK.ActiveTestGroupIndex);
            return;
        }

        KorvelSDKBehaviour.OnTestGroupFound += OnTargetTestGroupFound;
    }

    private void OnTargetTestGroupFound(int testGroup)
    {
        KorvelSDKBehaviour.OnTestGroupFound -= OnTargetTestGroupFound;
        if (ChallengeLevelController.IsChallengeLevelsActive)
        {
            ChallengeLevelController.StartIt();
        }

        FeedTheKitty_System.Instance.StartIt();
    }
}
