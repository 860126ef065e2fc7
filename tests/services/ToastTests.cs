/*
 * Checks that toasts show one at a time, in the order asked for, without repeats. The test queues
 * toasts and an object of its own, then looks at the screen in each frame for twelve seconds.
 */
using Plumfall.Services.Device;
using Plumfall.Tests.Support;

namespace Plumfall.Tests.Services;

public class ToastTests
{
    private static List<string> Shown() => [.. Scenes.FindAll<Toast>().Select(toast => toast.Owner.GetInChildren<Label>()!.Text)];

    [Fact]
    public void ToastsTakeTurnsInTheOrderTheyCameAndTheSameOneIsNotRepeated()
    {
        using var run = new TestRun();
        SceneObject own = run.Spawn("{ active: false, rect: fill }");
        Toast.Show("screens/services/store-failed-toast", title: "first");
        Toast.ShowInTurn(own);
        Toast.Show("screens/services/store-failed-toast", title: "second");
        Toast.Show("screens/services/store-failed-toast", title: "second");
        Toast.Show("screens/services/store-failed-toast", title: "first");

        List<string> seen = [];
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            List<string> now = [.. Shown(), .. own.IsActive ? ["own"] : Array.Empty<string>()];
            Assert.True(now.Count <= 1, string.Join(" and ", now));
            // Only a change is noted, so a toast that stays for many frames counts once.
            if (now is [string one] && seen.LastOrDefault() != one)
            {
                seen.Add(one);
            }

            // The test switches its own object off after four seconds, which lets "second" have
            // its turn.
            if (frame == 60 * 4 && own.IsActive)
            {
                own.SetActive(false);
            }

            run.Frames();
        }

        Assert.Equal(["first", "own", "second"], seen);
    }
}
