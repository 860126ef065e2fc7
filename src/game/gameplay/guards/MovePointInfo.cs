namespace Quenmoor.Guards;

/// <summary>A point of a patrol. Its object says where the guard stands and which way it faces.</summary>
[ShortForm(nameof(WaitingDuration))]
public sealed class MovePointInfo : Component
{
    public float WaitingDuration;
}
