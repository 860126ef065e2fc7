namespace Quenmoor.ChallengeLevels;

/// <summary>What is remembered of an object so that a revive can restore it.</summary>
public abstract record CLObjStateBase;

/// <summary>The cat's abilities when it entered a room.</summary>
public sealed record CLObjState_Cat(bool HasEatenFood, bool IsHidingEnabled, bool IsShootingCannonEnabled) : CLObjStateBase
{
    public static readonly CLObjState_Cat Plain = new(false, false, false);
}
