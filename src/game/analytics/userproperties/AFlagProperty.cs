namespace Korvel.Firebase;

/// <summary>A user property that is "True" or "False".</summary>
public abstract class AFlagProperty : AUserProperty<bool>
{
    protected AFlagProperty(bool value) => SetValue(value);

    protected override bool DefaultValue => false;

    protected override bool Parse(string text) => bool.TryParse(text, out bool flag) && flag;

    protected override string Serialize_Internal() => Value.ToString();
}
