/*
 * Connects a DebugOption to the controls that its template supplies and passes over optional ones
 * that are missing. Bind must come before ShowValue, which reads the option stored there.
 */
namespace Plumfall.Engine;

/// <summary>Shows one option of the debug panel with whichever control its template has.</summary>
internal sealed class DebugOptionRow : Component
{
    [Authored] private Label _title = null!;
    [Authored] private Label? _value;
    [Authored] private TextInput? _input;
    [Authored] private Toggle? _toggle;
    [Authored] private Button? _button;

    private DebugOption _option = null!;

    public void Bind(DebugOption option, Action used)
    {
        _option = option;
        Name = option.Name;
        _title.Text = option.Title;

        // An option without a title only spaces the list.
        Get<Image>()?.Enabled = option.Title != "";
        _button?.OnClick.Add(() => Use(option.Invoke));
        _input?.OnEndEdit.Add(text => Use(() => option.Write(text)));
        _toggle?.OnValueChanged.Add(isOn => Use(() => option.Write(isOn.ToString())));
        ShowValue();

        void Use(Action action)
        {
            // Called first, so that the refresh is requested even if the action throws.
            used();
            action();
        }
    }

    public void ShowValue()
    {
        string value = _option.Read();
        _value?.Text = value;
        // Set without notifying, or showing a value would write it back to the option. A focused
        // input is left alone to keep what is being typed.
        _toggle?.SetIsOnWithoutNotify(value == bool.TrueString);
        if (_input is { IsFocused: false })
        {
            _input.SetTextWithoutNotify(value);
        }
    }
}
