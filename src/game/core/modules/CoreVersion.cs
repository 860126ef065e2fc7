namespace Korvel.Core;

/// <summary>The framework's version, for reports.</summary>
public static class CoreVersion
{
    public static readonly Version Version = new("1.7.5");
}
