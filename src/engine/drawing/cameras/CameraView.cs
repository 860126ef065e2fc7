namespace Plumfall.Engine;

/// <summary>Shows a camera's picture in its rectangle, for as long as that camera is enabled.</summary>
[ShortForm(nameof(Camera))]
public sealed class CameraView : Graphic
{
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            value?.RendersToTexture = true;
            value?.Target = this;
        }
    }

    /// <summary>From 0 (full colour) to 1 (grey).</summary>
    public float Grayscale { get; set; }

    public override bool IsSolid => Camera is { IsActiveAndEnabled: true, Background.A: >= 1 };

    protected internal override void Draw(List<UiQuad> quads, UiQuad quad)
    {
        if (Camera is { IsActiveAndEnabled: true })
        {
            Camera.Target = this;
            quads.Add(quad with { Picture = Camera, Grayscale = Grayscale });
        }
    }
}
