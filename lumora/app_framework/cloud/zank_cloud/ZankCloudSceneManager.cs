using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;

namespace Trov.ZankCloud;

/// <summary>
/// The account link scene: a start panel with a register and a login section, the register and login panels, and the
/// finish panel shown once the link succeeded. A signed-in player's register button readies the account instead of
/// asking for an address. Closing the scene goes home, unless a one-time close action was set.
/// </summary>
public sealed class ZankCloudSceneManager : Component
{
    public const string HOME_SCENE_NAME = "Home";
    public const float SIGNED_REGISTER_SECTION_Y = -110f;

    private static readonly RunLocal<StrongBox> s_override = new(static () => new StrongBox());

    public SceneObject? MainPanel { get; set; }

    public SceneObject? RegisterPanel { get; set; }

    public SceneObject? LoginPanel { get; set; }

    public SceneObject? FinishPanel { get; set; }

    public SceneObject? BackButton { get; set; }

    public SceneObject? MainPanelLoginSection { get; set; }

    public UiRect? MainPanelRegisterSection { get; set; }

    /// <summary>Replaces, once, what closing the scene does.</summary>
    public static Action? OverrideNextSceneCloseAction
    {
        get => s_override.Value.Action;
        set => s_override.Value.Action = value;
    }

    public void OnRegisterButtonClick()
    {
        if (KelmCloud.User.GetUserType() != UserType.Signed)
        {
            SetActive(MainPanel, false);
            SetActive(RegisterPanel, true);
            return;
        }

        CPManager.Instance.InitSignedUserForMorvane((isSuccess, triedUpload) =>
        {
            // The finish panel says the account is linked: it shows only when it is.
            if (isSuccess)
            {
                ShowFinish();
            }

            if (triedUpload)
            {
                var (title, text) = Trov.CloudProgress.CPUtils.GetUploadFinishMessage(isSuccess);
                TrovUtils.ShowMessageIfNoMessageActive(title, text, WindowManager.OK_KEY, null, showCloseButton: true, null, showLogo: false);
            }
        });
    }

    public void OnLoginButtonClick()
    {
        SetActive(MainPanel, false);
        SetActive(LoginPanel, true);
    }

    public void OnBackButtonClick() => CloseScene();

    public void OnFinishButtonClick() => CloseScene();

    public void CloseScene()
    {
        if (OverrideNextSceneCloseAction is { } action)
        {
            OverrideNextSceneCloseAction = null;
            action();
            return;
        }

        GameSceneManager.LoadScene(HOME_SCENE_NAME, considerMultiplayer: false);
    }

    /// <summary>A signed-in player needs no login: the login section goes and the register section moves up in its place.</summary>
    public void SyncMainView()
    {
        if (!KelmCloud.User.HasAccessToken() || KelmCloud.User.GetUserType() != UserType.Signed)
        {
            return;
        }

        SetActive(MainPanelLoginSection, false);
        if (MainPanelRegisterSection.IsAlive())
        {
            MainPanelRegisterSection.AnchoredPosition = new Vector2(MainPanelRegisterSection.AnchoredPosition.X, SIGNED_REGISTER_SECTION_Y);
        }
    }

    public void OnUserSync(SyncType syncType)
    {
        if (syncType is SyncType.Signup or SyncType.Login)
        {
            ShowFinish();
        }
    }

    protected override void OnCreate()
    {
        KelmCloud.User.OnSyncAction += OnUserSync;
        SetActive(RegisterPanel, false);
        SetActive(LoginPanel, false);
        SetActive(FinishPanel, false);
        SetActive(MainPanel, true);
        SyncMainView();
    }

    protected override void OnDestroy() => KelmCloud.User.OnSyncAction -= OnUserSync;

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive())
        {
            obj.SetActive(active);
        }
    }

    private void ShowFinish()
    {
        SetActive(MainPanel, false);
        SetActive(RegisterPanel, false);
        SetActive(LoginPanel, false);
        SetActive(FinishPanel, true);
        SetActive(BackButton, false);
    }

    private sealed class StrongBox
    {
        public Action? Action;
    }
}
