/*
 * Checks that a player's progress survives saving, loading, damage and a killed process.
 * SaveGameSystem holds the live data and decides when to save, while Persistent turns it into JSON
 * and into files: data.json in a debug build, otherwise data.bin, which wraps the JSON in a binary
 * string record. Most tests call Start inside the sandbox, change SaveGameSystem.Data and compare
 * the files with what is loaded again. DiskFlush.Drain has to come before a look at the backup
 * copy.
 */
using System.Diagnostics;
using System.Formats.Nrbf;
using System.Text;
using Korvel.Core;
using Korvel.OfferPopups;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quenmoor.Persistence;

namespace Plumfall.Tests.Game.Core;

public class SaveGameTests
{
    /// <summary>
    /// Counts the top-level keys of the JSON. It changes together with first-save.json whenever
    /// SaveFileData gains a field.
    /// </summary>
    private const int SavedKeys = 86;

    [Fact]
    public void AFirstSaveHoldsEveryKeyWithItsDefault() => Sandbox.Run(() =>
    {
        using TestRun run = Start(isDebugBuild: true);
        // Starting up alone must not create the folder; the first save does.
        Assert.False(Directory.Exists(SavePath("")));

        SaveGameSystem.Save();

        string json = Encoding.UTF8.GetString(File.ReadAllBytes(SavePath("data.json")));
        int keys = JObject.Parse(json).Count;
        Assert.True(
            keys == SavedKeys,
            $"The first save holds {keys} keys, not {SavedKeys}: a field added to SaveFileData goes at its end, and with its default at "
            + $"the end of tests/game/core/first-save.json; then {nameof(SavedKeys)} and the file's last key below change with it.");
        Assert.StartsWith("""{"CosmeticsUnlockStatus":[true,true],"SelectedSkinIndex":0,""", json, StringComparison.Ordinal);
        Assert.Contains("""[0],"SelectedSkinId":"","SelectedTrailId":"",""", json);
        // ToFileTimeUtc takes a time of unspecified kind as UTC, so the expected number is the
        // same in any time zone.
        Assert.Contains($"\"lastOffer\":{new DateTime(2026, 5, 31, 12, 0, 0).ToFileTimeUtc()},", json);
        Assert.EndsWith("""ShowIndex":-1},"isOfferPopupSaveDataMigrated":false,"NoAdsUnlocked":false,"Coins":0}""", json);
        DiskFlush.Drain();
        Assert.Equal([SavePath("data.json"), SavePath("data.json.backup")], Directory.GetFiles(SavePath("")).Order());

        // Every field in declaration order, as the first release wrote them: a player's file must keep reading the same way.
        string expected = JToken.Parse(File.ReadAllText(Repository.PathOf("tests/game/core/first-save.json"))).ToString(Formatting.None);
        // The texts are compared as strings, so a changed order of fields fails here even when the
        // values are equal.
        Assert.Equal(expected, json);
    });

    [Fact]
    public void ChangesSavedAsOneReachTheFileTogether() => Sandbox.Run(() =>
    {
        using TestRun run = Start();
        SaveGameSystem.SaveAsOne(() =>
        {
            SaveGameSystem.Data.Coins = 3;
            SaveGameSystem.Save();
            // A Load inside the block must not throw away the pending change: there is no file
            // yet, and Coins must still be 3 when the block ends and writes.
            SaveGameSystem.Load();
            Assert.False(File.Exists(SavePath("data.bin")));
        });

        Assert.Equal(3, Persistent.LoadFile(SavePath("data.bin"))!.Coins);
    });

    [Fact]
    public void TheReleaseFileIsAStreamThatAnotherReaderUnderstands() => Sandbox.Run(() =>
    {
        using TestRun run = Start();
        // The long name is saved first so that the next, much shorter save would show a leftover
        // tail if the file were overwritten in place.
        SaveGameSystem.Data.kittyName = new string('x', 5000);
        SaveGameSystem.Save();
        SaveGameSystem.Data.kittyName = "Мурка 🐈";
        // Json.NET turns text that looks like a date into a DateTime unless told otherwise, which
        // could alter the offset. The long value after it is too large for a double to hold
        // exactly.
        SaveGameSystem.Data.pumpkinBoosterStartTime = "2026-10-31T12:00:00.0000000+02:00";
        SaveGameSystem.Data.FeedTheKitty_LastSavedHappinessTime = long.MaxValue - 1;
        SaveGameSystem.Data.ChallengeLevels_LiveData.Add(new() { levels = [new() { state = ChallengeLevelState.Succeeded }] });
        string saved = Persistent.DataToJson(SaveGameSystem.Data);
        SaveGameSystem.Save();

        using var stream = new MemoryStream(File.ReadAllBytes(SavePath("data.bin")));
        Assert.Equal(saved, ((PrimitiveTypeRecord<string>)NrbfDecoder.Decode(stream, leaveOpen: true)).Value);
        // The decoder must stop exactly at the end of the file, so nothing follows the record.
        Assert.Equal(stream.Length, stream.Position);
        Assert.Contains("\"state\":2", saved);

        // Bytes after the record must not spoil loading, a data.json alongside must be ignored in
        // a release build, and the unsaved 5 must give way to the file.
        File.AppendAllText(SavePath("data.bin"), "left over");
        File.WriteAllText(SavePath("data.json"), """{"Coins":9}""");
        SaveGameSystem.Data.Coins = 5;
        SaveGameSystem.Load();
        Assert.Equal(saved, Persistent.DataToJson(SaveGameSystem.Data));
    });

    [Fact]
    public void MissingAndNullKeysKeepTheirDefaultsAndListsAreReplaced() => Sandbox.Run(() =>
    {
        SaveFileData data = Persistent.JsonToData("""{"CosmeticsUnlockStatus":[false],"UnlockedSkins":null,"later":{},"lastOffer":-5}""")!;

        // Json.NET by default adds to a list that already has entries; a single false shows that
        // the two defaults were replaced.
        Assert.Equal([false], data.CosmeticsUnlockStatus);
        Assert.Empty(data.UnlockedSkins);
        Assert.Equal(("Kitty", 13), (data.FeedTheKitty_Name, data.ChallengeLevel_EarlyAccessLevelIndex));
        // File times count from 1601 and DateTime.FromFileTime throws on negative numbers, so -5
        // has to be caught on the way and end up near that start.
        Assert.True(data.LastOffer.Year < 1602);
        Assert.Null(Persistent.JsonToData(""));
        Assert.Equal("filePath", Assert.Throws<ArgumentException>(() => Persistent.LoadFile("data.txt")).ParamName);
    });

    [Fact]
    public void ADamagedFileIsSetAsideAndTheGameGoesOnFromDefaults() => Sandbox.Run(() =>
    {
        using TestRun run = Start();
        byte[] whole = StringStream.Write("""{"Coins":7}""");
        // The stream header takes 17 bytes, then record type and id take 5, so the text's length
        // starts at 22. The cuts hit the end mark, the header, the record and the length, where
        // five 0xFF bytes never end the number. The last four are whole streams with unusable
        // JSON: cut short, too large for Coins, a number for a list, and an array as root.
        byte[][] damaged =
        [
            whole[..^1],
            whole[..10],
            [.. whole[..17], 1, 2, 3],
            [.. whole[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0xFF],
            Encoding.UTF8.GetBytes("this is plain text and no stream"),
            StringStream.Write("""{"Coins":7"""),
            StringStream.Write("""{"Coins":99999999999999999999}"""),
            StringStream.Write("""{"UnlockedSkins":3}"""),
            StringStream.Write("[1]"),
        ];
        Directory.CreateDirectory(SavePath(""));
        foreach (byte[] bytes in damaged)
        {
            File.WriteAllBytes(SavePath("data.bin"), bytes);
            // Clearing the log makes the check below speak for this round only.
            run.Log.Clear();

            SaveGameSystem.Load();

            Assert.Equal(0, SaveGameSystem.Data.Coins);
            Assert.True(run.HasLogged("data.bin is damaged"));
            Assert.Equal(bytes, File.ReadAllBytes(SavePath("data.bin.damaged")));
            File.Delete(SavePath("data.bin.damaged"));
        }
    });

    [Theory]
    [InlineData(false, "data.bin")]
    [InlineData(true, "data.json")]
    public void ADamagedFileIsMendedFromItsLastGoodCopy(bool isDebugBuild, string file) => Sandbox.Run(() =>
    {
        using TestRun run = Start(isDebugBuild);
        SaveGameSystem.Data.Coins = 4;
        SaveGameSystem.Save();
        SaveGameSystem.Data.Coins = 5;
        SaveGameSystem.Save();
        // The backup must be on disk before the main file is cut in half.
        DiskFlush.Drain();
        byte[] whole = File.ReadAllBytes(SavePath(file));
        File.WriteAllBytes(SavePath(file), whole[..(whole.Length / 2)]);

        SaveGameSystem.Load();

        // The result is 5 and not 4: the copy follows the latest save, not the one before it.
        Assert.Equal(5, SaveGameSystem.Data.Coins);
        Assert.True(run.HasLogged($"{file} is damaged"));
        Assert.Equal(whole[..(whole.Length / 2)], File.ReadAllBytes(SavePath(file + ".damaged")));
        Assert.Equal(whole, File.ReadAllBytes(SavePath(file)));
    });

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheOldFileWhole() => Sandbox.Run(() =>
    {
        using TestRun run = Start();
        SaveGameSystem.Data.Coins = 1;
        SaveGameSystem.Save();
        // A folder with the name of the temporary file makes writing it fail, and the real file is
        // not touched before that step succeeds.
        Directory.CreateDirectory(SavePath("data.bin.tmp"));

        SaveGameSystem.Data.Coins = 2;
        SaveGameSystem.Save();

        Assert.True(run.HasLogged("Could not write"));
        Assert.Equal((1, 2), (Persistent.LoadFile(SavePath("data.bin"))!.Coins, SaveGameSystem.Data.Coins));
    });

    [Fact]
    public void AProcessKilledWhileSavingLeavesAWholeRecord()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "data.bin");

        // The kill ends the sandbox's process and not this one, so it arrives here as an exception
        // and the file can be inspected afterwards.
        Assert.ThrowsAny<Exception>(() => SaveUntilKilled(path));

        SaveFileData data = Persistent.LoadFile(path)!;
        Assert.InRange(data.Coins, 3, int.MaxValue);
        // The writer adds one offer per coin, so unequal numbers would mean a record mixed from
        // two saves.
        Assert.Equal(data.Coins, data.shownOffers.Count);
    }

    [Fact]
    public void FailCountsAndTheOfferMigrationSaveByThemselves() => Sandbox.Run(() =>
    {
        int loads = 0;
        // Subscribed before Start so that the first load is counted; the second Init, the Load and
        // the reset below must not raise the event again.
        SaveGameSystem.OnLoaded += () => loads++;
        using TestRun run = Start();
        SaveGameSystem.Instance.Init();
        SaveGameSystem.AddFailCountForNormalLevel(3);
        SaveGameSystem.AddFailCountForNormalLevel(-1);
        SaveGameSystem.AddFailCountForNormalLevel(100001);
        SaveGameSystem.Load();
        // Level 3 stretches the list to four entries, while -1 and 100001 are ignored. The counts
        // have just been loaded again, so adding a failure must have saved by itself.
        Assert.Equal([0, 0, 0, 1], SaveGameSystem.Data.NumOfFailsInLevel);
        Assert.Equal([1, 0, 0], new[] { 3, -1, 100001 }.Select(SaveGameSystem.GetFailCountForLevel));

        (SaveGameSystem.Data.shownOffers, SaveGameSystem.Data.lastShownAppLaunchOfferIndex) = ([4, 7], 2);
        ISaveGameProvider provider = SaveGameProvider.Instance.ProvidedValue!;
        // The first request moves the old offer fields into the popup data and saves the flag, so
        // the move is not repeated.
        OfferPopupSaveData popups = provider.GetSaveData<OfferPopupSaveData>();
        Assert.Equal([4, 7], popups.ShownOffers);
        Assert.Equal((2, 0), (popups.LastShownAppLaunchOfferIndex, popups.LastAppLaunchSubscriptionShowIndex));
        Assert.True(Persistent.LoadFile(SavePath("data.bin"))!.isOfferPopupSaveDataMigrated);

        SaveGameSystem.ResetData();
        // The reset removes the files, yet the provider keeps handing out the same popup object.
        Assert.Same(popups, provider.GetSaveData<OfferPopupSaveData>());
        Assert.Empty(Directory.GetFiles(SavePath("")));
        Assert.Equal("SaveFileData does not contain String", Assert.ThrowsAny<Exception>(provider.GetSaveData<string>).Message);
        Assert.Equal(1, loads);
    });

    private static void SaveUntilKilled(string path) => Sandbox.Run(() =>
    {
        // Has no end condition and runs until the process is killed. The megabyte of text makes
        // each write long, so that the kill is likely to fall within one.
        for (var data = new SaveFileData { kittyName = new string('x', 1 << 20) }; ; data.shownOffers.Add(data.Coins++))
        {
            Persistent.SaveBin(data, path);
            if (data.Coins == 3)
            {
                // The delay starts after the save with 3 coins, which is why the test may demand
                // at least 3.
                Task.Delay(30).ContinueWith(_ => Process.GetCurrentProcess().Kill());
            }
        }
    });

    private static string SavePath(string file) => Path.Combine(Application.DataFolder, "Persistent", file);

    private static TestRun Start(bool isDebugBuild = false)
    {
        // The run has to exist before the save system is created in it. It is returned open, and
        // the caller disposes of it.
        var run = new TestRun(configure: options => options with { IsDebugBuild = isDebugBuild });
        SceneObject.Create("SaveGame").Add<SaveGameSystem>().Init();
        return run;
    }
}
