/*
 * Loads the first scene, lets it run for five seconds and checks that the system provider exists,
 * the profanity database answers and no log line tells of a failed activation.
 */
using Korvel.Core;
using Quenmoor.Core;

namespace Plumfall.Tests.Game.Core;

public class ModuleSceneTests
{
    [Fact]
    public void EveryShippedModuleActivates() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        Runtime.LoadFirstScene();

        run.Seconds(5);

        Assert.NotNull(SystemProvider.Instance);
        Assert.True(DatabaseProvider.Get<ProfanityDatabase>()!.IsTextSafe("Whiskers", filterSpecialCharacters: true));
        Assert.DoesNotContain(run.Log, entry => entry.Message.Contains("failed activation") || entry.Message.Contains("activation failed"));
    });
}
