using Korvel.Core;

namespace Korvel.UI;

/// <summary>Requests to tab bars and their reports, by definition.</summary>
public static class TabBarEvents
{
    public static Action<DefinitionRef<TabBarDefinition>, DefinitionRef<TabViewDefinition>>? SelectTab { get; set; }

    public static Action<DefinitionRef<TabBarDefinition>>? SelectDefaultTab { get; set; }

    public static Action<DefinitionRef<TabBarDefinition>, DefinitionRef<TabViewDefinition>>? OnTabSelected { get; set; }

    /// <summary>For every click on a tab's button, before the selection.</summary>
    public static Action<ButtonClickedArgs>? OnTabButtonClicked { get; set; }

    public readonly record struct ButtonClickedArgs(
        DefinitionRef<TabBarDefinition> TabBar,
        DefinitionRef<TabViewDefinition> ClickedTabView,
        DefinitionRef<TabViewDefinition> PreviousTabView);
}
