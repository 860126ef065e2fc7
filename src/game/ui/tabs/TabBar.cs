/*
 * Keeps one tab of a bar selected, with its button and the strip's position in step. Clicks reach
 * SelectTab through TabButton, and other code reaches it through TabBarEvents, whose requests name
 * a bar by its definition. SelectTab swaps the buttons, moves the strip at once or by the optional
 * animation, and then reports OnTabSelected. The starting tab is set in the first frame without
 * that report.
 */
using Korvel.Core;

namespace Korvel.UI;

/// <summary>A row of buttons that each bring one view of a strip into sight.</summary>
public sealed class TabBar : Component
{
    [Authored] private DefinitionRef<TabBarDefinition> tabBarDefinition;
    [Authored] private TabViewList tabViewList = null!;
    [Authored] private TabButton[] tabButtons = [];
    [Authored] private int defaultTabIndex;
    [Authored] private ATabViewAnimation? tabViewAnimation;

    /// <summary>
    /// -1 lies outside the array, so until the first frame SelectedButton finds nothing to
    /// deselect.
    /// </summary>
    private int _selectedTabIndex = -1;
    private bool _isAnimated;

    public DefinitionRef<TabBarDefinition> TabBarDefinition => tabBarDefinition;

    /// <summary>Invalid before the bar's first frame.</summary>
    public DefinitionRef<TabViewDefinition> SelectedTab => SelectedButton?.TabView ?? default;

    private TabButton? SelectedButton => tabButtons.ElementAtOrDefault(_selectedTabIndex);

    public void SelectDefaultTab(bool playAnimation, Action? onAnimationComplete = null) =>
        SelectTab(defaultTabIndex, playAnimation, onAnimationComplete);

    /// <summary>Does nothing, and does not call back, for the selected tab or one that does not exist.</summary>
    public void SelectTab(int tabIndex, bool playAnimation, Action? onAnimationComplete = null)
    {
        if (tabIndex == _selectedTabIndex || tabButtons.ElementAtOrDefault(tabIndex) is not { } button)
        {
            return;
        }

        SelectedButton?.SetSelected(false);
        _selectedTabIndex = tabIndex;
        button.SetSelected(true);
        if (_isAnimated && playAnimation)
        {
            // The animation takes over the callback here; in the other branch it runs at once.
            tabViewAnimation!.AnimateTabSelection(tabIndex, onAnimationComplete);
        }
        else
        {
            tabViewList.SetContentPosition(tabIndex);
            onAnimationComplete?.Invoke();
        }

        // Raised without waiting for an animation, so listeners may hear of the tab while the
        // strip is still moving.
        TabBarEvents.OnTabSelected?.Invoke(tabBarDefinition, button.TabView);
    }

    protected override void OnFirstFrame()
    {
        _isAnimated = tabViewAnimation != null;
        _selectedTabIndex = defaultTabIndex;
        tabViewList.Initialize(defaultTabIndex);
        foreach ((int index, TabButton button) in tabButtons.Index())
        {
            button.Initialize(this, index, index == _selectedTabIndex);
        }

        // Subscribed last, so that a request finds the strip measured and the buttons initialized.
        TabBarEvents.SelectTab += HandleSelectTab;
        TabBarEvents.SelectDefaultTab += HandleSelectDefaultTab;
    }

    protected override void OnDestroying()
    {
        TabBarEvents.SelectTab -= HandleSelectTab;
        TabBarEvents.SelectDefaultTab -= HandleSelectDefaultTab;
    }

    private void HandleSelectTab(DefinitionRef<TabBarDefinition> bar, DefinitionRef<TabViewDefinition> view)
    {
        if (bar == tabBarDefinition)
        {
            // A view that this bar lacks gives -1, which SelectTab ignores.
            SelectTab(Array.FindIndex(tabButtons, button => button.TabView == view), playAnimation: true);
        }
    }

    private void HandleSelectDefaultTab(DefinitionRef<TabBarDefinition> bar)
    {
        if (bar == tabBarDefinition)
        {
            SelectDefaultTab(playAnimation: true);
        }
    }
}
