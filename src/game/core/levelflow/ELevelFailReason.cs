namespace Quenmoor.Core;

public enum ELevelFailReason { CaughtByPolice, Electrocuted, HitByBullet }

/// <summary>What follows from the way a level was lost.</summary>
public static class LevelFailReasonExtensions
{
    /// <summary>The real seconds for which the cat's mishap plays before the fail screen.</summary>
    public static float GetDelayForFailReason(this ELevelFailReason reason) => reason switch
    {
        ELevelFailReason.CaughtByPolice => 1.3f,
        ELevelFailReason.Electrocuted => 0.7f,
        ELevelFailReason.HitByBullet => 0.6f,
        _ => 1,
    };

    public static string TrackingName(this ELevelFailReason reason) => reason switch
    {
        ELevelFailReason.CaughtByPolice => "guard",
        ELevelFailReason.Electrocuted => "zap",
        ELevelFailReason.HitByBullet => "box_bullet",
        _ => reason.ToString(),
    };
}
