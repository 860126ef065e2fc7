/// <summary>Spins its object clockwise about z, also while the game is paused.</summary>
public sealed class Spinner : Component
{
    private const float DegreesPerSecond = 180;
    private const float FullTurn = 360;

    protected override void OnFrame()
    {
        float roll = Maths.Repeat(Transform.Angles.Z, FullTurn) - (DegreesPerSecond * Time.RealDelta);
        Transform.LocalRotation = Rotations.FromAngles(0, 0, Math.Clamp(roll, -FullTurn, FullTurn));
    }
}
