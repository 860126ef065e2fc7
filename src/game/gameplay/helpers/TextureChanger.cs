/// <summary>Makes the quad beside it flicker between two pictures.</summary>
public sealed class TextureChanger : Component
{
    [Authored] private Sprite? texture1;
    [Authored] private Sprite? texture2;
    [Authored] private float repeatRate = 0.25f;

    private Quad? material;
    /// <summary>
    /// Tells which picture counts as showing, so the first change goes to texture2.
    /// </summary>
    private bool isTexture1 = true;
    private Countdown _untilNextChange;

    protected override void OnFirstFrame()
    {
        material = Get<Quad>();
        if (material == null || texture1 == null || texture2 == null)
        {
            DebugLog.Error(material == null ? "Renderer component not found!" : "Textures are not set!", this);
            // Switched off so that OnFrame does not go on to change pictures that are missing.
            Enabled = false;
            return;
        }

        // Changes at once, which also gives the countdown its first interval.
        ChangeTexture();
    }

    protected override void OnFrame()
    {
        if (_untilNextChange.Tick())
        {
            ChangeTexture();
        }
    }

    private void ChangeTexture()
    {
        material?.Sprite = isTexture1 ? texture2 : texture1;
        isTexture1 = !isTexture1;
        // Adds the interval to the existing countdown instead of starting a new one.
        _untilNextChange.Add(repeatRate);
    }
}
