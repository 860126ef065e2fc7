namespace Quenmoor.Game.Onboarding;

/// <summary>A sign in the level that pops up and goes away again.</summary>
public sealed class InWorldUI_Item : Component
{
    private static readonly int AnimTrig_Show = Animator.Hash("Show");
    private static readonly int AnimTrig_Hide = Animator.Hash("Hide");

    [Authored] private bool _autoShow;
    [Authored, Animates("Show", "Hide")] private Animator _animator = null!;

    public bool IsShown { get; private set; }

    public void Show()
    {
        IsShown = true;
        _animator.SetTrigger(AnimTrig_Show);
    }

    public void Hide()
    {
        IsShown = false;
        _animator.SetTrigger(AnimTrig_Hide);
    }

    protected override void OnFirstFrame()
    {
        if (_autoShow)
        {
            Show();
        }
    }

    // The signs are switched off while a panel covers the level, and their animators then start over.
    protected override void OnEnabled()
    {
        if (IsShown)
        {
            Show();
        }
    }
}
