/*
 * Presents a newly reached zone and turns the player's answer into an event. ShowPanel fills in
 * the texts and pictures and remembers the zone; accepting requests its first level, while
 * declining reports the dismissal, on which the controller puts an exclamation mark on the menu
 * button.
 */
using Quenmoor.UI;

namespace Quenmoor.ChallengeLevels;

/// <summary>Announces a zone that has just opened, and offers its first level.</summary>
public sealed class ClUIGroupPlayChallengeLevel : UIGroup
{
    private const string FirstZoneTerm = "Your first challenge is here! Do you have what it takes?";
    private const string NextZoneTerm = "Your next challenge is here! Do you have what it takes?";

    [Authored] private Button okButton = null!;
    [Authored] private Button noThanksButton = null!;
    [Authored] private SceneObject zoneImageParent = null!;
    [Authored] private SceneObject foreshadowParent = null!;
    [Authored] private Label zoneName = null!;
    [Authored] private Label infoText = null!;
    [Authored] private Image zoneImage = null!;

    private int _zoneIndex;

    public void ShowPanel(CLZoneData zoneData, int zone)
    {
        // Zone 0 gets the foreshadow picture and the first-challenge text; later zones show their
        // own cover.
        bool isFirst = zone == 0;
        // Kept for Accept, which runs long after this call.
        _zoneIndex = zone;
        zoneName.Text = Localization.Get(zoneData.baseData.zoneName);
        zoneImage.Sprite = zoneData.baseData.zoneCoverImage;
        zoneImageParent.SetActive(!isFirst);
        foreshadowParent.SetActive(isFirst);
        infoText.Text = Localization.Get(isFirst ? FirstZoneTerm : NextZoneTerm);
        Show();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        okButton.OnClick.Add(Accept);
        noThanksButton.OnClick.Add(Dismiss);
    }

    private void Accept()
    {
        // Closed here, because the controller's handler for the request closes the library but not
        // this popup.
        CloseNow();
        ChallengeLevelEvents.OnLevelLoadRequested?.Invoke(_zoneIndex, 0);
    }

    private void Dismiss()
    {
        ChallengeLevelEvents.OnNewZoneUnlockedPopupDismissed?.Invoke();
        CloseNow();
    }
}
