namespace Korvel.Tracking;

/// <summary>Sends a game event for each click of a button: the one it names, or else the one on its own object.</summary>
public sealed class GameActionClickTrackTrigger : Component
{
    [Authored] private bool trackClickCount;
    [Authored] private Button? buttonTrigger;
    [Authored] private int eventId;
    [Authored] private string location = "button";
    [Authored] private string feature = "";
    [Authored] private string action = "click";
    [Authored] private string actionDetail = "";

    private int _clickCount;

    private Button? Button => buttonTrigger ?? Owner.Get<Button>();

    public override IEnumerable<string> FindProblems() => Button == null ? ["set 'buttonTrigger', or add a Button to this object"] : [];

    protected override void OnCreated() => Button?.OnClick.Add(HandleButtonClick);

    private void HandleButtonClick()
    {
        _clickCount++;
        EventValue clicks = trackClickCount ? CoreEventValues.Click(_clickCount) : EventValue.None;
        Track.GameEvent(eventId, feature, action, actionDetail, location, itemCount: clicks);
    }
}
