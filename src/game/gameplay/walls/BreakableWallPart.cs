/*
 * Gives the wall access to one block's rigidbody, dust and vision blocker, and links the block
 * back to its wall so that a trigger can tell whose block touched it.
 */
namespace Quenmoor.Walls;

/// <summary>One block of a breakable wall.</summary>
public sealed class BreakableWallPart : Component
{
    [Authored] private List<ParticleEmitter> dustParticles = [];

    [Authored] public BreakableWallVisionBlock? VisionBlocker { get; private set; }

    [Authored] public Rigidbody Rigidbody { get; private set; } = null!;

    /// <summary>
    /// Null until the wall's OnCreated sets it.
    /// </summary>
    public BreakableWall RelatedWall { get; private set; } = null!;

    public void SetRelatedWall(BreakableWall wall) => RelatedWall = wall;

    public void DisableDustParticles() => dustParticles.ForEach(dust => dust.OrNull()?.Stop());
}
