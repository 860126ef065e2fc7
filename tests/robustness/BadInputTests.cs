using System.Text;
using Newtonsoft.Json.Linq;
using Plumfall.Playtest;
using Quenmoor.Persistence;

namespace Plumfall.Tests;

/// <summary>Whatever the data folder holds, the whole game starts, says what was wrong, and can be played.</summary>
public sealed class BadInputTests
{
    private const string PlayALevel = "onward\nsolve\nonward";

    [Theory]
    [InlineData("2026-10-25", """{ "pumpkinMilestoneStates": [null], "UnlockedSkins": [null, "Skin_Gone"], "SelectedSkinId": "x" }""")]
    [InlineData("2026-06-01", """{ "ChallengeLevels_LiveData": [null, { "levels": [null] }], "CosmeticsUnlockStatus": [] }""")]
    [InlineData("2026-06-01", """{ "FeedTheKitty_FlowState": 2, "FeedTheKitty_HappinessValue": 1, "FeedTheKitty_CurrentBagCount": 3 }""")]
    [InlineData("2026-06-01", """{ "FeedTheKitty_FlowState": 2, "FeedTheKitty_CurrentBagCount": -3 }""")]
    public void ASaveWithImpossibleValuesKeepsTheRest(string day, string json) => Sandbox.Run(() =>
    {
        using var game = new PlaySession(PlayOptions.Parse($"--now {day}"));
        JObject save = JObject.Parse(json);
        save["Coins"] = 7;
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "Persistent"));
        Persistent.JsonToBinFile(save.ToString(), Path.Combine(game.DataFolder, "Persistent", "data.bin"));

        game.Services("""{ "max": { "noFillUnits": ["unit-rewarded"] } }""");
        game.Play($"setting LastLevelIndex 22\n{PlayALevel}");

        Assert.Equal(7, SaveGameSystem.Data.Coins);
    });

    [Theory]
    [InlineData("truncated")]
    [InlineData("flipped")]
    [InlineData("mistyped")]
    public void EachDamagedFileIsNamedAndKept(string damage)
    {
        using var folder = new TempFolder();
        string options = $"--data-dir \"{folder.Path}\"";
        Sandbox.Run(() => Play(options));
        string[] files =
        [
            Path.Combine(folder.Path, "Persistent", "data.bin"),
            Path.Combine(folder.Path, "settings.json"),
            .. Directory.GetFiles(Path.Combine(folder.Path, "services"), "*-state.json"),
        ];
        Dictionary<string, byte[]> damaged = files.ToDictionary(file => file, file => Damage(File.ReadAllBytes(file), damage));
        Array.ForEach(files, file => File.WriteAllBytes(file, damaged[file]));

        Sandbox.Run(() => Play(options));

        string log = File.ReadAllText(Path.Combine(folder.Path, "game.log"));
        Assert.All(files, file => Assert.Contains($"{Path.GetFileName(file)} is damaged", log));
        Assert.All(files, file => Assert.Equal(damaged[file], File.ReadAllBytes(file + ".damaged")));
    }

    [Theory]
    [InlineData("{ \"TargetGroupInfos\": [{")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("""{ "TargetGroupInfos": [null], "segments": [null], "cooldowns": [null], "rewards": [null], "StartTime": 7 }""")]
    public void EveryRemoteDocumentMayBeBroken(string document) => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        foreach (string file in Directory.GetFiles(Repository.PathOf("content/services/remote-config")))
        {
            game.Remote(Path.GetFileNameWithoutExtension(file), document);
        }

        game.Play($"setting LastLevelIndex 24\n{PlayALevel}");
    });

    [Fact]
    public void ALevelIndexThatWouldOverflowIsRefused() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();

        game.Play($"setting LastLevelIndex {int.MaxValue}\n{PlayALevel}");

        Assert.Contains(game.Log, entry => entry.Message.Contains("LastLevelIndex is too large"));
    });

    [Fact]
    public void AClockThatIsSetBackTakesNothingAway() => Sandbox.Run(() =>
    {
        using var game = new PlaySession(PlayOptions.Parse("--now 2026-10-25"));
        game.Play($"setting LastLevelIndex 10\n{PlayALevel}\n{PlayALevel}\n{PlayALevel}");
        (float happiness, int pumpkins) = (SaveGameSystem.Data.FeedTheKitty_HappinessValue, SaveGameSystem.Data.pumpkinCount);

        game.Play($"clock -400d\n{PlayALevel}");

        Assert.True(happiness > 0);
        Assert.Equal(happiness, SaveGameSystem.Data.FeedTheKitty_HappinessValue, tolerance: 0.02f);
        Assert.True(SaveGameSystem.Data.pumpkinCount >= pumpkins);
        game.Play($"restart\n{PlayALevel}");
    });

    private static void Play(string options)
    {
        using var game = PlaySession.Start(options);
        game.Play(PlayALevel);
    }

    private static byte[] Damage(byte[] bytes, string damage) => damage switch
    {
        "truncated" => bytes[..(bytes.Length / 2)],
        "flipped" => [(byte)(bytes[0] ^ 1), .. bytes[1..]],
        _ => Encoding.UTF8.GetBytes("[7]"),
    };
}
