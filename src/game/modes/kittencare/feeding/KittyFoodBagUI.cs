using System.Globalization;

namespace Quenmoor.FeedTheKitty;

/// <summary>Shows how many food bags the player has.</summary>
public sealed class KittyFoodBagUI : Component
{
    [Authored] private Label _txtNum = null!;

    public void UpdateNum() => _txtNum.Text = FeedTheKittyDatabase.Instance.CurrentBagCount.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnabled() => UpdateNum();
}
