/*
 * Turns clicks on a tab's button into selections on its TabBar, and publishes the selected state
 * as an observable. The bar calls Initialize in its first frame, which supplies the bar and index
 * that the click handler needs, and SetSelected from then on. IsButtonEnabled decides which of the
 * two overridable answers a click gets.
 */
using Korvel.Core;

namespace Korvel.UI;

/// <summary>The button of one tab. A derived class can lock it and answer the click in its own way.</summary>
public class TabButton : Component
{
    private readonly Observable<bool> _isSelected = new();

    [Authored] private DefinitionRef<TabViewDefinition> tabView;
    [Authored] private Button button = null!;

    private TabBar _tabBar = null!;
    private int _tabIndex;

    public DefinitionRef<TabViewDefinition> TabView => tabView;

    public IObservable<bool> IsSelected => _isSelected;

    protected virtual bool IsButtonEnabled => true;

    public void Initialize(TabBar tabBar, int tabIndex, bool isSelected)
    {
        _tabBar = tabBar;
        _tabIndex = tabIndex;
        _isSelected.Set(isSelected);
        button.Interactable = true;
        button.OnClick.Add(HandleButtonClicked);
        OnInitialized();
    }

    public void SetSelected(bool selected)
    {
        _isSelected.Set(selected);
        // The selected tab's button takes no clicks until another tab replaces it.
        button.Interactable = !selected;
    }

    protected virtual void OnButtonClickedEnabled() => _tabBar.SelectTab(_tabIndex, playAnimation: true);

    protected virtual void OnButtonClickedDisabled() { }

    protected virtual void OnInitialized() { }

    protected virtual void OnDestroyed() { }

    /// <summary>
    /// Sealed, so that no override can leave the listener behind; derived classes clean up in
    /// OnDestroyed.
    /// </summary>
    protected sealed override void OnDestroying()
    {
        button.OnClick.Remove(HandleButtonClicked);
        OnDestroyed();
    }

    private void HandleButtonClicked()
    {
        // Sent before the selection, so SelectedTab is still the tab being left.
        TabBarEvents.OnTabButtonClicked?.Invoke(new TabBarEvents.ButtonClickedArgs(_tabBar.TabBarDefinition, tabView, _tabBar.SelectedTab));
        if (IsButtonEnabled)
        {
            OnButtonClickedEnabled();
        }
        else
        {
            OnButtonClickedDisabled();
        }
    }
}
