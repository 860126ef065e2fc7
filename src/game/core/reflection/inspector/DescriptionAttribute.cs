namespace Korvel.Core;

/// <summary>Gives a field a help text for whoever authors it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DescriptionAttribute(string text, DescriptionAttribute.EType type = DescriptionAttribute.EType.None) : Attribute
{
    public enum EType { None, Info, Warning, Error }

    public string Text => text;

    public EType Type => type;
}
