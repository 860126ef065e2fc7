/*
 * Sets the marker from NotifierController when the widget is enabled, on its first frame and on
 * request, and between those follows NotifierEvents. A widget with empty data stands for its whole
 * category, otherwise for one key. OnNotifierVisibilityChanged is raised only for changes that
 * come from events, not by UpdateState.
 */
namespace Korvel.Notifiers;

/// <summary>Shows a marker while a category, or one key of it, has a badge.</summary>
public sealed class UINotifierWidget : Component
{
    [Authored] private SceneObject notifierVisuals = null!;
    [Authored] private ENotifierCategory category;
    [Authored] private string data = "";

    public event Action<bool>? OnNotifierVisibilityChanged;

    public bool IsValidCategory => category != ENotifierCategory.None;

    public bool ListenToAll => string.IsNullOrEmpty(data);

    public void Setup(ENotifierCategory? category, string? data)
    {
        // Null keeps the current value, while an empty data string widens the widget to the whole
        // category. The marker isn't refreshed here.
        this.category = category ?? this.category;
        this.data = data ?? this.data;
    }

    public void ClearNotifier() => NotifierController.RemoveNotifier(category, data);

    public void UpdateState() => notifierVisuals.SetActive(
        ListenToAll ? NotifierController.HasAnyNotifiers(category) : NotifierController.HasNotifier(category, data));

    protected override void OnEnabled()
    {
        NotifierEvents.OnNotifierAdded += HandleNotifierAdded;
        NotifierEvents.OnNotifierRemoved += HandleNotifierRemoved;
        // Events raised while the widget was disabled were missed, so the state is read afresh.
        UpdateState();
    }

    protected override void OnDisabled()
    {
        NotifierEvents.OnNotifierAdded -= HandleNotifierAdded;
        NotifierEvents.OnNotifierRemoved -= HandleNotifierRemoved;
    }

    protected override void OnFirstFrame()
    {
        UpdateState();
        if (!IsValidCategory)
        {
            DebugLog.Warning($"UINotifierWidget on {Name} does not have a valid category.", this);
        }
    }

    private void HandleNotifierAdded(NotifierEvent added)
    {
        if (!notifierVisuals.IsActive && Concerns(added))
        {
            SetVisible(true);
        }
    }

    private void HandleNotifierRemoved(NotifierEvent removed)
    {
        // For a whole category the marker stays while keys remain: with two keys, the first
        // removal reports 1 and keeps it, the second reports 0 and hides it.
        if (notifierVisuals.IsActive && Concerns(removed) && (!ListenToAll || removed.TotalNotifiers <= 0))
        {
            SetVisible(false);
        }
    }

    private bool Concerns(NotifierEvent change) => IsValidCategory && change.Category == category && (ListenToAll || change.Data == data);

    private void SetVisible(bool isVisible)
    {
        notifierVisuals.SetActive(isVisible);
        OnNotifierVisibilityChanged?.Invoke(isVisible);
    }
}
