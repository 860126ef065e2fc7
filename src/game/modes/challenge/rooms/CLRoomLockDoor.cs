namespace Quenmoor.ChallengeLevels;

/// <summary>The door that keeps the cat from going back.</summary>
public sealed class CLRoomLockDoor : Component
{
    [Authored] private SceneObject _door = null!;
    [Authored] private SceneObject _doorCollider = null!;

    /// <summary>It blocks at once either way; its look animates by itself.</summary>
    public void Come(bool isInstant) => SetShut(true);

    protected override void OnCreated() => SetShut(false);

    private void SetShut(bool isShut)
    {
        _door.SetActive(isShut);
        _doorCollider.SetActive(isShut);
    }
}
