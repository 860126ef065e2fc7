namespace Korvel.Localization;

/// <summary>Keeps a label equal to a localized string while enabled, and tells when it has rewritten it.</summary>
public sealed class LocalizeText : Component
{
    [Authored] private Label text = null!;
    [Authored] private LocalizedString? localizedString;

    public event Action<Label>? OnTextUpdate;

    /// <summary>For setting its variables.</summary>
    public LocalizedString? LocalizedString => localizedString;

    protected override void OnEnabled() => RegisterChangeHandler();

    protected override void OnDisabled() => ClearChangeHandler();

    private void RegisterChangeHandler() => localizedString?.Changed += UpdateString;

    private void ClearChangeHandler() => localizedString?.Changed -= UpdateString;

    private void UpdateString(string value)
    {
        text.Text = value;
        OnTextUpdate?.Invoke(text);
    }
}
