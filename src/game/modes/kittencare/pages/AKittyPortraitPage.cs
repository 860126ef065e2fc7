/*
 * Gives its derived pages one way to turn the database's mood into a portrait and a matching
 * frame. Neither method listens for changes, so a page has to call them itself whenever the mood
 * may have changed.
 */
using Quenmoor.UI;

namespace Quenmoor.FeedTheKitty;

/// <summary>A page that shows the kitten's portrait in a frame of its mood.</summary>
public abstract class AKittyPortraitPage : UIGroup
{
    protected static FeedTheKittyDatabase Database => FeedTheKittyDatabase.Instance;

    [Authored] private FeedTheCat_Avatar _avatar = null!;
    [Authored] private Image _imgBarFrame = null!;
    [Authored] private Sprite _sprBarFrame_VeryHappy = null!;
    [Authored] private Sprite _sprBarFrame_Happy = null!;
    [Authored] private Sprite _sprBarFrame_Neutral = null!;
    [Authored] private Sprite _sprBarFrame_Sad = null!;

    protected void UpdateAvatar()
    {
        // An inactive avatar is skipped and not remembered, so a page that updates too early must
        // call again later.
        if (_avatar.Owner.IsActiveInHierarchy)
        {
            // Before the rescue the portrait is sad whatever mood is stored.
            _avatar.SetState(Database.IsRescued ? Database.Mood : EFeedTheCat_AvatarState.Sad);
        }
    }

    protected void UpdateBarFrame() => _imgBarFrame.Sprite = Database.Mood switch
    {
        EFeedTheCat_AvatarState.Sad => _sprBarFrame_Sad,
        EFeedTheCat_AvatarState.Soso => _sprBarFrame_Neutral,
        EFeedTheCat_AvatarState.Happy => _sprBarFrame_Happy,
        _ => _sprBarFrame_VeryHappy,
    };
}
