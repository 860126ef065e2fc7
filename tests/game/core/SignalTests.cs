/*
 * Checks SignalBus, which delivers signals to delegates and to objects with marked methods, and
 * SignalModule, which subscribes objects that carry a SignalListenerMarker. The bus is static, so
 * the tests run in a sandbox. Listeners note what they hear in lists, whose order and length show
 * double, missing or late deliveries.
 */
using Korvel.Core;

namespace Plumfall.Tests.Game.Core;

public class SignalTests
{
    [Fact]
    public void ASignalReachesASnapshotOfTheListenersOnTheMainThreadOnly() => Sandbox.Run(() =>
    {
        List<string> calls = [];
        void Second(Meow signal) => calls.Add("second");
        void First(Meow signal)
        {
            calls.Add("first");
            // Both changes happen during delivery: Second must stay silent until the next signal,
            // and one removal is enough although First was subscribed twice.
            SignalBus<Meow>.Unsubscribe(First);
            SignalBus<Meow>.Subscribe(Second);
        }

        SignalBus<Meow>.Subscribe(First);
        SignalBus<Meow>.Subscribe(First);
        var worker = new Thread(() => SignalBus<Meow>.Dispatch(new Meow()));
        worker.Start();
        worker.Join();
        Assert.Empty(calls);
        SignalBus<Meow>.Dispatch(new Meow());
        SignalBus<Meow>.Dispatch(new Meow());
        Assert.Equal(["first", "second"], calls);

        // Held as object so that the overload for objects is chosen. Subscribing through the Purr
        // bus also connects the marked Meow method, once despite two calls, and a single
        // Unsubscribe removes it.
        object ear = new Ear();
        SignalBus<Purr>.Subscribe(ear);
        SignalBus<Purr>.Subscribe(ear);
        SignalBus<Meow>.Dispatch(new Meow());
        SignalBus<Purr>.Unsubscribe(ear);
        SignalBus<Meow>.Dispatch(new Meow());
        Assert.Equal(["override"], ((Ear)ear).Heard);
    });

    [Fact]
    public void TheModuleSubscribesMarkedObjectsOnceAndUntilTheyAreDestroyed() => Sandbox.Run(() =>
    {
        using var run = new TestRun([("scenes/Empty.yaml", "children:")]);
        new SignalModule().Activate().Forget();
        string[] objects = ["{ Ear: , SignalListenerMarker: }", "{ Ear: , SignalListenerMarker: , active: false }", "Ear:"];
        List<Ear> ears = [.. objects.Select(yaml => run.Spawn(yaml).Get<Ear>()!)];
        // Loading scenes again must not subscribe the objects that are already there a second
        // time.
        Scenes.Load("Empty", SceneLoadMode.Additive).Forget();
        Scenes.Load("Empty", SceneLoadMode.Additive).Forget();
        run.Frames(3);

        SignalBus<Meow>.Dispatch(new Meow());
        SignalBus<Purr>.Dispatch(new Purr());
        ears.ForEach(ear => ear.Owner.Destroy());
        run.Frames();
        SignalBus<Meow>.Dispatch(new Meow());
        SignalBus<Purr>.Dispatch(new Purr());

        // The inactive ear hears as much as the active one, and nothing more arrives after they
        // are destroyed. The third has no marker and hears nothing.
        Assert.All(ears[..2], ear => Assert.Equal(["override", "private", "interface"], ear.Heard));
        Assert.Empty(ears[2].Heard);
    });

    private sealed class Meow : ISignal;

    private sealed class Purr : ISignal;

    private abstract class BaseEar : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// The mark sits on the abstract method only, yet the override in Ear is found through it.
        /// </summary>
        [SignalReceiver]
        protected abstract void OnMeow(Meow signal);

        [SignalReceiver]
        private void OnMeowPrivately(Meow signal) => Heard.Add("private");
    }

    private sealed class Ear : BaseEar, ISignalListener<Purr>
    {
        public void OnEventReceived(Purr gameEvent) => Heard.Add("interface");

        /// <summary>
        /// Two parameters do not fit a receiver, so this is passed over and "invalid" is never
        /// heard.
        /// </summary>
        [SignalReceiver]
        public void HasTooManyParameters(Meow signal, int extra) => Heard.Add("invalid");

        protected override void OnMeow(Meow signal) => Heard.Add("override");
    }
}
