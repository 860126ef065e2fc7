namespace Quenmoor.ChallengeLevels;

/// <summary>The row of steps that leads out of a room.</summary>
public sealed class CLBridge : Component
{
    public List<CLBridgeStep> BridgeSteps { get; private set; } = [];

    protected override void OnCreated()
    {
        BridgeSteps = Owner.GetAllInChildren<CLBridgeStep>();
        BridgeSteps.ForEach(step => step.SetOwner(this));
    }
}
