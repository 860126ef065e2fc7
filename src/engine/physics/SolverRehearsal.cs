using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Plumfall.Engine;

/// <summary>Drops a few bodies in a world of their own, so that the solver's code is compiled before a level first needs it.</summary>
internal static class SolverRehearsal
{
    private const int Steps = 3;

    public static void Run()
    {
        using var world = new Jitter2.World { SolveMode = SolveMode.Deterministic };
        var movedCapsule = new TransformedShape(new CapsuleShape(), JVector.UnitX);
        RigidBodyShape[] shapes = [new BoxShape(1), new BoxShape(1), new SphereShape(), movedCapsule];
        foreach (RigidBodyShape shape in shapes)
        {
            RigidBody body = world.CreateRigidBody();
            body.AddShape(shape);
            body.Position = new JVector(0, world.RigidBodies.Count / 2f, 0);
            body.MotionType = shape == shapes[0] ? MotionType.Static : MotionType.Dynamic;
        }

        for (int step = 0; step < Steps; step++)
        {
            world.Step(Time.PhysicsStep, multiThread: false);
        }

        world.Clear();
    }
}
