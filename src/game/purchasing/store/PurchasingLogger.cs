using Korvel.Core;

namespace Korvel.Purchasing;

/// <summary>The purchasing package's logger.</summary>
public static class PurchasingLogger
{
    public static readonly ILogOwner LOG = LogOwner.Get("Purchasing");
}
