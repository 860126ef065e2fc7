/*
 * Lists the zones and their levels, and returns to the normal levels when closed. InitLibraryItems
 * ties each view to a zone once; SetLibraryItems then refreshes them from the records before a
 * showing. Views and data are paired by position, so both lists must be in the same order.
 */
using Quenmoor.Game;
using Quenmoor.UI;

namespace Quenmoor.ChallengeLevels;

/// <summary>The screen on which a challenge level is chosen.</summary>
public sealed class CL_UIGroup_Library : UIGroup
{
    private const int SpacingsInContent = 4;

    [Authored] private List<LibraryZoneUI> zones = [];
    [Authored] private VerticalLayout layoutGroup = null!;
    [Authored] private Button closeButton = null!;

    public List<LibraryZoneUI> GetZones() => zones;

    /// <summary>
    /// Null when no view carries that index, which GetLevel passes on.
    /// </summary>
    public LibraryZoneUI? GetZone(int zone) => zones.Find(view => view.ZoneIndex == zone);

    public LibraryLevelUI? GetLevel(int zone, int level) => GetZone(zone)?.GetLevel(level);

    public void InitLibraryItems(List<CLZoneData> zoneData)
    {
        // Zip stops at the shorter list, so surplus views or zones are left out.
        foreach ((int index, (LibraryZoneUI view, CLZoneData data)) in zones.Zip(zoneData).Index())
        {
            view.InitZone(data, index);
        }
    }

    public void SetLibraryItems(List<CLZoneData> zoneData)
    {
        // It is -1 while no zone is unlocked.
        int lastUnlocked = zoneData.FindLastIndex(zone => zone.liveData.isUnlocked);
        foreach ((LibraryZoneUI view, CLZoneData data) in zones.Zip(zoneData))
        {
            view.SetZone(data, lastUnlocked);
        }
    }

    public override void Show()
    {
        base.Show();
        RefreshLayout();
    }

    protected override void OnFirstFrame() => closeButton.OnClick.Add(HandleCloseBtnClick);

    private void HandleCloseBtnClick()
    {
        CloseWithDefaultDelay();
        GameController.Instance.FinishChallengeLevelModeAndStartNextNormalLevel();
    }

    // A zone's height depends on whether it is locked.
    private void RefreshLayout()
    {
        RectTransform content = layoutGroup.RectTransform;
        // The number of spacings is fixed and does not follow the children. Heights of 300 and 200
        // with a spacing of 10 give 500 + 4 * 10 = 540.
        float height = content.Owner.Children.Sum(child => child.RectTransform.Size.Y) + (SpacingsInContent * layoutGroup.Spacing);
        content.SizeDelta = content.SizeDelta with { Y = height };
        // The layout is on only for this rebuild.
        layoutGroup.Enabled = true;
        Layout.Rebuild(content.Owner);
        layoutGroup.Enabled = false;
    }
}
