/*
 * Checks how an Observable tells its watchers of a change, also when they subscribe, set or throw
 * in the middle of a pass, and how AnchoredObject picks its active value among overrides held by
 * owner objects. The recorded calls show both order and number.
 */
using Korvel.Core;

namespace Plumfall.Tests.Game.Core;

public class ObservableTests
{
    [Fact]
    public void SubscriptionChangesWaitForTheEndOfTheOutermostPass()
    {
        var value = new Observable<int>();
        List<string> calls = [];
        void Late(int number) => calls.Add($"late {number}");
        void Leaving(int number) => calls.Add($"leaving {number}");
        void Meddle(int number)
        {
            value.UnsubscribeFromValueChange(Leaving);
            value.SubscribeToValueChange(Late, initialUpdate: false);
            // Set(1) makes this set 2 in a nested pass, where a further Set(2) changes nothing.
            // Leaving hears 2 there and again when the outer pass goes on, since its removal waits
            // for the end.
            value.Set(Math.Max(number, 2));
        }

        value.SubscribeToValueChange(Meddle, initialUpdate: false);
        value.SubscribeToValueChange(Leaving);
        value.Set(1);
        value.Set(2);
        value.Set(3, setWithoutUpdate: true);
        value.Set(4);

        Assert.Equal(["leaving 0", "leaving 2", "leaving 2", "late 4"], calls);
    }

    [Fact]
    public void AThrowingWatcherEndsThePassCleanly()
    {
        var value = new Observable<int>();
        var follower = new Observable<int>();
        static void Throw(int number) => throw new InvalidOperationException();
        value.SubscribeToValueChange(Throw, initialUpdate: false);
        // The follower subscribes after Throw, so the exception keeps the 1 from reaching it,
        // though the source has already taken the value.
        follower.SubscribeToOtherObservable(value, out Action stop);

        Assert.Throws<InvalidOperationException>(() => value.Set(1));
        Assert.Equal((1, 0), (value.Value, follower.Value));

        value.UnsubscribeFromValueChange(Throw);
        value.Set(2);
        stop();
        value.Set(3);
        Assert.Equal(2, follower.Value);
    }

    [Fact]
    public void TheNewestOverrideWins()
    {
        var anchored = new AnchoredObject<string>("default");
        (object first, object second) = (new(), new());
        List<string> values = [];
        anchored.ActiveValue.SubscribeToValueChange(values.Add);

        anchored.Override("a", first);
        anchored.Override("b", second);
        // Overriding again with the same owner makes it the newest, so clearing it brings back "b"
        // and not "a".
        anchored.Override("c", first);
        anchored.ClearOverride(first);
        anchored.ClearOverride(second);

        Assert.Equal(["default", "a", "b", "c", "b", "default"], values);
    }
}
