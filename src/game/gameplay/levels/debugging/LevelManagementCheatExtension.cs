using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using Korvel.LevelManagement;
using Quenmoor.Core;
using Quenmoor.Debugging;

namespace Quenmoor.LevelManagement;

/// <summary>The debug options that show the current level and jump to another.</summary>
[Category(Category)]
public sealed class LevelManagementCheatExtension : ACheatExtensions
{
    private const string Category = "1: Levels";

    private readonly ILevelController _levelController;
    private int _levelNumber;

    private LevelManagementCheatExtension(ILevelManager levelManager, ILevelController levelController)
    {
        LevelManager = levelManager;
        _levelController = levelController;
        LevelManagerEvents.OnCurrentSceneLoaded += () => OnPropertyChanged(nameof(LevelNumber));
    }

    /// <summary>None until <see cref="Initialize"/>.</summary>
    public static LevelManagementCheatExtension? Instance { get; private set; }

    /// <summary>Reads as the current level; a typed number is only kept for <see cref="LoadLevel"/>.</summary>
    [DisplayName("Level number")]
    public int LevelNumber
    {
        get => _levelController.CurrentLevel;
        set
        {
            OnPropertyChanged();
            _levelNumber = value;
        }
    }

    [DisplayName("Scene")]
    [SuppressMessage("Performance", "CA1822", Justification = "The panel lists instance members.")]
    public string LevelID => Scenes.Loaded.LastOrDefault(scene => scene.IsLoaded)?.Name ?? "";

    internal ILevelManager LevelManager { get; }

    [MemberNotNull(nameof(Instance))]
    public static void Initialize(ILevelManager levelManager, ILevelController levelController) =>
        Instance ??= new LevelManagementCheatExtension(levelManager, levelController);

    [DisplayName("Load the typed level")]
    public void LoadLevel()
    {
        // A negative index would be stored, and be there at every later start.
        if (_levelNumber < 1)
        {
            return;
        }

        _levelController.StartLevel(_levelNumber - 1);
        _levelController.SaveLevelIndex(_levelNumber - 1);
        _levelController.ValidateAndCompletePreviousProgress();
    }
}
