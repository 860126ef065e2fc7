/*
 * Gathers the blocks of its columns at creation and lets the wall collapse once. A bullet comes in
 * through SetBulletHit and a block that reaches a deactivator's trigger through
 * SetWallIsActuallyBroken; both end in the latter, which opens the way and raises the event, but
 * only the bullet adds a blast. Later bullets just push the block they hit.
 */
using Quenmoor.Game;

namespace Quenmoor.Walls;

/// <summary>A stack of loose blocks that stops the cat and the guards' sight, until a bullet or the big cat knocks it over.</summary>
public sealed class BreakableWall : Component
{
    private const float BlastDistance = 3;
    private const float BlastForce = 30;
    private const float BlastRadius = 8;
    private const float RubbleSize = 0.5f;
    private const float RubblePushPerSpeed = 5;

    private readonly List<BreakableWallPart> _blocks = [];

    [Authored] private List<BreakableWallColumn> _columns = [];
    [Authored] private List<BreakableWallVisionBlockDeactivator> _visionBlockDeactivators = [];

    // They keep the cat off the blocks until it is big.
    [Authored] private List<SceneObject> _catEntranceShields = [];

    private bool _areCatEntranceShieldsRemoved;

    public event Action? Event_OnWallActualBreak;

    public IReadOnlyList<BreakableWallPart> Blocks => _blocks;

    public bool IsWallActuallyBroken { get; private set; }

    /// <summary>Only before the wall is created.</summary>
    public void AddColumn(BreakableWallColumn column) => _columns.Add(column);

    public void SetBulletHit(RaycastHit hit, Vector3 bulletDir, float bulletMoveSpeed, BreakableWallPart block)
    {
        if (IsWallActuallyBroken)
        {
            block.Rigidbody.AddForce(bulletDir * bulletMoveSpeed * RubblePushPerSpeed);
            return;
        }

        SetWallIsActuallyBroken();
        // The blast starts on the side the bullet came from, so the blocks fly away from the
        // shooter. With Forward (0, 0, 1) and a bullet going (0, 0, -1) the dot product is -1, the
        // side is 1, and the blast sits 3 units along Forward.
        float shootersSide = Vector3.Dot(bulletDir, Transform.Forward) < 0 ? 1 : -1;
        BlastFrom(Transform.Position + (Transform.Forward * shootersSide * BlastDistance));
    }

    public void SetWallIsActuallyBroken()
    {
        if (IsWallActuallyBroken)
        {
            return;
        }

        // Set before the steps below, so a listener of the event that calls back in returns at the
        // check above.
        IsWallActuallyBroken = true;

        // A flying skittle can bring the wall down too, and no later shot would clear the shields.
        RemoveCanEntranceShields();
        DisableAllDustParticles();
        _blocks.ForEach(block => block.OrNull()?.VisionBlocker.OrNull()?.Hide());
        _visionBlockDeactivators.ForEach(detector => detector.OrNull()?.Owner.SetActive(false));
        GameController.Instance.OrNull()?.PlayObjectDropFeedback();
        Event_OnWallActualBreak?.Invoke();
    }

    /// <summary>
    /// Has its own flag because the shields can go while the wall still stands; the collapse then
    /// finds nothing left to do here.
    /// </summary>
    public void RemoveCanEntranceShields()
    {
        if (!_areCatEntranceShieldsRemoved)
        {
            _areCatEntranceShieldsRemoved = true;
            _catEntranceShields.ForEach(shield => shield.OrNull()?.SetActive(false));
        }
    }

    public void DisableAllDustParticles() => _blocks.ForEach(block => block.OrNull()?.DisableDustParticles());

    public Vector3 GetMiddlePoint()
    {
        Vector3[] places = [.. from column in _columns where column.IsAlive() && column.Owner.IsActive select column.Transform.Position];
        // Averages the columns that are alive and active: two at x 0 and 4 give 2. With none left
        // it returns the wall's own position, which avoids a division by zero.
        return places.Length == 0 ? Transform.Position : places.Aggregate(Vector3.Add) / places.Length;
    }

    protected override void OnCreated()
    {
        // Read once, so a column added later would have blocks without a RelatedWall, and the
        // deactivators would not recognise them.
        _blocks.AddRange(_columns.SelectMany(column => column.Blocks));
        _blocks.ForEach(block => block.SetRelatedWall(this));
    }

    private void BlastFrom(Vector3 point)
    {
        foreach (BreakableWallPart block in _columns.TakeWhile(column => column.Owner.IsActive).SelectMany(column => column.Blocks))
        {
            block.Rigidbody.AddExplosionForce(BlastForce, point, BlastRadius);
            block.Get<BoxCollider>()!.Size = new Vector3(RubbleSize);
        }
    }
}
