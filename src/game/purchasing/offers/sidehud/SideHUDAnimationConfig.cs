namespace Korvel.UI;

/// <summary>How side buttons come and go.</summary>
public sealed class SideHUDAnimationConfig : Asset
{
    public float showHideDuration = 1;
    public Ease showEase = Ease.Linear;
    public Ease hideEase = Ease.Linear;
}
