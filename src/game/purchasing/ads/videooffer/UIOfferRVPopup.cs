using Korvel.Rewards;
using Korvel.UI;
using Quenmoor.Events;

namespace Quenmoor.Ads;

/// <summary>What the popup offers, and the placement under which its video is shown.</summary>
public readonly record struct RVPopupData(ARewardDefinition? Reward, string EventPlacement, EventCategory EventCategory) : IScreenData
{
    public bool OpenInstant => false;

    public bool CloseInstant => true;
}

/// <summary>A success means that the video was watched to its end.</summary>
public readonly record struct RVPopupCallback(ARewardDefinition? Reward, bool IsSuccess) : ICallbackData;

/// <summary>Offers one reward for a video. It grants nothing: whoever opened it does, when it closes with a success.</summary>
public sealed class UIOfferRVPopup : AScreenPopup<UIOfferRVPopup, RVPopupData, RVPopupCallback>
{
    [Authored] private Button rvButton = null!;
    [Authored] private Button declineButton = null!;

    protected override RVPopupCallback CallbackData { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        rvButton.OnClick.Add(Watch);
        declineButton.OnClick.Add(() => Close(isSuccess: false));
    }

    // After a failed video the popup stays, so that the player can try again or decline.
    private void Watch() => AdsHelper.ShowRewardedVideo(Data.EventPlacement, () => Close(isSuccess: true));

    private void Close(bool isSuccess)
    {
        CallbackData = new RVPopupCallback(Data.Reward, isSuccess);
        Hide();
    }
}
