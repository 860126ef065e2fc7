/*
 * Counts the enter, stay and exit hooks of trigger colliders through ContactLog. A pad at the
 * origin is the trigger; guards are moved through it by their transforms, while cats stand on it
 * and are switched off or destroyed. Both sides carry a log, so the tests can compare what each of
 * them heard.
 */
namespace Plumfall.Tests;

public class TriggerTests
{
    private const string Pad = "{ layer: Trigger, BoxCollider: { isTrigger: true }, ContactLog: }";

    [Theory]
    [InlineData("CapsuleCollider: ")]
    [InlineData("BoxCollider: , Rigidbody: { isKinematic: true }")]
    [InlineData("Rigidbody: { isKinematic: true }, children: { Body: { SphereCollider: } }")]
    public void AGuardMovedByItsTransformEntersStaysAndExits(string parts)
    {
        using var run = new TestRun();
        ContactLog pad = run.Spawn(Pad).Get<ContactLog>()!;
        ContactLog guard = run.Place(-2, 0, 0, $"{{ layer: Guard, ContactLog: , {parts} }}").Get<ContactLog>()!;
        // Stands in the guard's way: it must neither stop a guard moved by its transform nor count
        // as an enter.
        run.Wall(0, 0);
        void Walk()
        {
            // 100 frames of 0.02 are 2 units, so the first walk ends in the middle of the pad and
            // the second well beyond it.
            for (int frame = 0; frame < 100; frame++)
            {
                guard.Transform.Position += Vector3.UnitX * 0.02f;
                run.Frames(1, 1 / 144d);
            }
        }

        Walk();
        int stays = pad.Stays;
        run.Steps(200);
        Assert.Equal((1, stays + 200, 0), (pad.Enters, pad.Stays, pad.Exits));
        Walk();

        Assert.Equal((1, 1), (pad.Enters, pad.Exits));
        Assert.Equal((1, pad.Stays, 1), (guard.Enters, guard.Stays, guard.Exits));
        Yard.AssertNear(new Vector3(2, 0, 0), guard.Transform.Position);
    }

    [Fact]
    public void SwitchingOffOrDestroyingAColliderEndsItsOverlaps()
    {
        using var run = new TestRun();
        ContactLog pad = run.Spawn(Pad).Get<ContactLog>()!;
        Steered cat = run.Cat();
        run.Steps(2);

        cat.Get<Collider>()!.Enabled = false;
        run.Steps(2);
        // Two steps of overlap give one enter and two stays; the steps after the collider is off
        // add only the exit.
        Assert.Equal((1, 2, 1), (pad.Enters, pad.Stays, pad.Exits));
        cat.Get<Collider>()!.Enabled = true;
        run.Steps(2);
        cat.Owner.Destroy();
        run.Steps(2);

        Assert.Equal((2, 2), (pad.Enters, pad.Exits));
    }

    [Fact]
    public void APickupThatHidesItselfIsTakenOnceAndAThrowingHookStopsNothing()
    {
        using var run = new TestRun();
        ContactLog faulty = run.Spawn(Pad).Get<ContactLog>()!;
        faulty.WhenEntered = _ => throw new InvalidOperationException();
        ContactLog pickup = run.Spawn(Pad).Get<ContactLog>()!;
        pickup.WhenEntered = _ => pickup.Owner.SetActive(false);
        Steered[] cats = [run.Cat(), run.Cat()];

        run.Steps(3);

        Assert.Equal(2, run.TakeExceptions().Count);
        Assert.Equal(1, pickup.Enters);
        // Both cats enter the faulty pad, hence two exceptions. The first also enters the pickup
        // and leaves it as it hides, which gives (2, 1); the second finds it gone.
        Assert.Equal([(2, 1), (1, 0)], cats.Select(cat => cat.Get<ContactLog>()!).Select(log => (log.Enters, log.Exits)));
    }
}
