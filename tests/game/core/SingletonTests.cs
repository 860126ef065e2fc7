/*
 * Pins down who holds a shared slot. A scene singleton keeps its first live instance and makes
 * room for another once that one is destroyed, while a provider keeps the value registered last
 * until that same value is withdrawn. The singleton test lets frames pass after the duplicate and
 * after the destruction before it looks at the outcome.
 */
using Korvel.Core;

namespace Plumfall.Tests.Game.Core;

public class SingletonTests
{
    [Fact]
    public void ADuplicateDestroysItselfAndADeadInstanceIsReplaced() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        Assert.Null(Lone.Instance);
        Assert.True(run.HasLogged("Lone instance accessed prior to creation"));

        Lone first = SceneObject.Create("First").Add<Lone>();
        Lone second = SceneObject.Create("Second").Add<Lone>();
        run.Frames();
        Assert.Same(first, Lone.Instance);
        Assert.False(second.IsAlive());
        Assert.True(run.HasLogged("Singleton Object T:Lone on 'Second' already present as 'First'"));

        first.Owner.Destroy();
        run.Frames();
        Assert.Null(Lone.InstanceOrNull);
        Assert.Same(SceneObject.Create("Third").Add<Lone>(), Lone.Instance);
    });

    [Fact]
    public void OnlyTheCurrentHolderCanClearAProvider()
    {
        GreetingProvider.Instance.RegisterProvider("first");
        GreetingProvider.Instance.RegisterProvider("second");
        // By now "second" holds the slot, so withdrawing "first" must change nothing.
        GreetingProvider.Instance.DeregisterProvider("first");
        Assert.Equal("second", GreetingProvider.Instance.ProvidedValue);

        GreetingProvider.Instance.DeregisterProvider("second");
        Assert.Equal("default", GreetingProvider.Instance.ProvidedValue);
    }

    private sealed class Lone : SingletonBehaviour<Lone>;

    private sealed class GreetingProvider : BaseProvider<GreetingProvider, string>
    {
        protected override string GetDefaultData() => "default";
    }
}
