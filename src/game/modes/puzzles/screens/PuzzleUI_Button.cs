namespace Quenmoor.Puzzles;

/// <summary>The puzzle button, and the holder in which it slides.</summary>
public sealed class PuzzleUI_Button : Component
{
    [Authored] public Button ProgressPanelOpenButton { get; private set; } = null!;

    [Authored] public SceneObject ButtonParent { get; private set; } = null!;
}
