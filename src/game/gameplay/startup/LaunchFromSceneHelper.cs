namespace Quenmoor.Core;

/// <summary>For tools that start the game in the middle. The game itself always starts at its first scene.</summary>
public static class LaunchFromSceneHelper
{
    public static int forceSkipToLevelIndex = -1;

    public static void CheckIfLaunchedFromBaseScene() { }
}
