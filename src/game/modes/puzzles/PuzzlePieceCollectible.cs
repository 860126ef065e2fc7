using Korvel.Audio;
using Korvel.Core;
using Quenmoor.Objects.Player;

namespace Quenmoor.Puzzles;

/// <summary>A level's puzzle piece. It hides itself until the puzzle mode wants a piece in this level.</summary>
public sealed class PuzzlePieceCollectible : Component
{
    private const float LingerSeconds = 1;

    [Authored] private DefinitionRef<SfxDefinition> collectSfx;
    [Authored] private Callback onCollected = new();

    /// <summary>Built when the piece first shows, which in most levels is never.</summary>
    [Authored] private Template _look = null!;

    private Animator? _animator;
    private bool _isDisappearing;

    public void Disappear()
    {
        if (_isDisappearing)
        {
            return;
        }

        _isDisappearing = true;
        _animator?.SetTrigger("Take");
        onCollected.Invoke();
        Owner.Destroy(LingerSeconds);
    }

    protected override void OnCreated() => Owner.SetActive(false);

    protected override void OnFirstFrame() => _animator = _look.Instantiate<Animator>(Owner);

    protected override void OnContactEnter(Collider other)
    {
        if (_isDisappearing || other.Get<Player>() == null)
        {
            return;
        }

        AudioManager.Instance.PlaySfx(collectSfx);
        Disappear();
        PuzzleSystemController.Instance.OnPieceFound(this);
    }
}
