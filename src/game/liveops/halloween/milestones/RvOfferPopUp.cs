using Quenmoor.HalloweenSystem.Scripts;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>The strip around the offer of pumpkins for a video. It runs out once in a session and does not come back.</summary>
public sealed class RvOfferPopUp : Component
{
    [Authored] private float _offerDuration;

    /// <summary>What brought the strip in; played backwards they take it away.</summary>
    [Authored] private List<TweenPlayer> _rewardOfferAnims = [];
    [Authored] private Image _rewardButtonBG = null!;

    private bool _isOfferClosed;
    private bool _isOfferActivated;

    public void StartOffer()
    {
        if (HalloweenController.Instance.AreAllMilestonesCompleted)
        {
            CloseRVOffer();
        }
        else if (!_isOfferActivated)
        {
            StartTimer(_offerDuration);
        }
    }

    public void StartTimer(float duration)
    {
        UpdateMaterialColor(1);
        _isOfferActivated = true;
        Tween.To(1, 0, duration, UpdateMaterialColor, this).WithEase(Ease.Linear).OnComplete(CloseRVOffer);
    }

    public void CloseRVOffer()
    {
        if (!_isOfferClosed)
        {
            _rewardOfferAnims.ForEach(animation => animation.PlayBackwards());
            _isOfferClosed = true;
        }
    }

    public void UpdateMaterialColor(float ratio) => _rewardButtonBG.FillAmount = ratio;
}
