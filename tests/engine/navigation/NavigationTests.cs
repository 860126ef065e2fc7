/*
 * Sends an agent through yards of wall boxes and checks where it walks and where it stops. The
 * NavigationArea is spawned first, for the Wall layer on which Yard's walls stand.
 */
namespace Plumfall.Tests;

public class NavigationTests
{
    private const string Kitten = "{ at: [0, 0.1, 0], NavigationAgent: { speed: 4, stoppingDistance: 1 } }";

    [Fact]
    public void AnAgentWalksRoundWallsAndStopsShortOfItsDestination()
    {
        using var run = new TestRun();
        run.Spawn("NavigationArea: Wall");
        // The long wall covers z 0.9 to 1.1 and the side walls reach back to z -2, so the way to
        // the goal leads out behind and round a side.
        Collider[] walls = [run.Wall(0, 1, width: 6, depth: 0.2f), run.Wall(-3, 0, depth: 4), run.Wall(3, 0, depth: 4)];
        NavigationAgent agent = run.Spawn(Kitten).Get<NavigationAgent>()!;
        var goal = new Vector3(0, 0.1f, 1.6f);
        agent.Destination = goal;

        for (int frame = 0; frame < 270; frame++)
        {
            Vector3 heading = agent.Velocity;
            run.Frames();
            Vector3 position = agent.Transform.Position;
            Assert.All(walls, wall => Assert.True(Vector3.Distance(wall.ClosestPoint(position), position) > 0.15f));
            Assert.InRange(agent.Velocity.Length(), 0, 4.01f);
            Assert.True(Vector3.Dot(heading, agent.Velocity) >= 0, $"It turned back at {position}.");
        }

        Assert.Equal(1, Vector3.Distance(goal, agent.Transform.Position), 0.05);
        Assert.Equal(0.1f, agent.Transform.Position.Y);
        // At z 0.6 the agent would also be 1 from the goal, but with the wall between them; z
        // above 1 shows that it went round.
        Assert.True(agent.Transform.Position.Z > 1 && agent.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void AShutInAgentWaitsUntilADoorOpens()
    {
        using var run = new TestRun();
        run.Spawn("NavigationArea: Wall");
        BoxCollider door = run.Wall(0, 2, width: 5);
        _ = (run.Wall(0, -2, width: 5), run.Wall(-2, 0, depth: 5), run.Wall(2, 0, depth: 5));
        NavigationAgent agent = run.Spawn(Kitten).Get<NavigationAgent>()!;
        agent.Destination = new Vector3(0, 0, 8);

        run.Seconds(3);
        // The door's inner face is at z 1.5.
        Assert.InRange(agent.Transform.Position.Z, 0, 1.3f);
        door.Enabled = false;
        run.Seconds(3);

        Assert.Equal(7, agent.Transform.Position.Z, 0.05);
    }
}
