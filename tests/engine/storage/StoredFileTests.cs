/*
 * Drives StoredFile against real files in a run's data folder, with damage and refusals staged by
 * hand. Reading meets cut, empty or missing files beside their copies, writing meets a folder
 * standing where a file has to go, and both reading and deleting meet leftover temporary files.
 * Parse decides what counts as whole by throwing on the rest, while Put and ReadIfThere take null
 * to mean no file. Results are judged by the files left behind, the notices raised and the run's
 * log.
 */
using System.Text;

namespace Plumfall.Tests;

public class StoredFileTests
{
    /// <summary>
    /// Differs from the stored text "whole", so a result equal to it must have come through Parse.
    /// </summary>
    private const string Good = "good";

    [Theory]
    [InlineData("cut", "whole", Good, StoredFileNews.FromCopy)]
    [InlineData("", "whole", Good, StoredFileNews.FromCopy)]
    [InlineData("cut", "cut", null, StoredFileNews.FromDefaults)]
    [InlineData("cut", null, null, StoredFileNews.FromDefaults)]
    [InlineData(null, "whole", null, null)]
    public void ADamagedFileIsKeptAndReplacedByItsCopyOrElseByTheDefaults(
        string? file, string? copy, string? expected, StoredFileNews? news)
    {
        using var run = new TestRun();
        string path = Path.Combine(Application.DataFolder, "kept.txt");
        Directory.CreateDirectory(Application.DataFolder);
        Put(path, file);
        Put(path + StoredFile.CopySuffix, copy);
        // The plain damaged name is already taken, so the newly damaged file must go to the name
        // ending in "2" and leave this one intact.
        File.WriteAllText(path + StoredFile.DamagedSuffix, "damaged before");
        List<StoredFileNotice> told = [];
        StoredFile.Noticed += told.Add;

        string? read = StoredFile.Read(path, Parse);

        Assert.Equal(expected, read);
        // The nullable cast makes an empty list give null rather than the enum's zero value, and
        // SingleOrDefault throws if there was more than one notice.
        Assert.Equal(news, told.Select(notice => (StoredFileNews?)notice.News).SingleOrDefault());
        Assert.Equal("damaged before", File.ReadAllText(path + StoredFile.DamagedSuffix));
        if (file != null)
        {
            Assert.Equal(file, File.ReadAllText(path + StoredFile.DamagedSuffix + "2"));
            Assert.True(run.HasLogged("kept.txt is damaged"));
            // A usable copy puts its text back at the path; without one the path is left with no
            // file.
            Assert.Equal(expected == null ? null : copy, ReadIfThere(path));
        }

        // A damaged copy is kept too, and a file that the player deleted stays forgotten, with its copy left alone.
        Assert.Equal(copy == "cut" ? copy : null, ReadIfThere(path + StoredFile.CopySuffix + StoredFile.DamagedSuffix));
        Assert.Equal(copy == "cut" ? null : copy, ReadIfThere(path + StoredFile.CopySuffix));
    }

    [Fact]
    public void AWriteLeavesTheFileAndItsCopyWholeAndARefusedOneIsMadeOnceTheDiskTakesIt()
    {
        using var run = new TestRun();
        string path = Path.Combine(Application.DataFolder, "kept.txt");
        List<StoredFileNews> told = [];
        Assert.True(StoredFile.Write(path, "whole"));
        // A folder under the temporary file's name makes the writes fail before the file itself is
        // touched, so "whole" survives both.
        DirectoryInfo obstacle = Directory.CreateDirectory(path + ".tmp");

        Assert.False(StoredFile.Write(path, "first refused"));
        Assert.False(StoredFile.Write(path, "second refused"));
        run.Seconds(5);
        // This listener joins after both refusals and five seconds of frames, yet must still hear
        // NotKept before KeptAgain.
        StoredFile.Noticed += notice => told.Add(notice.News);
        Assert.True(StoredFile.IsBehind(path));
        DiskFlush.Drain();
        Assert.Equal(("whole", "whole"), (File.ReadAllText(path), File.ReadAllText(path + StoredFile.CopySuffix)));
        obstacle.Delete();
        run.Seconds(3);

        Assert.False(StoredFile.IsBehind(path));
        Assert.Equal([StoredFileNews.NotKept, StoredFileNews.KeptAgain], told);
        Assert.Equal("second refused", File.ReadAllText(path));
        // The file is current before this call, but its copy is only compared once the flush queue
        // has been drained.
        DiskFlush.Drain();
        Assert.Equal("second refused", File.ReadAllText(path + StoredFile.CopySuffix));
        Assert.Single(run.Log, entry => entry.Message.StartsWith("Could not write", StringComparison.Ordinal));
    }

    [Fact]
    public void NoTemporaryFileOutlivesARefusedWriteOrAKilledOne()
    {
        using var run = new TestRun();
        string path = Path.Combine(Application.DataFolder, "kept.txt");
        string[] temporaries = [path + Files.TemporarySuffix, path + StoredFile.CopySuffix + Files.TemporarySuffix];

        // A folder in the file's place takes its temporary file whole and then refuses it.
        DirectoryInfo obstacle = Directory.CreateDirectory(path);
        Assert.False(StoredFile.Write(path, "refused"));
        Assert.False(File.Exists(temporaries[0]));
        obstacle.Delete();

        // As a kill while the file and its copy were written leaves them, for a file that has never been whole; a deletion, which
        // starts the file afresh, takes them too.
        foreach (Action clear in (Action[])[() => StoredFile.Read(path, Parse), () => StoredFile.Delete(path)])
        {
            // Written again on each pass, because the action of the pass before has removed them.
            Array.ForEach(temporaries, temporary => File.WriteAllText(temporary, "half"));
            clear();
            Assert.All(temporaries, temporary => Assert.False(File.Exists(temporary), temporary));
        }
    }

    private static string? Parse(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        return text == "whole" ? Good : throw new InvalidDataException("it is cut short");
    }

    private static void Put(string path, string? text)
    {
        if (text != null)
        {
            File.WriteAllText(path, text);
        }
    }

    private static string? ReadIfThere(string path) => File.Exists(path) ? File.ReadAllText(path) : null;
}
