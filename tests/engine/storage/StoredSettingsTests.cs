/*
 * Checks that StoredSettings keeps its values in settings.json across runs and copes with a file
 * it cannot read or write. RunOn starts a run on a chosen folder, so two runs in turn on one
 * folder act as a restart. A change reaches the disk in two steps: a frame has to end, then
 * WaitForSoonWrites lets the background write finish, and only then does a test look at the file.
 * Flush needs neither step.
 */
namespace Plumfall.Tests;

public class StoredSettingsTests
{
    [Fact]
    public void AChangeIsWrittenOffTheGamesThreadAsItsFrameEndsAndSurvivesARestart()
    {
        using var data = new TempFolder();
        using (TestRun run = RunOn(data.Path))
        {
            // A float cannot hold this value exactly, so it comes back equal only if integers are
            // not passed through one.
            StoredSettings.SetInt("level", int.MaxValue);
            StoredSettings.SetFloat("volume", 0.7f);
            // Quotes must be escaped in the file, while the Cyrillic letters are looked for there
            // as plain text, not as escape codes.
            StoredSettings.SetString("name", "Çiçek \"Мурка\"");
            run.Frames();
            StoredFile.WaitForSoonWrites();
            Assert.Contains("Мурка", File.ReadAllText(Path.Combine(data.Path, "settings.json")));

            // What changes after the frame's write is in the file as soon as it is flushed.
            StoredSettings.SetString("nickname", "Boncuk");
            StoredSettings.Flush();
            Assert.Contains("Boncuk", File.ReadAllText(Path.Combine(data.Path, "settings.json")));
        }

        using (RunOn(data.Path))
        {
            Assert.Equal(int.MaxValue, StoredSettings.GetInt("level"));
            Assert.Equal(0.7f, StoredSettings.GetFloat("volume"));
            Assert.Equal("Çiçek \"Мурка\"", StoredSettings.GetString("name"));
            // A value of another kind counts as absent: the name is text, so the caller's default
            // of 3 comes back.
            Assert.Equal(3, StoredSettings.GetInt("name", 3));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"level\": 4, ")]
    [InlineData("[1]")]
    [InlineData("{ \"level\": 4, \"other\": {} }")]
    public void ADamagedFileIsSetAside(string text)
    {
        using var data = new TempFolder();
        string file = data.Write("settings.json", text);
        using TestRun run = RunOn(data.Path);

        // Nothing is salvaged: the last case has a readable level of 4, but the nested object
        // beside it condemns the whole file.
        Assert.False(StoredSettings.Has("level"));
        Assert.True(run.HasLogged("settings.json is damaged"));
        Assert.Equal(text, File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void AnUnwritableFolderIsLoggedAndTheRunGoesOn()
    {
        // The data folder is placed beneath a plain file, so it cannot be created and both writes
        // fail.
        using var data = new TempFolder();
        using TestRun run = RunOn(Path.Combine(data.Write("a-file", ""), "data"));

        StoredSettings.SetInt("level", 4);
        run.Frames(3);
        StoredSettings.SetInt("level", 5);
        run.Frames(3);
        StoredFile.WaitForSoonWrites();

        Assert.Equal(5, StoredSettings.GetInt("level"));
        Assert.True(run.HasLogged("progress will not be kept"));
        Assert.Single(run.Log, entry => entry.Message.StartsWith("Could not write", StringComparison.Ordinal) && entry.Message.Contains("settings.json"));
    }

    [Fact]
    public void AFailedWriteIsNamedOnceUntilTheFileCanBeWrittenAgain()
    {
        using var data = new TempFolder();
        using TestRun run = RunOn(data.Path);
        string obstacle = Path.Combine(data.Path, "settings.json.tmp");

        foreach (bool isBlocked in (bool[])[true, true, false, true])
        {
            if (isBlocked)
            {
                // On the second pass the folder already exists, which CreateDirectory accepts.
                Directory.CreateDirectory(obstacle);
            }
            else
            {
                Directory.Delete(obstacle);
            }

            StoredSettings.SetInt("level", StoredSettings.GetInt("level") + 1);
            run.Frames();
            // Each write must finish while this pass's obstacle is in place or gone, or the passes
            // would blur together.
            StoredFile.WaitForSoonWrites();
        }

        // Levels 1 and 2 are refused with one message between them, 3 is written and ends that
        // spell, and 4 is refused with a second message.
        Assert.Equal(2, run.Log.Count(entry => entry.Message.StartsWith("Could not write", StringComparison.Ordinal)));
        Assert.Contains("\"level\": 3", File.ReadAllText(Path.Combine(data.Path, "settings.json")));

        // The refused write is made again once the disk takes it, and no older one after it.
        Directory.Delete(obstacle);
        run.Frames(3, frameSeconds: 1);
        Assert.Contains("\"level\": 4", File.ReadAllText(Path.Combine(data.Path, "settings.json")));
        Assert.False(StoredFile.IsBehind(Path.Combine(data.Path, "settings.json")));
    }

    private static TestRun RunOn(string folder) => new(configure: options => options with { DataFolder = folder });
}
