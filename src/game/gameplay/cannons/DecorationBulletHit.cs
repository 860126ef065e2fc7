/*
 * Pushes the decoration's rigidbody and plays a sound when CannonBullet strikes it; until the
 * first frame has looked the body up, only the sound plays.
 */
using Korvel.Audio;
using Korvel.Core;

namespace Quenmoor.Cannons;

/// <summary>A decoration that a bullet knocks over.</summary>
public sealed class DecorationBulletHit : Component
{
    private const float Impulse = 15;
    private const float Radius = 2;
    private const float UpwardsModifier = 0.1f;

    [Authored] private DefinitionRef<SfxDefinition> _toppleSfx;

    private Rigidbody? rb;

    public override IEnumerable<string> FindProblems() => Get<Rigidbody>() == null ? ["it needs a Rigidbody beside it"] : [];

    public void DecorationHitByBullet(Vector3 bulletDir)
    {
        // The blast starts one bullet direction behind the object, on the side the bullet came
        // from, so it pushes along the flight.
        rb?.AddExplosionForce(Impulse, Transform.Position - bulletDir, Radius, UpwardsModifier, ForceMode.Impulse);
        AudioManager.Instance.PlaySfx(_toppleSfx);
    }

    protected override void OnFirstFrame() => rb = Get<Rigidbody>();
}
