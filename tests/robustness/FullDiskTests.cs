/*
 * Puts obstacles where the game writes its data and checks that play goes on, that the failure is
 * told, and what is on the disk afterwards. A folder at a temporary file's path, or a file at a
 * folder's path, refuses the writes until the test deletes it. The order matters: play, block,
 * play on, unblock, and only then read the files. The other tests plant leftover temporary files
 * before a second start, and take the log away from a separate process.
 */
using Plumfall.Playtest;
using Quenmoor.Persistence;

namespace Plumfall.Tests;

public sealed class FullDiskTests
{
    [Fact]
    public void TheGamePlaysOnKeepsItsFilesAndWritesThemOnceThereIsRoom() => Sandbox.Run(() =>
    {
        using var folder = new TempFolder();
        // The order counts: the asserts at the end read index 0 as the save and index 1 as the
        // settings.
        string[] files = [Path.Combine(folder.Path, "Persistent", "data.bin"), Path.Combine(folder.Path, "settings.json")];
        using (var game = PlaySession.Start($"--data-dir \"{folder.Path}\""))
        {
            game.Play("onward\nsolve\nonward");
            // Taken before the obstacles exist, so the later comparison shows that refused writes
            // left the old bytes whole.
            byte[][] before = [.. files.Select(File.ReadAllBytes)];

            // A folder in the place of its temporary file makes each write fail, on every system.
            DirectoryInfo[] obstacles = [.. files.Select(file => Directory.CreateDirectory(file + ".tmp"))];
            game.Play("solve\nonward\ntap RemoveAds\ntap ConfirmPurchase\ngone TEST AD");
            // The disk still holds the state from before the purchase, so this load must not bring
            // that state back.
            SaveGameSystem.Load();

            Assert.True(SaveGameSystem.Data.NoAdsUnlocked);
            Assert.Equal(before, files.Select(File.ReadAllBytes));
            Assert.All(files, file => Assert.Contains(game.Log, entry => entry.Message.Contains($"Could not write {file}")));
            // Deleted while the session is open, so that it can still write before or while it
            // closes; the files are read only after that.
            Array.ForEach(obstacles, obstacle => obstacle.Delete());
        }

        Assert.True(Persistent.LoadBinFile(files[0])!.NoAdsUnlocked);
        // One level is solved before the obstacles and one behind them, so 2 proves that the
        // refused progress arrived.
        Assert.Contains("\"LastLevelIndex\": 2", File.ReadAllText(files[1]));
    });

    [Fact]
    public void AFolderThatCannotBeWrittenToIsToldWithinSecondsAndSoIsItsReturn() => Sandbox.Run(() =>
    {
        using var folder = new TempFolder();

        // A file where a folder belongs: nothing below it can be written until it goes.
        string blocked = folder.Write("blocked", "");
        string data = Path.Combine(blocked, "data");
        using var game = PlaySession.Start($"--data-dir \"{data}\"");

        game.Until("Your progress is not being saved", seconds: 5);
        game.Play("onward\nsolve\nonward");
        File.Delete(blocked);
        game.Until("Your progress is being saved again", seconds: 5);

        // The level was solved while nothing could be written, so the 1 can only come from what
        // the running game kept.
        Assert.Contains("\"LastLevelIndex\": 1", File.ReadAllText(Path.Combine(data, "settings.json")));
        Assert.True(File.Exists(Path.Combine(data, "Persistent", "data.bin")));
    });

    [Fact]
    public void NoTemporaryFileOfARefusedOrKilledWriteOutlivesTheNextStart()
    {
        using var folder = new TempFolder();
        string options = $"--data-dir \"{folder.Path}\"";
        Sandbox.Run(() => Play(options, "onward\nsolve\nonward"));
        string[] files =
        [
            Path.Combine(folder.Path, "Persistent", "data.bin"),
            Path.Combine(folder.Path, "settings.json"),
            .. Directory.GetFiles(Path.Combine(folder.Path, "services"), "*-state.json"),
        ];
        // Each file gets two leftovers, one for its own write and one for its copy's.
        foreach (string file in files.SelectMany(file => (string[])[file, file + StoredFile.CopySuffix]))
        {
            File.WriteAllText(file + Files.TemporarySuffix, "half");
        }

        Sandbox.Run(() => Play(options, "onward"));

        Assert.Empty(Directory.GetFiles(folder.Path, "*" + Files.TemporarySuffix, SearchOption.AllDirectories));
    }

    [Fact]
    public void WithoutRoomForTheLogErrorsGoToTheConsole()
    {
        using var folder = new TempFolder();
        string log = Path.Combine(folder.Path, "game.log");
        // On Linux, /dev/full opens but refuses each write for want of space; elsewhere a folder
        // at the log's path keeps it from being opened.
        _ = OperatingSystem.IsLinux() ? File.CreateSymbolicLink(log, "/dev/full") : Directory.CreateDirectory(log);
        // Makes the settings fail too, which gives the game an error to tell.
        Directory.CreateDirectory(Path.Combine(folder.Path, "settings.json.tmp"));

        (int exitCode, string output) = Sandbox.RunProgram(
            typeof(PlaySession).Assembly, ["run", folder.Write("test.play", "onward\nsolve"), "--data-dir", folder.Path]);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Could not write", output);
    }

    private static void Play(string options, string script)
    {
        using var game = PlaySession.Start(options);
        game.Play(script);
    }
}
