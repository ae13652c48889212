/*
 * Drives one panel from e-mail address to confirmed account link. A link button stores the link
 * type, checks the address and asks for a code through ZankCloudUserLinkMethods; success moves to
 * step 2, where the verify button sends the code with that same type. Confirmation marks step 3
 * and then starts the progress transfer that fits the type. ShowStep holds the visible state,
 * while LinkType and the input fields carry the data between steps, so a link button must run
 * before verification.
 */
using Engine;
using Engine.Ui;
using KelmCore;
using Trov.CloudProgress;
using Trov.GamePopups;

namespace Trov.ZankCloud;

/// <summary>
/// One link panel (register or login) in three steps: the e-mail address (typed twice to register), the six-digit
/// code sent to it, and done. Input errors send nothing; every server failure ends in one message and leaves the
/// panel on its step. A verified sign-up saves the progress as the account's first save; a sign-in offers to load it.
/// </summary>
public sealed class ZankCloudUserLinkWindow : Component
{
    /// <summary>
    /// Gates both the verify button's enabled state and the check made on click.
    /// </summary>
    public const int CODE_LENGTH = 6;

    public UiTextField? EmailInputField { get; set; }

    public UiTextField? EmailValidationInputField { get; set; }

    public UiTextField? CodeInputField { get; set; }

    public SceneObject? FirstPanel { get; set; }

    public SceneObject? VerifyEmailPanel { get; set; }

    public UiText? SelectedEMailText { get; set; }

    public SceneObject? IndicatorStage1 { get; set; }

    public SceneObject? IndicatorStage2 { get; set; }

    public SceneObject? IndicatorStage3 { get; set; }

    public SceneObject? StatusIndicators { get; set; }

    public UiButton? VerifyCodeButton { get; set; }

    /// <summary>The kind of link in progress; it stays until another link button.</summary>
    public ZankCloudUserLinkMethods.LinkType LinkType { get; private set; }

    public void OnSignUpButtonClick() => OnLinkButtonClick(ZankCloudUserLinkMethods.LinkType.SignUp);

    public void OnSignInButtonClick() => OnLinkButtonClick(ZankCloudUserLinkMethods.LinkType.SignIn);

    public void OnLinkButtonClick(ZankCloudUserLinkMethods.LinkType linkType)
    {
        // Stored before the checks, so even a rejected address changes it; verification and the
        // progress offer read it later.
        LinkType = linkType;
        var email = EmailInputField?.Text ?? string.Empty;
        if (!ZankCloudUserLinkMethods.IsEmailValid(email))
        {
            ShowOops("zank_email_invalid", "Your email addresses is not valid.\nPlease try again.\n");
            return;
        }

        if (EmailValidationInputField.IsAlive() && !string.Equals(EmailValidationInputField.Text.ToLowerInvariant(), email.ToLowerInvariant(), StringComparison.Ordinal))
        {
            ShowOops("zank_email_mismatch", "Your email addresses do not match.\nPlease try again.");
            return;
        }

        // Blocks clicks while the request runs; the callback lifts the block before it branches,
        // so success and failure both free the screen.
        WindowManager.Instance?.ShowClickBlocker(0f);
        ZankCloudUserLinkMethods.Link(linkType, email, isSuccess =>
        {
            WindowManager.Instance?.HideClickBlocker();
            if (!isSuccess)
            {
                // The key comes from the enum name: SignUp gives "zank_signup_failed", with
                // "SignUp Failed!" as the fallback text.
                TrovUtils.ShowErrorMessageIfNoMessageActive(CPUtils.Localized($"zank_{linkType.ToString().ToLowerInvariant()}_failed", linkType + " Failed!"));
                return;
            }

            if (SelectedEMailText.IsAlive())
            {
                SelectedEMailText.Text = email;
            }

            ShowStep(2);
        });
    }

    public void OnCodeInputFieldValueChanged(string text)
    {
        if (VerifyCodeButton.IsAlive())
        {
            // Only the length counts here; whether the characters are digits is not checked.
            VerifyCodeButton.Interactable = text.Length == CODE_LENGTH;
        }
    }

    public void OnVerifyButtonClick()
    {
        // Read from the field again, so it must still hold the address the code was sent to.
        var email = EmailInputField?.Text ?? string.Empty;
        var code = CodeInputField?.Text ?? string.Empty;
        if (code.Length == 0)
        {
            WindowManager.Instance?.ShowErrorMessage(CPUtils.Localized("zank_code_empty", "Code is empty"));
            return;
        }

        // Repeats the button's length rule, because this method does not rely on the button having
        // been disabled.
        if (code.Length != CODE_LENGTH)
        {
            WindowManager.Instance?.ShowErrorMessage(CPUtils.Localized("zank_code_length", "Code must be 6 digits"));
            return;
        }

        WindowManager.Instance?.ShowClickBlocker(0f);
        // True arrives only after the user state was synced and the login or sign-up hook ran, so
        // the progress step below starts after both.
        ZankCloudUserLinkMethods.VerifyEmail(LinkType, email, code, isSuccess =>
        {
            WindowManager.Instance?.HideClickBlocker();
            if (!isSuccess)
            {
                TrovUtils.ShowErrorMessageIfNoMessageActive(CPUtils.Localized("zank_verify_failed", "Failed to verify code!"));
                return;
            }

            ShowStep(3);
            if (StatusIndicators.IsAlive())
            {
                // Climbs to the topmost ancestor and hangs the indicators there in the same world
                // pose, so hiding a panel they sat under no longer hides them.
                var top = Transform;
                while (top.Parent is { } parent)
                {
                    top = parent;
                }

                StatusIndicators.Transform.SetParent(top, keepWorldPose: true);
            }

            OfferProgressAfterLink();
        });
    }

    /// <summary>
    /// Returns to the address step without clearing the typed text or LinkType.
    /// </summary>
    public void OnCloseButtonClick() => ShowStep(1);

    public void OnTermsOfUseButtonClick() => WindowManager.Instance?.OpenWindow(WindowManager.TERMS_OF_USE_WINDOW);

    public void OnPrivacyPolicyButtonClick() => WindowManager.Instance?.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW);

    protected override void OnCreate()
    {
        ShowStep(1);
        CodeInputField?.ValueChanged.AddListener(OnCodeInputFieldValueChanged);
        if (VerifyCodeButton.IsAlive())
        {
            // The listener reacts only to changes, so the button starts disabled until a
            // six-character code is entered.
            VerifyCodeButton.Interactable = false;
        }
    }

    protected override void OnDestroy()
    {
        // The field may already be destroyed when this runs, so it is checked before
        // unsubscribing.
        if (CodeInputField.IsAlive())
        {
            CodeInputField.ValueChanged.RemoveListener(OnCodeInputFieldValueChanged);
        }
    }

    private static void ShowOops(string key, string english) =>
        WindowManager.Instance?.ShowMessage(CPUtils.Localized("zank_oops", "Oops!"), CPUtils.Localized(key, english), WindowManager.OK_KEY, null, showCloseButton: true, null, showLogo: false);

    /// <summary>
    /// A success message is shown directly, while a failure gives way to a message already active.
    /// </summary>
    private static void ShowFinishMessage((string Title, string Text) message, bool isSuccess)
    {
        if (isSuccess)
        {
            WindowManager.Instance?.ShowMessage(message.Title, message.Text, WindowManager.OK_KEY, null, showCloseButton: true, null, showLogo: false);
        }
        else
        {
            TrovUtils.ShowMessageIfNoMessageActive(message.Title, message.Text, WindowManager.OK_KEY, null, showCloseButton: true, null, showLogo: false);
        }
    }

    /// <summary>
    /// Signing in asks first and downloads only from the popup's callback; signing up uploads at
    /// once without asking. Any other type is logged and moves no progress.
    /// </summary>
    private void OfferProgressAfterLink()
    {
        switch (LinkType)
        {
            case ZankCloudUserLinkMethods.LinkType.SignIn:
                GamePopupsManager.Instance?.PresentPopup(GamePopupType.CloudLoadProgress, () => CPManager.Instance.DownloadProgress((isSuccess, isFromCache) =>
                    ShowFinishMessage(CPUtils.GetDownloadFinishMessage(isSuccess, isFromCache), isSuccess)));
                break;
            case ZankCloudUserLinkMethods.LinkType.SignUp:
                CPManager.Instance.UploadProgress(isSuccess =>
                    TrovUtils.ShowMessageIfNoMessageActive(CPUtils.GetUploadFinishMessage(isSuccess).Title, CPUtils.GetUploadFinishMessage(isSuccess).Text,
                        WindowManager.OK_KEY, null, showCloseButton: true, null, showLogo: false));
                break;
            default:
                Log.Error($"No case found for linkType[{LinkType}]");
                break;
        }
    }

    private void ShowStep(int step)
    {
        // Step 3 leaves both panels as they were and changes only the indicators. Step 2, by
        // contrast, hides the first panel, shows the code panel and lights the second indicator
        // alone.
        if (step != 3)
        {
            SetActive(FirstPanel, step == 1);
            SetActive(VerifyEmailPanel, step == 2);
        }

        SetActive(IndicatorStage1, step == 1);
        SetActive(IndicatorStage2, step == 2);
        SetActive(IndicatorStage3, step == 3);
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        // Unset or destroyed objects are skipped, so a panel may lack some of these parts.
        if (obj.IsAlive())
        {
            obj.SetActive(active);
        }
    }
}
