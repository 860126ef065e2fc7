namespace Quenmoor.Events;

/// <summary>Stores a placement when its button is clicked or, if asked, whenever it is enabled.</summary>
public sealed class EventPlacementTrigger : Component
{
    [Authored] private bool triggerOnEnable;
    [Authored] private string key = null!;
    [Authored] private string placement = null!;
    [Authored] private Button? buttonTrigger;

    protected override void OnCreated() => buttonTrigger?.OnClick.Add(SetPlacement);

    protected override void OnEnabled()
    {
        if (triggerOnEnable)
        {
            SetPlacement();
        }
    }

    private void SetPlacement() => EventPlacementTracker.SetEventPlacement(key, placement);
}
