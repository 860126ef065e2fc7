namespace Korvel.Tracking;

/// <summary>Stores a named event location when its button is clicked or, if asked, whenever it is enabled.</summary>
public sealed class EventLocationTrigger : Component
{
    [Authored] private bool triggerOnEnable;
    [Authored] private string key = null!;
    [Authored] private string location = null!;
    [Authored] private Button? buttonTrigger;

    protected override void OnCreated() => buttonTrigger?.OnClick.Add(HandleButtonClick);

    protected override void OnEnabled()
    {
        if (triggerOnEnable)
        {
            EventLocationTracker.SetEventLocation(key, location);
        }
    }

    private void HandleButtonClick() => EventLocationTracker.SetEventLocation(key, location);
}
