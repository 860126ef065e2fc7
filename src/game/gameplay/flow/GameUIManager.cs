/*
 * Holds the references to the canvas, panels, onboarding finger, entrance HUD and skin button, and
 * has no behaviour of its own. LevelController reaches the HUD, skin progress and fail panels
 * through the UiManager of GameController.
 */
using Quenmoor.SkinProgress;
using Quenmoor.Trails;
using Quenmoor.UI;

namespace Quenmoor.Game;

/// <summary>The parts of the base scene's UI that the game flow drives.</summary>
public sealed class GameUIManager : Component
{
    [Authored] public RectTransform uiCanvasTransform = null!;
    [Authored] public UIGroup_InGameHUD uiGroup_InGameHUD = null!;
    [Authored] public UIGroup_MainMenu uiGroup_MainMenu = null!;
    [Authored] public UIGroup_SkinProgress uiGroup_SkinProgress = null!;
    [Authored] public UIGroup_TrailClaim uiGroup_TrailClaim = null!;
    [Authored] public UIGroup_LevelFail uiGroup_NormalLevelFail = null!;
    [Authored] public SceneObject obj_OnboardingFingerMove = null!;
    [Authored] public SceneObject obj_EntranceHUDRoot = null!;
    [Authored] public Button btn_SkinMenu = null!;
}
