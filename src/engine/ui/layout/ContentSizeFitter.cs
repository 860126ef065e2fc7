namespace Plumfall.Engine;

/// <summary>Keeps a rectangle as large as its layout group or its text asks for.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    private const float Tolerance = 0.01f;

    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    internal override bool Apply()
    {
        Vector2 size = RectTransform.Size;
        Vector2 preferred = Layout.PreferredSize(Owner);
        var fitted = new Vector2(FitWidth ? preferred.X : size.X, FitHeight ? preferred.Y : size.Y);
        if (Vector2.Distance(size, fitted) < Tolerance)
        {
            return false;
        }

        RectTransform.Size = fitted;
        return true;
    }
}
