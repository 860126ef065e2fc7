using Korvel.Core;
using Quenmoor.Core;
using Quenmoor.Persistence;

namespace Plumfall.Tests.Game.Core;

public class ModuleSceneTests
{
    [Fact]
    public void EveryShippedModuleActivates() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        Runtime.LoadFirstScene();
        SaveGameSystem.Instance.Init();

        // The first gate may already have asked for the module scene, and the list must run only once.
        run.Seconds(5);
        if (SystemProvider.Instance == null)
        {
            Scenes.Load("Modules").Forget();
            run.Seconds(5);
        }

        Assert.NotNull(SystemProvider.Instance);
        Assert.True(DatabaseProvider.Get<ProfanityDatabase>()!.IsTextSafe("Whiskers", filterSpecialCharacters: true));
        Assert.DoesNotContain(run.Log, entry => entry.Message.Contains("failed activation") || entry.Message.Contains("activation failed"));
    });
}
