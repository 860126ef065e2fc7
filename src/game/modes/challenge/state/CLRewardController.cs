namespace Quenmoor.ChallengeLevels;

/// <summary>Marks the object that a challenge reward is shown on.</summary>
public sealed class CLRewardController : Component;

/// <summary>How near a challenge reward is; the save record does not hold it.</summary>
public sealed record CLRewardData(bool IsUnlocked, bool IsIntroduced, float UnlockProgress);
