/*
 * Damages saves, settings, service states, remote documents, a level index and the clock, then
 * plays on through the usual steps. Tests that prepare a data folder write to it before the game
 * reads it, and afterwards compare the surviving values, the log or the notice on the screen.
 * Where a test needs two sessions, both are given the same folder and each runs in its own
 * sandbox, so only the files connect them.
 */
using System.Text;
using _Game.HalloweenSystem.Scripts;
using Newtonsoft.Json.Linq;
using Plumfall.Playtest;
using Quenmoor.Persistence;

namespace Plumfall.Tests;

/// <summary>Whatever the data folder holds, the whole game starts, says what was wrong, and can be played.</summary>
public sealed class BadInputTests
{
    /// <summary>
    /// One won level, including the steps that lead into it and out of it. As a script it fails
    /// when the game gets stuck.
    /// </summary>
    private const string PlayALevel = "onward\nsolve\nonward";

    /// <summary>
    /// The cases hold null list entries, names that match no cosmetic, a list under a status key
    /// and a negative count. The day decides which events are running when the save is read.
    /// </summary>
    [Theory]
    [InlineData("2026-10-25", """{ "pumpkinMilestoneStates": [null], "UnlockedSkins": [null, "Skin_Gone"], "SelectedSkinId": "x" }""")]
    [InlineData("2026-06-01", """{ "ChallengeLevels_LiveData": [null, { "levels": [null] }], "CosmeticsUnlockStatus": [] }""")]
    [InlineData("2026-06-01", """{ "FeedTheKitty_FlowState": 2, "FeedTheKitty_HappinessValue": 1, "FeedTheKitty_CurrentBagCount": 3 }""")]
    [InlineData("2026-06-01", """{ "FeedTheKitty_FlowState": 2, "FeedTheKitty_CurrentBagCount": -3 }""")]
    public void ASaveWithImpossibleValuesKeepsTheRest(string day, string json) => Sandbox.Run(() =>
    {
        using var game = new PlaySession(PlayOptions.Parse($"--now {day}"));
        JObject save = JObject.Parse(json);
        // A sound value among the impossible ones: it must survive, so throwing the whole save
        // away would fail the test.
        save["Coins"] = 7;
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "Persistent"));
        // Has to be written before the first steps are played, or the game would start without it.
        Persistent.JsonToBinFile(save.ToString(), Path.Combine(game.DataFolder, "Persistent", "data.bin"));

        game.Services("""{ "max": { "noFillUnits": ["unit-rewarded"] } }""");
        game.Play($"setting LastLevelIndex 22\n{PlayALevel}");

        Assert.Equal(7, SaveGameSystem.Data.Coins);
    });

    [Theory]
    [InlineData("truncated", false)]
    [InlineData("flipped", false)]
    [InlineData("mistyped", false)]
    [InlineData("truncated", true)]
    public void EachDamagedFileIsNamedKeptAndMendedAndThePlayerIsTold(string damage, bool isCopyDamaged)
    {
        using var folder = new TempFolder();
        string options = $"--data-dir \"{folder.Path}\"";
        // An undamaged run first, so that the files and their copies exist with real content.
        Sandbox.Run(() => Play(options));
        string[] files =
        [
            Path.Combine(folder.Path, "Persistent", "data.bin"),
            Path.Combine(folder.Path, "settings.json"),
            .. Directory.GetFiles(Path.Combine(folder.Path, "services"), "*-state.json"),
        ];
        // When the copies are damaged too, nothing good is left to restore from, and the expected
        // outcome changes from the copy to defaults.
        string[] damagedFiles = [.. files, .. isCopyDamaged ? files.Select(file => file + StoredFile.CopySuffix) : []];
        // The damaged bytes are remembered to prove later that they were set aside unchanged.
        Dictionary<string, byte[]> damaged = damagedFiles.ToDictionary(file => file, file => Damage(File.ReadAllBytes(file), damage));
        Array.ForEach(damagedFiles, file => File.WriteAllBytes(file, damaged[file]));
        string notice = isCopyDamaged ? "Some progress could not be restored" : "Your progress was restored";

        string terminal = Sandbox.Run(() => Play(options, notice));

        string log = File.ReadAllText(Path.Combine(folder.Path, "game.log"));
        string outcome = isCopyDamaged ? "so defaults are used" : "its last good copy is used";
        Assert.All(files, file => Assert.Contains($"{Path.GetFileName(file)} is damaged", log));
        Assert.All(files, file => Assert.Contains($"{Path.GetFileName(file)} is damaged", terminal));
        // One outcome for each file, not for each damaged copy: with both damaged, the count stays
        // the number of files.
        Assert.Equal(files.Length, log.Split('\n').Count(line => line.Contains(outcome)));
        // Damaged files are kept under a suffix of their own, and so are damaged copies, so
        // nothing is lost by mending.
        Assert.All(damagedFiles, file => Assert.Equal(damaged[file], File.ReadAllBytes(file + StoredFile.DamagedSuffix)));
    }

    [Fact]
    public void TwoWonLevelsOutliveTheirFilesCutInHalf()
    {
        using var folder = new TempFolder();
        string options = $"--data-dir \"{folder.Path}\"";
        string[] files = [Path.Combine(folder.Path, "settings.json"), Path.Combine(folder.Path, "Persistent", "data.bin")];
        Sandbox.Run(() =>
        {
            using var game = PlaySession.Start(options);
            game.Play($"{PlayALevel}\nsolve\nonward");
        });
        // Read after the session is closed, so it holds the final state of both won levels.
        string saved = Persistent.DataToJson(Persistent.LoadBinFile(files[1])!);
        foreach (string file in files)
        {
            byte[] whole = File.ReadAllBytes(file);
            // Integer division: a file of 101 bytes keeps its first 50.
            File.WriteAllBytes(file, whole[..(whole.Length / 2)]);
        }

        Sandbox.Run(() =>
        {
            using var game = PlaySession.Start(options);
            // Compared before any step is played. Equality means the copy was as recent as the
            // file, with not even the last win missing.
            Assert.Equal(saved, Persistent.DataToJson(SaveGameSystem.Data));
            game.Play("until Your progress was restored\nuntil Level 3");
            // The index counts from 0, so 2 belongs to the "Level 3" awaited above.
            Assert.Equal(2, StoredSettings.GetInt("LastLevelIndex"));
        });
    }

    /// <summary>
    /// A document cut off in the middle, a list at the root, a bare null, and a well-formed object
    /// with null entries and a number as its time.
    /// </summary>
    [Theory]
    [InlineData("{ \"TargetGroupInfos\": [{")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("""{ "TargetGroupInfos": [null], "segments": [null], "cooldowns": [null], "rewards": [null], "StartTime": 7 }""")]
    public void EveryRemoteDocumentMayBeBroken(string document) => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        // Goes by the files in the folder, whose names serve as parameter names, so a newly added
        // document is tested without a change here.
        foreach (string file in Directory.GetFiles(Repository.PathOf("content/services/remote-config")))
        {
            game.Remote(Path.GetFileNameWithoutExtension(file), document);
        }

        game.Play($"setting LastLevelIndex 24\n{PlayALevel}");
    });

    [Fact]
    public void AHugeRemoteDocumentLeavesTheLogSmall() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        // 1 << 20 is 1,048,576 characters, none of which begin valid JSON.
        game.Remote("MysteryBoxRemoteConfigParameter", new string('x', 1 << 20));

        game.Play($"{PlayALevel}\nsolve\nonward\nsolve\nonward");

        Assert.Contains(game.Log, entry => entry.Message.Contains("MysteryBoxRemoteConfigParameter", StringComparison.Ordinal));
        // The limit equals the document's size, so a log that quoted it whole even once, next to
        // any other text, would be too long.
        Assert.InRange(new FileInfo(Path.Combine(game.DataFolder, "game.log")).Length, 1, 1 << 20);
    });

    [Fact]
    public void ALevelIndexThatWouldOverflowIsRefused() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();

        // One added to int.MaxValue wraps round to a negative number, so an index this large
        // cannot be counted on from.
        game.Play($"setting LastLevelIndex {int.MaxValue}\n{PlayALevel}");

        Assert.Contains(game.Log, entry => entry.Message.Contains("LastLevelIndex is too large"));
    });

    [Fact]
    public void AClockThatIsSetBackTakesNothingAway() => Sandbox.Run(() =>
    {
        using var game = new PlaySession(PlayOptions.Parse("--now 2026-10-25"));
        // Three levels build up the happiness and pumpkins that the clock must not take away.
        game.Play($"setting LastLevelIndex 10\n{PlayALevel}\n{PlayALevel}\n{PlayALevel}");
        (float happiness, (int, int) pumpkins) = (SaveGameSystem.Data.FeedTheKitty_HappinessValue, PumpkinProgress());

        // 400 days before 25 October 2026 is 20 September 2025, earlier than anything the save has
        // recorded.
        game.Play($"clock -400d\n{PlayALevel}");

        Assert.True(happiness > 0);
        // The tolerance leaves room for the small change that playing another level may bring.
        Assert.Equal(happiness, SaveGameSystem.Data.FeedTheKitty_HappinessValue, tolerance: 0.02f);
        // Tuples compare their first item first, so (2, 0) counts as more than (1, 9), and
        // pumpkins spent on a milestone are no loss.
        Assert.True(PumpkinProgress().CompareTo(pumpkins) >= 0, $"{pumpkins} became {PumpkinProgress()}");
        game.Play($"restart\n{PlayALevel}");
    });

    // Pumpkins are spent as a milestone is reached, so progress is the milestones reached, and then the pumpkins towards the next.
    private static (int Reached, int Pumpkins) PumpkinProgress() => (
        SaveGameSystem.Data.pumpkinMilestoneStates.Count(milestone => milestone.State >= (int)HalloweenMilestone.MilestoneState.UnlockedButNotClaimed),
        SaveGameSystem.Data.pumpkinCount);

    /// <summary>
    /// With a notice given, its text must appear before the level is played, so a missing notice
    /// fails the script.
    /// </summary>
    private static void Play(string options, string? notice = null)
    {
        using var game = PlaySession.Start(options);
        game.Play(notice == null ? PlayALevel : $"until {notice}\n{PlayALevel}");
    }

    /// <summary>
    /// "truncated" keeps the first half, and "flipped" changes the lowest bit of the first byte,
    /// which leaves the length as it was and needs at least one byte. Any other name, here
    /// "mistyped", gives valid JSON of the wrong shape.
    /// </summary>
    private static byte[] Damage(byte[] bytes, string damage) => damage switch
    {
        "truncated" => bytes[..(bytes.Length / 2)],
        "flipped" => [(byte)(bytes[0] ^ 1), .. bytes[1..]],
        _ => Encoding.UTF8.GetBytes("[7]"),
    };
}
