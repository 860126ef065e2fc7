using Quenmoor.UI;

namespace Quenmoor.FeedTheKitty;

/// <summary>A page of the kitten's story: its pieces appear one after another, and one button leads on.</summary>
public abstract class AKittyStoryPage : UIGroup
{
    [Authored] private Button _btnNext = null!;
    [Authored] private FeedTheCat_Avatar _avatar = null!;

    public Button BtnNext => _btnNext;

    protected abstract void OnBtnNextClick();

    protected override void OnCreated()
    {
        base.OnCreated();
        _btnNext.OnClick.Add(OnBtnNextClick);
    }

    /// <summary>Hides a piece, and shows it after that many real seconds.</summary>
    protected void Reveal(SceneObject piece, float delay)
    {
        piece.SetActive(false);
        CallAfterRealTime(delay, () => piece.SetActive(true));
    }

    protected void RevealAvatar(SceneObject root, float delay, EFeedTheCat_AvatarState mood)
    {
        Reveal(root, delay);
        CallAfterRealTime(delay, () => _avatar.SetState(mood));
    }
}
