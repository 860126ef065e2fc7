namespace Quenmoor.DailyDeal;

/// <summary>The panel of the daily deal. It stays open when the time runs out, so its content gives it a close button.</summary>
public sealed class SkinDealView : ASkinDealView
{
    [Authored] private Button claimButton = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        claimButton.OnClick.Add(cosmeticDealSystem.TryClaimOffer);
    }

    protected override void OnFirstFrame() => ShowOffer();

    protected override void OnFrame()
    {
        base.OnFrame();
        claimButton.Interactable = cosmeticDealSystem.HasOffer;
    }

    protected override void ShowOffer()
    {
        bool hasOffer = cosmeticDealSystem.HasOffer;
        Owner.SetActive(hasOffer);
        cosmeticDealSystem.ShowPreview(hasOffer);
    }
}
