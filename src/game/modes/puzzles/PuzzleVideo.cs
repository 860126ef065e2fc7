/*
 * Plays the rewarded video and hands it the caller's callback; with no video available, the puzzle
 * screen says so and the callback is dropped.
 */
using Korvel;
using Quenmoor.Ads;

namespace Quenmoor.Puzzles;

/// <summary>The rewarded video that revives a failed puzzle.</summary>
public static class PuzzleVideo
{
    public static void Show(Action onWatched)
    {
        if (!KorvelSDK.Monetization.IsRewardedVideoAvailable)
        {
            PuzzleSystemController.Instance.ShowAdNotReadyText();
            return;
        }

        AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_PuzzleRewarded, onWatched);
    }
}
