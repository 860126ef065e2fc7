using Quenmoor.UI;

/// <summary>Dims the screen but for one spot, which alone takes the pointer. Positions are those of UI objects, in screen points.</summary>
public sealed class UI_OnboardingWithHolePage : UIGroup
{
    /// <summary>Below this height a hand under the spot would reach behind the banner, so it points from above.</summary>
    private const float LowestSpotWithHandBelow = 180;

    private static readonly Vector3 FingerOffset = new(0, -0.35f, 0);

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
        finger.Transform.Position = holePos + FingerOffset;
        finger.Transform.Rotation = Rotations.FromAngles(0, 0, holePos.Y < LowestSpotWithHandBelow ? 180 : 0);
        SetMessage(messageInfo);
        SetArrow(arrowInfo);
        SetOkButton(btnOkCallback);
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
