/*
 * Shows that each challenge level can be won, first in one run and then with a revive at the start
 * of each room. Pilot steers the cat, and the second run checks after every revive that the
 * starting spot can be rested on and that the room can still be crossed from there.
 */
using Plumfall.Playtest;
using Quenmoor.ChallengeLevels;
using Quenmoor.Persistence;
using static Plumfall.Tests.Game.Modes.Challenge.ChallengeGame;

namespace Plumfall.Tests.Game.Modes.Challenge;

public class ChallengeRouteTests
{
    /// <summary>
    /// Seconds of rest after a revive. A hazard that reaches the starting spot within them fails
    /// the test.
    /// </summary>
    private const double IdleSeconds = 16;

    public static TheoryData<int, int> Levels => new() { { 0, 0 }, { 0, 1 }, { 0, 2 }, { 0, 3 }, { 1, 0 }, { 1, 1 }, { 1, 2 }, { 1, 3 } };

    [Theory]
    [MemberData(nameof(Levels))]
    public void AChallengeLevelIsWonByItsRouteFromEveryRoomWhereTheCatMayBeRevived(int zone, int level) => Sandbox.Run(() =>
    {
        using PlaySession game = Start();
        game.Enter(zone, level);
        Assert.True(Rooms.Count > 1);
        // Each step takes one tile, so equal counts let the bridges be finished with none left
        // over.
        Assert.All(Rooms, room => Assert.Equal(Count<CLBridgeStep>(room), Count<CLBridgeTile>(room)));
        new Pilot(game).Solve();
        Assert.Equal(ChallengeLevelState.Succeeded, Saved.ChallengeLevels_LiveData[zone].levels[level].state);

        // Once more, with a revive and a long rest at the start of each room.
        Screens.uiGroup_LevelSuccess.CloseNow();
        game.Enter(zone, level);
        for (int room = 0; room < Rooms.Count; room++)
        {
            Assert.Equal(room, Mode.CurrentRoomIndex);
            Hub.DoChallengeLevelSuccessfulReviveOperations();
            game.Wait(IdleSeconds);
            Assert.True(Hub.IsLevelRunningNormally, $"the cat is not safe at the start of room {room + 1}");
            new Pilot(game).CrossRoom();
            // Crossing the last room ends the level, and there is no next room to index.
            if (Hub.IsLevelRunningNormally)
            {
                // Walks to the next room's starting spot; a room at Z 22 gives "go 0 17.5". The
                // invariant format keeps the decimal point in every culture.
                new Pilot(game).Follow([FormattableString.Invariant($"go 0 {Rooms[room + 1].Transform.Position.Z - 4.5}")]);
            }
        }

        game.Until("YOU DID IT!");
    });

    private static int Count<T>(CLRoom room) where T : class => room.Owner.GetAllInChildren<T>().Count;
}
