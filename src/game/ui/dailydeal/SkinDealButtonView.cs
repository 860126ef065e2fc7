namespace Quenmoor.DailyDeal;

/// <summary>The menu button of the daily deal, which is there only while the deal runs. Author it active.</summary>
public sealed class SkinDealButtonView : ASkinDealView
{
    protected override void OnCreated()
    {
        base.OnCreated();
        ShowOffer();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ShowOffer();
    }

    protected override void ShowOffer() => Owner.SetActive(cosmeticDealSystem.HasOffer);
}
