namespace Korvel.Runtime.FeedbackReport;

/// <summary>The feedback form: a category, a message, and thanks once the report has arrived.</summary>
public sealed class FeedbackReportPanel : KorvelSDKUIPanel
{
    private const float AnimationDurationShort = 0.1f;
    private const float AnimationDurationMedium = 0.2f;
    private const float LerpDuration = 0.5f;
    private const float FullAlpha = 1;
    private const float HintAlpha = 0.55f;

    private static readonly Vector3 PositiveRotation = new(0, 0, 15);
    private static readonly Vector3 NegativeRotation = new(0, 0, -15);

    [Authored] private Label categoryText = null!;
    [Authored] private TextInput messageDetailsInputField = null!;
    [Authored] private SceneObject categoryMenu = null!;
    [Authored] private SceneObject feedbackSentView = null!;
    [Authored] private SceneObject sendFeedbackView = null!;
    [Authored] private SceneObject sendFailedNotice = null!;
    [Authored] private Button sendButton = null!;
    [Authored] private Image messageDetailsInputFieldBackground = null!;
    [Authored] private Image categoryMenuBackground = null!;
    [Authored] private Color defaultViewBackgroundColor;
    [Authored] private Color failViewBackgroundColor;
    [Authored] private LocalizedString defaultCategoryText = null!;

    private Tween? _shake;
    private Tween? _flash;
    private int _formVersion;

    public static void SetTextAlpha(Label label, float alpha) => label.Alpha = Maths.Clamp01(alpha);

    public override void Initialize()
    {
        base.Initialize();
        ResetPanel();
    }

    public void ResetPanel()
    {
        _formVersion++;
        sendFeedbackView.SetActive(true);
        feedbackSentView.SetActive(false);
        sendFailedNotice.SetActive(false);
        categoryMenu.SetActive(false);
        categoryText.Text = defaultCategoryText.Text;
        SetTextAlpha(categoryText, HintAlpha);
        ResetBackgrounds();
        messageDetailsInputField.Text = "";
        sendButton.Interactable = true;
    }

    public void OnExpandCategoryMenuClicked() => categoryMenu.SetActive(true);

    public void OnCategorySelected(string category)
    {
        categoryText.Text = category;
        categoryMenu.SetActive(false);
        SetTextAlpha(categoryText, FullAlpha);
    }

    public void OnSendButtonClicked()
    {
        if (categoryText.Text == defaultCategoryText.Text)
        {
            TriggerValidationAnimation(categoryMenuBackground);
        }
        else if (messageDetailsInputField.Text.Length == 0)
        {
            TriggerValidationAnimation(messageDetailsInputFieldBackground);
        }
        else
        {
            Send();
        }
    }

    public void TriggerValidationAnimation(Image image)
    {
        AnimateSendButtonShake();
        AnimateFieldColorFlash(image);
    }

    public void OnClosePanelClicked()
    {
        FeedbackReportController.SetFeedbackReportPanelActive?.Invoke(false);
        ResetPanel();
    }

    protected override void OnEnabled() => ResetPanel();

    private void Send()
    {
        int sentVersion = _formVersion;
        sendButton.Interactable = false;
        sendFailedNotice.SetActive(false);
        FeedbackReportController.Instance.SendFeedback(categoryText.Text, messageDetailsInputField.Text, isAccepted =>
        {
            // A late answer must not land on a form that has been closed and opened again.
            if (sentVersion == _formVersion)
            {
                ShowOutcome(isAccepted);
            }
        });
    }

    private void ShowOutcome(bool isAccepted)
    {
        sendButton.Interactable = true;
        sendFeedbackView.SetActive(!isAccepted);
        feedbackSentView.SetActive(isAccepted);
        sendFailedNotice.SetActive(!isAccepted);
        if (!isAccepted)
        {
            AnimateSendButtonShake();
        }
    }

    private void ResetBackgrounds()
    {
        _flash?.Kill();
        categoryMenuBackground.Color = defaultViewBackgroundColor;
        messageDetailsInputFieldBackground.Color = defaultViewBackgroundColor;
    }

    private void AnimateSendButtonShake()
    {
        _shake?.Kill();
        sendButton.Transform.LocalRotation = Quaternion.Identity;
        _shake = Tween.Sequence(this)
            .Append(Turn(PositiveRotation, AnimationDurationShort, Ease.OutQuad))
            .Append(Turn(NegativeRotation, AnimationDurationMedium, Ease.InOutQuad))
            .Append(Turn(Vector3.Zero, AnimationDurationShort, Ease.OutQuad))
            .InRealTime();

        Tween Turn(Vector3 angles, float seconds, Ease ease) =>
            sendButton.Transform.TweenLocalRotation(Rotations.FromAngles(angles), seconds).WithEase(ease);
    }

    private void AnimateFieldColorFlash(Image image)
    {
        ResetBackgrounds();
        _flash = Tween.To(() => image.Color, color => image.Color = color, failViewBackgroundColor, LerpDuration, this)
            .WithEase(Ease.Linear)
            .WithLoops(2, yoyo: true)
            .InRealTime();
    }
}
