namespace Quenmoor.Game;

public enum ENextLevelRequestSource { SkinProgressContinueButtonClick, SkinUnlockSuccess, SkinUnlockRefuseButtonClick }

/// <summary>What the screens ask of the game flow.</summary>
public static class GameEvents
{
    public static Action<ENextLevelRequestSource>? OnNextLevelStart;
}
