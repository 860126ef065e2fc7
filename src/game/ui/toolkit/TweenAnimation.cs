using Korvel.UI;

namespace Quenmoor.UI;

/// <summary>An item animation that is an authored tween.</summary>
public sealed class TweenAnimation : AAnimation
{
    [Authored] private TweenPlayer tweenComponent = null!;

    public override void StartAnimation(int offsetIndex)
    {
        Transform.LocalScale = Vector3.One;
        tweenComponent.Play();
    }

    public override void StopAnimation() => tweenComponent.Kill();
}
