namespace Korvel.LevelManagement;

/// <summary>Where the active level manager is published.</summary>
public static class LevelManagerUtility
{
    /// <summary>None until a level-manager module has run.</summary>
    public static ILevelManager? LevelManager { get; private set; }

    internal static void Initialize(ILevelManager levelManager) => LevelManager = levelManager;
}
