namespace Plumfall.Services.Device;

/// <summary>Takes the place of the system's chooser: it shows what would be shared, and lets the player copy it.</summary>
public sealed class ShareSheet : Component
{
    [Authored] private Label _title = null!;
    [Authored] private Label _content = null!;

    public static void Show(ShareRequest request)
    {
        Scenes.FindAll<ShareSheet>().ForEach(earlier => earlier.Close());
        ShareSheet sheet = ServiceScreens.Open<ShareSheet>("screens/services/share-sheet");
        string?[] parts = [request.Subject, request.Text, request.FilePath];
        sheet._title.Text = request.ChooserTitle;
        sheet._content.Text = string.Join('\n', parts.Where(part => !string.IsNullOrEmpty(part)));
    }

    public void Copy()
    {
        Application.Clipboard = _content.Text;
        Toast.Show("screens/services/copied-toast");
        Close();
    }

    public void Close() => Owner.Destroy();
}
