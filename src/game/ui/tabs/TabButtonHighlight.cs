/*
 * Follows a TabButton's IsSelected for as long as it is enabled, and switches two views
 * oppositely. Show is a method and not a lambda, so that unsubscribing names the same handler.
 */
namespace Korvel.UI;

/// <summary>Exchanges a tab button's picture while it is selected.</summary>
public sealed class TabButtonHighlight : Component
{
    [Authored] private TabButton _tabButton = null!;
    [Authored] private SceneObject _onView = null!;
    [Authored] private SceneObject _offView = null!;

    protected override void OnEnabled() => _tabButton.IsSelected.SubscribeToValueChange(Show);

    protected override void OnDisabled() => _tabButton.IsSelected.UnsubscribeFromValueChange(Show);

    private void Show(bool isSelected)
    {
        _onView.SetActive(isSelected);
        _offView.SetActive(!isSelected);
    }
}
