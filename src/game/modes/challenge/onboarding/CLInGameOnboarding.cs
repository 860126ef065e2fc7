/*
 * Leads the player through two lessons with a small state machine. SetState is the one place that
 * changes the state, swaps the signs and subscribes to the player event that ends the current
 * lesson. The first frame starts the lessons unless the database says they are finished; a
 * collected tile then leads to WaitingForBuild and a placed one to Finished. No more than one of
 * the two player events is listened to at a time.
 */
using Korvel.Core;
using Quenmoor.Game.Onboarding;
using Quenmoor.Objects.Player;

namespace Quenmoor.ChallengeLevels;

/// <summary>The signs that teach a new player to collect a tile and build with it.</summary>
public sealed class CLInGameOnboarding : Component
{
    private const float SignOutroSeconds = 0.5f;

    [Authored] private SceneObject _goCollect = null!;
    [Authored] private InWorldUI_Item _inWorldUIItem_CollectArrow = null!;
    [Authored] private InWorldUI_Item _inWorldUIItem_CollectText = null!;
    [Authored] private SceneObject _goBuild = null!;
    [Authored] private InWorldUI_Item _inWorldUIItem_BuildArrow = null!;
    [Authored] private InWorldUI_Item _inWorldUIItem_BuildText = null!;

    public enum State { Inactive, WaitingForCollect, WaitingForBuild, Finished }

    public State CurrentState { get; private set; }

    private static ChallengeLevelsDB Database => DatabaseProvider.Get<ChallengeLevelsDB>()!;

    /// <summary>
    /// Hides both groups before the first frame, so a player who has finished the lessons is not
    /// shown them.
    /// </summary>
    protected override void OnCreated() => SetState(State.Inactive);

    protected override void OnFirstFrame()
    {
        if (!Database.IsInGameOnboardingFinished())
        {
            SetState(State.WaitingForCollect);
        }
    }

    protected override void OnDisabled() => StopListening();

    private static void PutUp(SceneObject group, InWorldUI_Item arrow, InWorldUI_Item text)
    {
        group.SetActive(true);
        arrow.Show();
        text.Show();
    }

    private void TakeDown(SceneObject group, InWorldUI_Item arrow, InWorldUI_Item text)
    {
        arrow.Hide();
        text.Hide();
        // The group stays active for half a second so that the arrow and text can play their way
        // out; switching it off at once would cut that short.
        CallAfterRealTime(SignOutroSeconds, () => group.SetActive(false));
    }

    private void SetState(State state)
    {
        CurrentState = state;
        // Dropping both handlers first means each state begins with none and adds only its own.
        // Removing a handler that was not added does nothing.
        StopListening();
        switch (state)
        {
            case State.Inactive:
                _goCollect.SetActive(false);
                _goBuild.SetActive(false);
                break;
            case State.WaitingForCollect:
                PutUp(_goCollect, _inWorldUIItem_CollectArrow, _inWorldUIItem_CollectText);
                PlayerEvents.OnBridgeTileCollected += HandleTileCollected;
                break;
            case State.WaitingForBuild:
                TakeDown(_goCollect, _inWorldUIItem_CollectArrow, _inWorldUIItem_CollectText);
                PlayerEvents.OnBridgeTilePlaced += HandleTilePlaced;
                PutUp(_goBuild, _inWorldUIItem_BuildArrow, _inWorldUIItem_BuildText);
                break;
            case State.Finished:
                TakeDown(_goBuild, _inWorldUIItem_BuildArrow, _inWorldUIItem_BuildText);
                // Nothing is subscribed in this state, so the lessons end here, and the stored
                // flag keeps them from starting again in later levels.
                Database.SetInGameOnboardingIsFinished();
                break;
        }
    }

    private void StopListening()
    {
        PlayerEvents.OnBridgeTileCollected -= HandleTileCollected;
        PlayerEvents.OnBridgeTilePlaced -= HandleTilePlaced;
    }

    /// <summary>
    /// Any tile will do. The state change also unsubscribes this handler, so further tiles do not
    /// restart the build lesson.
    /// </summary>
    private void HandleTileCollected(CLBridgeTile tile) => SetState(State.WaitingForBuild);

    private void HandleTilePlaced(CLBridgeTile tile) => SetState(State.Finished);
}
