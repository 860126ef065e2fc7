/*
 * Formats an identity and its evaluation result into the summary labels. The canvas calls Show
 * when it has an identity and ShowMissingIdentity when it has none; both write all five labels, so
 * no text from an earlier call remains. Empty values get a placeholder text.
 */
using System.Globalization;
using Korvel.Segmentation;

namespace Korvel.Debugging;

/// <summary>The labels of the <see cref="SegmentationDebugCanvas"/>'s summary page.</summary>
public sealed class SummaryPageUI
{
    private const string OverrideMarker = "<color=orange>⚠️ [MANUAL OVERRIDE]</color>\n";
    private const string None = "None";

    public Label networkValueText = null!;
    public Label campaignIdValueText = null!;
    public Label ecpmValuesText = null!;
    public Label assignedGroupsValueText = null!;
    public Label experiencesValueText = null!;

    public void Show(IUserIdentity identity, IEnumerable<string> groupIds, IEnumerable<string> experienceIds)
    {
        networkValueText.Text = string.IsNullOrEmpty(identity.NetworkName) ? None : identity.NetworkName;
        campaignIdValueText.Text = identity.CampaignID.ToString(CultureInfo.InvariantCulture);
        ecpmValuesText.Text = Lines((identity.EcpmData ?? []).Select(Describe), None);
        // Only a mock built from hand-picked groups carries this flag; a real identity or a custom
        // user gets no marker.
        string marker = identity is MockUserIdentity { IsOverridingGroups: true } ? OverrideMarker : "";
        assignedGroupsValueText.Text = marker + Lines(groupIds, None);
        experiencesValueText.Text = Lines(experienceIds, "No Experiences Assigned");
    }

    public void ShowMissingIdentity()
    {
        networkValueText.Text = "Error: No Identity Found";
        foreach (Label label in new[] { campaignIdValueText, ecpmValuesText, assignedGroupsValueText, experiencesValueText })
        {
            label.Text = "Error";
        }
    }

    private static string Describe(AdTypeEcpmData entry) => FormattableString.Invariant($"{entry.AdTypeReference}: {entry.EcpmValue}");

    /// <summary>
    /// Each line ends in a break: "a" and "b" give "a\nb\n". An empty sequence gives an empty
    /// string, which fails the length test and yields the placeholder.
    /// </summary>
    private static string Lines(IEnumerable<string> lines, string whenEmpty) =>
        string.Concat(lines.Select(line => line + "\n")) is { Length: > 0 } text ? text : whenEmpty;
}
