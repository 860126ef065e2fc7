using System.Diagnostics.CodeAnalysis;

namespace Quenmoor.Rewards;

public enum ERewardScreenContainer { Empty = 1, Box = 2 }

/// <summary>How a caller wants its reward presented: plainly, or in a box of its own choosing.</summary>
public sealed class RewardScreenVisuals : IBoxVisualsProvider
{
    [Authored] public ERewardScreenContainer Container { get; private set; } = ERewardScreenContainer.Empty;

    [Authored] public Sprite? Lid { get; private set; }

    [Authored] public Sprite? Base { get; private set; }

    public static RewardScreenVisuals Box(Sprite? lid, Sprite? @base) =>
        new() { Container = ERewardScreenContainer.Box, Lid = lid, Base = @base };

    public static RewardScreenVisuals Empty() => new();

    public void SelectVisuals(int rewardId, out Sprite? lid, out Sprite? @base) => (lid, @base) = (Lid, Base);
}

/// <summary>Questions about a caller's choice of presentation.</summary>
public static class RewardScreenVisualsExtensions
{
    public static bool ValidCustomBox([NotNullWhen(true)] this RewardScreenVisuals? visuals) =>
        visuals is { Container: ERewardScreenContainer.Box, Lid: not null, Base: not null };
}
