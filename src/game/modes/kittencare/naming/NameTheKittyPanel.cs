/*
 * Runs the naming panel, which opens from its button or by itself after the kitten's happiness is
 * first full. Show loads the saved name and offers a confirming button, HandleInputChanged keeps
 * the buttons, placeholder and counter in step with the text, and a confirmed name passes
 * CheckName before SetKittyNameAndClosePanel takes it. The panel reads the save when it is enabled
 * but does not write to it: a new name goes out through OnKittyNameSet, and local copies of the
 * name and the onboarding flag carry on from there.
 */
using Korvel.Core;
using Quenmoor.Ads;
using Quenmoor.Core;
using Quenmoor.Persistence;
using Quenmoor.RemoteConfig;

namespace Quenmoor.FeedTheKitty;

/// <summary>Names the kitten when it is first full, and renames it later. It stays active and hides by its canvas group.</summary>
public sealed class NameTheKittyPanel : Component
{
    private const int MaxKittyNameLength = 15;
    private const float AutomaticOpeningDelay = 1;

    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private TextInput inputField = null!;
    [Authored] private Label placeholderText = null!;
    [Authored] private Button showButton = null!;
    [Authored] private Button doneButton = null!;
    [Authored] private Button rvButton = null!;
    [Authored] private Button freeRenameButton = null!;
    [Authored] private Button closeButton = null!;
    [Authored] private Button closeOnboardingButton = null!;
    [Authored] private SceneObject onboardingPanel = null!;
    [Authored] private SceneObject profanityErrorHighlight = null!;
    [Authored] private Label characterLimitText = null!;
    [Authored] private Button randomNameButton = null!;
    [Authored] private LocalizedString KittyNamePlaceholder = null!;
    [Authored] private ProfanityDatabase? _profanityDatabase;

    private string _savedKittyName = "";
    private bool _isNamingOnboardingShown;

    public ProfanityDatabase ProfanityDatabase => _profanityDatabase ?? DatabaseProvider.Get<ProfanityDatabase>()!;

    /// <summary>
    /// Adding and removing listeners both walk this list, so a button entered here is wired and
    /// unwired together. The delegates are created anew on each read, but they compare equal by
    /// target and method.
    /// </summary>
    private (Button Button, Action Handler)[] Buttons =>
    [
        (doneButton, Confirm),
        (showButton, Show),
        (closeButton, Hide),
        (closeOnboardingButton, CloseOnboarding),
        (randomNameButton, SetRandomKittyName),
        (rvButton, ConfirmForVideo),
        (freeRenameButton, Confirm),
    ];

    public void Show()
    {
        SetVisible(true);
        // Until a first name has been set, the onboarding panel is shown as well. Closing it
        // through CloseOnboarding replaces the rename button offered below with Done.
        onboardingPanel.SetActive(!_isNamingOnboardingShown);
        inputField.SetTextWithoutNotify(_savedKittyName);
        // The text was set without a notification, so the handler is called by hand to bring the
        // buttons, placeholder and counter up to date.
        HandleInputChanged(_savedKittyName);
        OfferConfirmation(FeedTheKittyRemoteConfigParameter.Current.isRenameRvButtonEnabled ? rvButton : freeRenameButton);
        profanityErrorHighlight.SetActive(false);
        FeedTheKittyEvents.OnKittyNamingPanelOpen?.Invoke();
    }

    public void Hide()
    {
        inputField.EndEdit();
        SetVisible(false);
        FeedTheKittyEvents.OnKittyNamingPanelClose?.Invoke();
    }

    public void ShowAfterDelay(float seconds) => CallAfterRealTime(seconds, Show);

    public bool IsTextSafe(string text) => ProfanityDatabase.IsTextSafe(text, true);

    public void SetRandomKittyName() => inputField.Text = KittyNameGenerator.GetKittyNameByDeviceLanguage();

    /// <summary>
    /// Takes the text as it stands, refusing only an empty one, for which the panel stays open. The
    /// profanity check is done beforehand by Confirm and ConfirmForVideo.
    /// </summary>
    public void SetKittyNameAndClosePanel()
    {
        string name = inputField.Text;
        if (name.Length == 0)
        {
            return;
        }

        Hide();
        FeedTheKittyEvents.OnKittyNameSet?.Invoke(name);
        _savedKittyName = name;
        // Stops HandleHappinessFull from opening the panel again and lets the next Show skip the
        // onboarding.
        _isNamingOnboardingShown = true;
    }

    protected override void OnEnabled()
    {
        FeedTheKittyEvents.OnKittyHappinessFull += HandleHappinessFull;
        foreach ((Button button, Action handler) in Buttons)
        {
            button.OnClick.Add(handler);
        }

        inputField.OnValueChanged.Add(HandleInputChanged);
        inputField.CharacterLimit = MaxKittyNameLength;
        _savedKittyName = SaveGameSystem.Data.kittyName;
        _isNamingOnboardingShown = SaveGameSystem.Data.isKittyNamingOnboardingShown;
    }

    protected override void OnDisabled()
    {
        FeedTheKittyEvents.OnKittyHappinessFull -= HandleHappinessFull;
        foreach ((Button button, Action handler) in Buttons)
        {
            button.OnClick.Remove(handler);
        }

        inputField.OnValueChanged.Remove(HandleInputChanged);
    }

    private void SetVisible(bool isVisible)
    {
        canvasGroup.Alpha = isVisible ? 1 : 0;
        canvasGroup.BlocksRaycasts = isVisible;
        canvasGroup.Interactable = isVisible;
    }

    /// <summary>Shows one of the three confirming buttons. The first name, which Done confirms, cannot be skipped.</summary>
    private void OfferConfirmation(Button button)
    {
        doneButton.Owner.SetActive(button == doneButton);
        rvButton.Owner.SetActive(button == rvButton);
        freeRenameButton.Owner.SetActive(button == freeRenameButton);
        // The close button goes with both rename buttons and is hidden only beside Done.
        closeButton.Owner.SetActive(button != doneButton);
    }

    private void HandleHappinessFull()
    {
        if (!_isNamingOnboardingShown)
        {
            ShowAfterDelay(AutomaticOpeningDelay);
        }
    }

    private void CloseOnboarding()
    {
        onboardingPanel.SetActive(false);
        OfferConfirmation(doneButton);
    }

    /// <summary>
    /// Allows confirming only for text that is not blank and differs from the saved name. With
    /// "Luna" saved, "Luna" and "  " leave the buttons disabled, while "Luna2" enables them and
    /// sets the counter to 5/15.
    /// </summary>
    private void HandleInputChanged(string value)
    {
        bool isBlank = string.IsNullOrWhiteSpace(value);
        bool isNewName = !isBlank && value != _savedKittyName;
        placeholderText.Text = isBlank ? KittyNamePlaceholder.Text : "";
        doneButton.Interactable = isNewName;
        rvButton.Interactable = isNewName;
        freeRenameButton.Interactable = isNewName;
        characterLimitText.Text = $"{inputField.Text.Length}/{MaxKittyNameLength}";

        // A refused name is no longer there once the player changes it.
        profanityErrorHighlight.SetActive(false);
    }

    private void Confirm()
    {
        if (CheckName())
        {
            SetKittyNameAndClosePanel();
        }
    }

    private void ConfirmForVideo()
    {
        if (CheckName())
        {
            // Keys pressed during the video must not change a name that has been checked.
            inputField.EndEdit();
            // The name is set in the callback that is handed to the video call, not here, so the
            // panel stays open until that callback runs.
            AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_FeedTheKittyNamingRv, SetKittyNameAndClosePanel);
        }
    }

    private bool CheckName()
    {
        bool isSafe = IsTextSafe(inputField.Text);
        profanityErrorHighlight.SetActive(!isSafe);
        return isSafe;
    }
}
