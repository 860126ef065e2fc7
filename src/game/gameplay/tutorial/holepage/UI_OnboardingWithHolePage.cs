using Quenmoor.UI;

/// <summary>Dims the screen but for one spot, which alone takes the pointer. Positions are those of UI objects, in screen points.</summary>
public sealed class UI_OnboardingWithHolePage : UIGroup
{
    /// <summary>Below this height a hand under the spot would reach behind the banner, so it points from above.</summary>
    private const float LowestSpotWithHandBelow = 180;

    /// <summary>A spot this near a side of the screen is a button of a side column, with its caption under it.</summary>
    private const float SideColumnWidth = 100;

    private static readonly Vector3 FingerOffset = new(0, -0.35f, 0);

    /// <summary>From the middle of a side column's button up to its icon, so that the hand keeps above the caption.</summary>
    private static readonly Vector3 SideLift = new(0, 24, 0);

    [Authored] private UI_OnboardingHole hole = null!;
    [Authored] private UI_OnboardingMessage message = null!;
    [Authored] private SceneObject finger = null!;
    [Authored] private SceneObject arrow = null!;
    [Authored] private Button btnOk = null!;

    /// <summary>The OK button shows only with a callback, and does not close the page by itself.</summary>
    public void ShowOnboarding(
        Vector3 holePos,
        Vector2 holeSize,
        bool isFingerActive,
        OnboardingMessageInfo? messageInfo = null,
        OnboardingArrowInfo? arrowInfo = null,
        Action? btnOkCallback = null)
    {
        Show();
        hole.Owner.SetActive(true);
        hole.SetPos(holePos);
        hole.SetSize(holeSize);
        finger.SetActive(isFingerActive);
        (Vector3 tip, float turn) = FingerPlace(holePos);
        finger.Transform.Position = tip;
        finger.Transform.Rotation = Rotations.FromAngles(0, 0, turn);
        SetMessage(messageInfo);
        SetArrow(arrowInfo);
        SetOkButton(btnOkCallback);
    }

    /// <summary>
    /// Where the hand's tip goes and how it is turned. A button of a side column has a caption under it, such as an event's
    /// timer, which a hand from below covered: the hand points at it from the room's side instead.
    /// </summary>
    /// <remarks>The hand stands off its tip and bobs, so a tip at the spot's middle line touches the button's side.</remarks>
    private static (Vector3 Tip, float Turn) FingerPlace(Vector3 spot)
    {
        if (spot.X < SideColumnWidth)
        {
            return (spot + SideLift, 90);
        }

        if (spot.X > Screen.Width - SideColumnWidth)
        {
            return (spot + SideLift, -90);
        }

        return (spot + FingerOffset, spot.Y < LowestSpotWithHandBelow ? 180 : 0);
    }

    public void HideOnboarding()
    {
        hole.Owner.SetActive(false);
        finger.SetActive(false);
        SetMessage(null);
        SetArrow(null);
        SetOkButton(null);
        CloseNow();
    }

    private void SetMessage(OnboardingMessageInfo? info)
    {
        message.Owner.SetActive(info != null);
        if (info != null)
        {
            message.SetPos(info.pos);
            message.SetSize(info.size);
            message.SetText(info.text);
        }
    }

    private void SetArrow(OnboardingArrowInfo? info)
    {
        arrow.SetActive(info != null);
        if (info != null)
        {
            arrow.Transform.Position = info.pos;
            arrow.Transform.Rotation = Rotations.FromAngles(0, 0, info.directionAngle);
        }
    }

    private void SetOkButton(Action? callback)
    {
        btnOk.OnClick.RemoveAll();
        btnOk.Owner.SetActive(callback != null);
        if (callback != null)
        {
            btnOk.OnClick.Add(callback);
        }
    }
}

public sealed record OnboardingMessageInfo(Vector3 pos, Vector2 size, string text);

/// <summary>At an angle of 0 the arrow points down; positive degrees turn it anticlockwise.</summary>
public sealed record OnboardingArrowInfo(Vector3 pos, float directionAngle);
