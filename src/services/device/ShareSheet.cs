using System.Text.RegularExpressions;

namespace Plumfall.Services.Device;

/// <summary>Takes the place of the system's chooser: it shows what would be shared, and lets the player copy it.</summary>
public sealed partial class ShareSheet : Component
{
    [Authored] private Label _title = null!;
    [Authored] private Label _content = null!;

    private string _shared = "";

    public static void Show(ShareRequest request)
    {
        Scenes.FindAll<ShareSheet>().ForEach(earlier => earlier.Close());
        ShareSheet sheet = ServiceScreens.Open<ShareSheet>("screens/services/share-sheet");
        string?[] parts = [request.Subject, request.Text, request.FilePath];
        sheet._title.Text = request.ChooserTitle;
        sheet._shared = string.Join('\n', parts.Where(part => !string.IsNullOrEmpty(part)));

        // A label shrinks rather than break a word, which would leave a long link too small to read.
        sheet._content.Text = LongRun().Replace(sheet._shared, "$0\n");
    }

    public void Copy()
    {
        Application.Clipboard = _shared;
        Toast.Show("screens/services/copied-toast");
        Close();
    }

    public void Close() => Owner.Destroy();

    [GeneratedRegex(@"\S{32}(?=\S)")]
    private static partial Regex LongRun();
}
