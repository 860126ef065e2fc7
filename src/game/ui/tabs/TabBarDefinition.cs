using Korvel.Core;

namespace Korvel.UI;

/// <summary>The name by which a tab bar is addressed.</summary>
public sealed class TabBarDefinition : ADefinition;

/// <summary>The name by which one tab is addressed.</summary>
public sealed class TabViewDefinition : ADefinition
{
    [Authored] private string trackingCategory = "";

    public string TrackingCategory => trackingCategory;
}
