/*
 * Passes the written report to the device's share service in one of two ways. Save reaches it
 * through Open and asks for an app to view the file under its real type; Share writes the file
 * itself and asks for an app to send it.
 */
using Plumfall.Services.Device;

namespace Korvel.Tracking;

/// <summary>Hands a report to another app through the phone's chooser.</summary>
public sealed class MobileQueryResultSharer : AQueryResultSharer
{
    private const string ChooserTitle = "Open tracking report with";
    private const string Subject = "Tracking Report";
    private const string AttachmentType = "application/octet-stream";

    public static void InvokeNativeShareSheet(string filePath, string mimeType, bool sendAsAttachment) =>
        ShareAndroid(filePath, mimeType, sendAsAttachment);

    /// <summary>
    /// Writing happens inside the attempt, so a full disk, too, is logged and gives false.
    /// </summary>
    public override bool Share(string fileName, string content, string mimeType) =>
        Attempt("share", () => InvokeNativeShareSheet(WriteToDisk(fileName, content), mimeType, sendAsAttachment: true));

    protected override void Open(string filePath, string mimeType) => InvokeNativeShareSheet(filePath, mimeType, sendAsAttachment: false);

    private static void ShareAndroid(string filePath, string mimeType, bool sendAsAttachment)
    {
        // Only sending replaces the caller's type with the attachment type and adds a subject.
        var request = new ShareRequest(ChooserTitle) { FilePath = filePath };
        Device.Share(sendAsAttachment
            ? request with { Action = ShareAction.Send, MimeType = AttachmentType, Subject = Subject }
            : request with { Action = ShareAction.View, MimeType = mimeType });
    }
}
