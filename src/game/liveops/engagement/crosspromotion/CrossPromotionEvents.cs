namespace Quenmoor.CrossPromotion;

/// <summary>What joins the promotion's service, its popup and its stage.</summary>
public static class CrossPromotionEvents
{
    /// <summary>Raised at every level at which the promotion is due, also when it has been shown.</summary>
    public static event Action? ShowCrossPromotion;

    public static event Action? OnCrossPromotionOpened;

    public static event Action? OnCrossPromotionClosed;

    public static void RaiseShowCrossPromotion() => ShowCrossPromotion?.Invoke();

    public static void RaiseOnCrossPromotionOpened() => OnCrossPromotionOpened?.Invoke();

    public static void RaiseOnCrossPromotionClosedOpened() => OnCrossPromotionClosed?.Invoke();
}
