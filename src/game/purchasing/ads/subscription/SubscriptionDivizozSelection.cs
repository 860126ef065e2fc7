namespace Quenmoor.Subscription;

/// <summary>The first step of the subscription screen: adopting a hamster. It is skipped ever after.</summary>
public sealed class SubscriptionDivizozSelection : Component
{
    private const string AdoptedKey = "AdoptedDivizoz";

    [Authored] private SceneObject subscriptionView = null!;

    /// <summary>The page of the choice, which the offer lies over.</summary>
    [Authored] private SceneObject selectionView = null!;

    // The hamsters announce the first selection before this listens.
    private int _divizozIndex = -1;

    public static bool PersistentAdoptedDivizoz
    {
        get => StoredSettings.GetInt(AdoptedKey) == 1;
        set => StoredSettings.SetInt(AdoptedKey, value ? 1 : 0);
    }

    public void AdoptDivizoz()
    {
        SubscriptionEvents.RaiseOnDivizozAdopted(new DivizozSelectionData(_divizozIndex, null));
        PersistentAdoptedDivizoz = true;
        subscriptionView.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        SubscriptionEvents.OnDivizozSelected += OnSelected;
        if (PersistentAdoptedDivizoz)
        {
            // The offer fades in as the screen does, and the choice would show through it.
            selectionView.SetActive(false);
            subscriptionView.SetActive(true);
        }
    }

    protected override void OnDestroying() => SubscriptionEvents.OnDivizozSelected -= OnSelected;

    private void OnSelected(DivizozSelectionData selection) => _divizozIndex = selection.SelectedDivizozIndex;
}
