/*
 * Carries the cat through a teleport in three timed phases: it is drawn onto the entrance, waits
 * there, then appears at the exit and waits again before returning to normal. StartTeleporting
 * stores both ends before it changes the state, and StartState begins the first phase. OnFrame
 * then drives UpdateTeleport for as long as the state lasts.
 */
using Quenmoor.Areas;

namespace Quenmoor.Objects.Player;

public enum ETeleportingSubstate { None, Start, Going, ComingBack }

// The trip from a teleport's entrance to its exit.
public sealed partial class Player
{
    [Authored] private float _teleportStartMaxTime = 0.16f;
    [Authored] private float _teleportGoingMaxTime = 0.12f;
    [Authored] private float _teleportComingBackMaxTime = 0.12f;
    [Authored] private float _teleportPosLerpSpeed = 12;

    private ETeleportingSubstate _teleportingSubstate;
    private Countdown _timeCounter;
    private Teleport_Enter _teleportEnter = null!;
    private Teleport_Exit _teleportExit = null!;

    public void StartTeleporting(Teleport_Enter enter, Teleport_Exit exit)
    {
        (_teleportEnter, _teleportExit) = (enter, exit);
        StartState(EPlayerState.Teleporting);
    }

    private void UpdateTeleport()
    {
        bool hasRunOut = _timeCounter.Tick();
        switch (_teleportingSubstate)
        {
            case ETeleportingSubstate.Start when !hasRunOut:
                // Covers a share of the remaining distance, about 0.2 in a frame of 1/60 second,
                // so the cat may not quite arrive; the next case puts it exactly on the entrance.
                Transform.Position = Maths.Lerp(Transform.Position, PlaceOn(_teleportEnter), _teleportPosLerpSpeed * Time.Delta);
                break;
            case ETeleportingSubstate.Start:
                Transform.Position = PlaceOn(_teleportEnter);
                StartSubstate(ETeleportingSubstate.Going, _teleportGoingMaxTime);
                break;
            case ETeleportingSubstate.Going when hasRunOut:
                Transform.Position = PlaceOn(_teleportExit);
                StartSubstate(ETeleportingSubstate.ComingBack, _teleportComingBackMaxTime);
                break;
            case ETeleportingSubstate.ComingBack when hasRunOut:
                StartState(EPlayerState.Normal);
                break;
        }
    }

    private void StartSubstate(ETeleportingSubstate substate, float seconds) => (_teleportingSubstate, _timeCounter) = (substate, new Countdown(seconds));

    /// <summary>
    /// Keeps the cat's own height, so a pad set lower or higher doesn't sink or lift it.
    /// </summary>
    private Vector3 PlaceOn(Component pad) => pad.Transform.Position with { Y = Transform.Position.Y };
}
