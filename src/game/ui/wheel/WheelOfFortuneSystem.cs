using Korvel.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Game;
using Quenmoor.Persistence;

namespace Quenmoor.Wheel;

/// <summary>Grants the prize of the wheel, which is always the first locked cosmetic. A save has one free spin.</summary>
public sealed class WheelOfFortuneSystem : SceneSingleton<WheelOfFortuneSystem>
{
    private ICosmeticsSystem cosmeticsSystem = null!;

    public event Action? OnUnlock;

    public event Action? OnUnlockFailed;

    public bool HasFreeSpin => SaveGameSystem.Data.HasFreeSpin;

    public List<CosmeticDefinition> LockedCosmetics => cosmeticsSystem.GetLockedCosmetics();

    public void TryUnlockNextCosmetic()
    {
        if (LockedCosmetics is not [var prize, ..])
        {
            OnUnlockFailed?.Invoke();
            return;
        }

        if (!HasFreeSpin)
        {
            ShowRV_Wheel(UnlockNextCosmetic, () => OnUnlockFailed?.Invoke(), prize is SkinDefinition, prize.Name);
            return;
        }

        SaveGameSystem.Data.HasFreeSpin = false;
        SaveGameSystem.Save();
        UnlockNextCosmetic();
    }

    public void UnlockNextCosmetic()
    {
        cosmeticsSystem.UnlockCosmetic(LockedCosmetics.FirstOrDefault(), shouldSelect: true);
        OnUnlock?.Invoke();
    }

    /// <summary>The wheel has no ad placement, so a paid spin always fails. Saying so gives the panel its buttons back.</summary>
    public void ShowRV_Wheel(Action onSuccess, Action onFail, bool isSkin, string skinId) => onFail();

    protected override void OnCreated() => cosmeticsSystem = SystemProvider.Get<ICosmeticsSystem>()!;
}
