namespace Plumfall.Services.Device;

/// <summary>A short notice of what the system would have done. It takes no input and goes by itself, or when the next one comes.</summary>
public sealed class Toast : Component
{
    private const float FadeSeconds = 0.25f;

    [Authored] private CanvasGroup _group = null!;
    [Authored] private Label _title = null!;
    [Authored] private Label _detail = null!;
    [Authored] private float _seconds = 2.5f;

    /// <param name="template">The path of a template that extends screens/services/toast with its title and icon.</param>
    /// <param name="detail">Takes the place of the template's second line.</param>
    /// <param name="title">Takes the place of its first.</param>
    public static void Show(string template, string? detail = null, string? title = null)
    {
        Scenes.FindAll<Toast>().ForEach(earlier => earlier.Owner.Destroy());
        Toast toast = ServiceScreens.Open<Toast>(template);
        toast._title.Text = title ?? toast._title.Text;
        toast._detail.Text = detail ?? toast._detail.Text;
    }

    protected override void OnCreated() => _group.TweenAlpha(0, FadeSeconds).WithDelay(_seconds).InRealTime().OnComplete(Owner.Destroy);
}
