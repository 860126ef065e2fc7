namespace Korvel.Core;

/// <summary>The logger for lines that have no owner.</summary>
public static class Log
{
    public static readonly ILogOwner Default = new LogOwnerInstance("Default");
}
