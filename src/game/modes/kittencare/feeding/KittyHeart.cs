namespace Quenmoor.FeedTheKitty;

/// <summary>The heart that pops up over a very happy kitten.</summary>
public sealed class KittyHeart : Component
{
    [Authored, Animates("ComeAndGo")] private Animator _animator = null!;

    public void ComeAndGo() => _animator.SetTrigger("ComeAndGo");
}
