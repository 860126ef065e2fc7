/*
 * Lets a tester inspect and replace the identity that the app will use. Edits build a mock as the
 * working identity, while the real one is kept for a reset. Each submit or reset runs the
 * evaluator again, takes over the matched groups and experiences, and returns to the summary page.
 * Hand-picked groups are also saved and applied again on the next first frame. Continue hands the
 * working identity to OnResolved.
 */
using System.Globalization;
using Korvel.Segmentation;
using Newtonsoft.Json;

namespace Korvel.Debugging;

/// <summary>A tester's screen: the user's groups and experiences, which a made-up user or hand-picked groups can replace.</summary>
public sealed class SegmentationDebugCanvas : Component
{
    public const string PREFS_OVERRIDE_ENABLED_KEY = "SegDebug_OverrideGroups_Enabled";
    public const string PREFS_OVERRIDE_GROUPS_KEY = "SegDebug_OverrideGroups_List";

    /// <summary>
    /// The rows by group id, created on the first frame and afterwards only refreshed.
    /// </summary>
    private readonly Dictionary<string, UserGroupToggle> _instantiatedToggles = [];

    [Authored] private SceneObject summaryPage = null!;
    [Authored] private SceneObject editOptionsPage = null!;
    [Authored] private SceneObject customUserPage = null!;
    [Authored] private SceneObject customGroupsPage = null!;
    [Authored] private SummaryPageUI summaryUI = null!;
    [Authored] private TextInput networkInputField = null!;
    [Authored] private TextInput campaignIdInputField = null!;
    [Authored] private TextInput ecpmJsonInputField = null!;
    [Authored] private SceneObject groupsContainer = null!;
    [Authored] private Template groupTogglePrefab = null!;
    [Authored] private Label resetButtonText = null!;
    [Authored] private Image resetButtonBackground = null!;

    private string _defaultResetText = "";
    private Color _defaultResetColor;
    private IUserIdentity? _realIdentity;
    /// <summary>
    /// What the summary shows and Continue returns; it stays null if there is no real identity and
    /// no edit has made a mock.
    /// </summary>
    private IUserIdentity? _workingIdentity;
    /// <summary>
    /// Toggles change this set at once, but an identity gets a copy of it only on submit. Each
    /// evaluation replaces it with the matched groups.
    /// </summary>
    private HashSet<string> _selectedGroupIds = [];
    private IReadOnlyList<string> _previewExperiences = [];

    public Action<IUserIdentity?>? OnResolved { get; set; }

    /// <summary>To be called before the first frame.</summary>
    public void InitializeWithRealData(IUserIdentity? identity) => _realIdentity = identity;

    public void OnEditClicked() => ShowPage(editOptionsPage);

    public void OnEditAttributionsClicked()
    {
        UpdateCustomUserPage();
        ShowPage(customUserPage);
    }

    public void OnEditGroupsClicked()
    {
        // The last evaluation may have changed the selection since the rows were drawn.
        RefreshToggles();
        ShowPage(customGroupsPage);
    }

    public void GoBackToSummary() => ShowPage(summaryPage);

    public void OnSubmitCustomUser()
    {
        // Empty, non-numeric or overflowing text gives campaign 0, so "12a" does too.
        int campaignId = int.TryParse(campaignIdInputField.Text, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        // Unlike hand-picked groups, a custom user is neither marked as overriding groups nor
        // saved.
        _workingIdentity = new MockUserIdentity(networkInputField.Text, campaignId)
        {
            mockAssignedGroupIds = [.. _selectedGroupIds],
            mockEcpmData = EcpmJson.ParseEcpmData(ecpmJsonInputField.Text),
        };
        ReevaluateAndShowSummary();
    }

    public void OnSubmitCustomGroups()
    {
        OverrideGroupsWithSelection();
        // Must come before the evaluation, which replaces the selection with the matched groups;
        // saving later would store those instead of the tester's choice.
        SaveOverridesToPrefs();
        ReevaluateAndShowSummary();
    }

    public void ResetOverrides()
    {
        ClearSavedOverrides();
        _workingIdentity = _realIdentity;
        ReevaluateAndShowSummary();
        RefreshToggles();
        // Set only now because showing the summary page puts the button's default look back.
        resetButtonText.Text = "Reset Successful!";
        resetButtonBackground.Color = DebugColors.Selected;
        DebugLog.Info("[Korvel SDK] Segmentation group overrides have been reset to default.");
    }

    public void OnContinueClicked() => OnResolved?.Invoke(_workingIdentity);

    protected override void OnFirstFrame()
    {
        // The order matters: saved overrides are laid over the working identity, so it is set
        // first, and the button's default look must be captured before the first ShowPage restores
        // it.
        _workingIdentity = _realIdentity;
        _defaultResetText = resetButtonText.Text;
        _defaultResetColor = resetButtonBackground.Color;
        LoadOverridesFromPrefs();
        PopulateGroupToggles();
        ReevaluateAndShowSummary();
    }

    private static void ClearSavedOverrides()
    {
        StoredSettings.Delete(PREFS_OVERRIDE_ENABLED_KEY);
        StoredSettings.Delete(PREFS_OVERRIDE_GROUPS_KEY);
        StoredSettings.Flush();
    }

    private static HashSet<string> ReadSavedGroupIds()
    {
        try
        {
            // A missing key reads as an empty list, and so does a stored JSON null.
            return JsonConvert.DeserializeObject<HashSet<string>>(StoredSettings.GetString(PREFS_OVERRIDE_GROUPS_KEY, "[]")) ?? [];
        }
        catch (JsonException exception)
        {
            DebugLog.Warning($"[Korvel SDK] The saved group overrides are ignored: {exception.Message}");
            return [];
        }
    }

    private void SaveOverridesToPrefs()
    {
        StoredSettings.SetInt(PREFS_OVERRIDE_ENABLED_KEY, 1);
        StoredSettings.SetString(PREFS_OVERRIDE_GROUPS_KEY, JsonConvert.SerializeObject(_selectedGroupIds));
        StoredSettings.Flush();
    }

    private void LoadOverridesFromPrefs()
    {
        if (StoredSettings.GetInt(PREFS_OVERRIDE_ENABLED_KEY) == 1)
        {
            // An empty saved list still counts as an override, one with no groups.
            _selectedGroupIds = ReadSavedGroupIds();
            OverrideGroupsWithSelection();
        }
    }

    /// <summary>
    /// Builds a new mock from the current working identity: network, campaign and eCPM values carry
    /// over, and just the groups are replaced. The lists are copied, so later toggling does not
    /// reach into a submitted identity. Without an identity it starts from an empty network and
    /// campaign 0.
    /// </summary>
    private void OverrideGroupsWithSelection() =>
        _workingIdentity = new MockUserIdentity(_workingIdentity?.NetworkName ?? "", _workingIdentity?.CampaignID ?? 0)
        {
            mockAssignedGroupIds = [.. _selectedGroupIds],
            mockEcpmData = [.. _workingIdentity?.EcpmData ?? []],
            IsOverridingGroups = true,
        };

    private void PopulateGroupToggles()
    {
        foreach (string groupId in SegmentationEvaluator.GetAllUserGroups().Select(group => group.UserGroupId))
        {
            UserGroupToggle row = groupTogglePrefab.Instantiate<UserGroupToggle>(groupsContainer);
            row.GroupText.Text = groupId;
            row.GroupToggle.OnValueChanged.Add(isOn => SetSelected(groupId, isOn));
            _instantiatedToggles[groupId] = row;
        }

        RefreshToggles();
    }

    private void SetSelected(string groupId, bool isSelected)
    {
        if (isSelected)
        {
            _selectedGroupIds.Add(groupId);
        }
        else
        {
            _selectedGroupIds.Remove(groupId);
        }
    }

    private void RefreshToggles()
    {
        foreach ((string groupId, UserGroupToggle row) in _instantiatedToggles)
        {
            bool isSelected = _selectedGroupIds.Contains(groupId);
            // Set silently, since the selection is the source here and must not be written back.
            // The row's own colour listener is not called either, hence the explicit call below.
            row.GroupToggle.SetIsOnWithoutNotify(isSelected);
            row.SetToggleVisuals(isSelected);
        }
    }

    private void ReevaluateAndShowSummary()
    {
        if (_workingIdentity != null)
        {
            // Cleared first so that the evaluation is made for this identity. The matched groups
            // are read from the evaluator's static state, so that must follow Evaluate.
            SegmentationEvaluator.ClearCache();
            _previewExperiences = SegmentationEvaluator.Evaluate(_workingIdentity);
            _selectedGroupIds = [.. SegmentationEvaluator.MatchedUserGroupsIds];
        }

        PopulateSummaryPage();
        ShowPage(summaryPage);
    }

    private void PopulateSummaryPage()
    {
        if (_workingIdentity == null)
        {
            summaryUI.ShowMissingIdentity();
            return;
        }

        summaryUI.Show(_workingIdentity, _selectedGroupIds, _previewExperiences);
    }

    private void UpdateCustomUserPage()
    {
        // Without an identity the fields keep what they contain.
        if (_workingIdentity != null)
        {
            networkInputField.Text = _workingIdentity.NetworkName ?? "";
            campaignIdInputField.Text = _workingIdentity.CampaignID.ToString(CultureInfo.InvariantCulture);
            ecpmJsonInputField.Text = EcpmJson.Write(_workingIdentity.EcpmData ?? []);
        }
    }

    /// <summary>
    /// Activates the given page and hides the other three. It also ends the "Reset Successful!"
    /// look, which therefore lasts until the next page change.
    /// </summary>
    private void ShowPage(SceneObject shown)
    {
        foreach (SceneObject page in new[] { summaryPage, editOptionsPage, customUserPage, customGroupsPage })
        {
            page.SetActive(page == shown);
        }

        resetButtonText.Text = _defaultResetText;
        resetButtonBackground.Color = _defaultResetColor;
    }
}
