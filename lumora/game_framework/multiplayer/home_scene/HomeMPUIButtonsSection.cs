/*
 * Drives the shared-play controls of the home screen. OnStart hides the button and panels, follows
 * the session events of MPManager and waits in a routine for the remote configuration. A click on
 * the main button then toggles one of two panels, whose buttons start hosting, open the join
 * window or leave the session. MPManager.IsMultiplayerGame decides both the panel and the sprite,
 * so the component keeps no session state of its own.
 */
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Home;

namespace Trov.Multiplayer.HomeScene;

/// <summary>
/// The home screen's shared-play button: outside a session it opens the choice of hosting or joining, during one it
/// asks whether to leave. It shows only once the remote configuration says shared play is on.
/// </summary>
public sealed class HomeMPUIButtonsSection : Component
{
    public const string CLICK_SOUND = "Button_Click_1";
    public const string UPDATE_TITLE_KEY = "mp_update_title";
    public const string UPDATE_TEXT_KEY = "mp_update_text";

    public SceneObject? ConnectOptionsPanel { get; set; }

    public SceneObject? LeaveGamePanel { get; set; }

    public SceneObject? MainButton { get; set; }

    public HomeMPUIJoinGameWindow? JoinGameWindow { get; set; }

    public UiImage? MainButtonImage { get; set; }

    public Sprite? MainButtonEnterSprite { get; set; }

    public Sprite? MainButtonExitSprite { get; set; }

    /// <summary>
    /// A live build number of 0 turns the check off. Otherwise the numbers must be equal: with 120
    /// live, both 119 and 121 count as not the latest.
    /// </summary>
    public static bool IsGameLatestBuild() =>
        TrovRemoteConfigManager.Instance.Data.liveBuildNumber is 0 || TrovRemoteConfigManager.Instance.Data.liveBuildNumber == MPManager.CurrentBuildNumber();

    public static void ShowGameUpdatePopup() =>
        TrovUtils.ShowGameUpdateMessage(UPDATE_TITLE_KEY, UPDATE_TEXT_KEY, WindowManager.OK_KEY);

    public void SyncMainButtonText()
    {
        if (MainButtonImage.IsAlive())
        {
            MainButtonImage!.Sprite = MPManager.IsMultiplayerGame ? MainButtonExitSprite : MainButtonEnterSprite;
        }
    }

    /// <summary>
    /// The build check comes before the choice of panel, so a build that fails it reaches neither
    /// the connect options nor the leave question.
    /// </summary>
    public void OnMainButtonClick()
    {
        PlayClick();
        if (!IsGameLatestBuild())
        {
            ShowGameUpdatePopup();
            return;
        }

        var panel = MPManager.IsMultiplayerGame ? LeaveGamePanel : ConnectOptionsPanel;
        // Toggles, so a second click closes the panel it opened.
        panel?.SetActive(!panel.ActiveSelf);
    }

    /// <summary>
    /// The result arrives in a callback, so the click blocker goes up before connecting to keep
    /// further clicks out while waiting.
    /// </summary>
    public void OnStartAsHostButtonClick()
    {
        PlayClick();
        WindowManager.Instance?.ShowClickBlocker();
        ConnectOptionsPanel?.SetActive(false);
        MPManager.ConnectAsHost(ok =>
        {
            // Runs before the result is examined, so the screen is released on failure as well as
            // on success.
            WindowManager.Instance?.HideClickBlocker();
            if (!ok)
            {
                MPUtils.ShowErrorMessageIfNoMessageActive("mp_connect_failed", "Failed to connect!");
                return;
            }

            GameSceneManager.LoadScene(Lumora.Content.World.WorldMapScene.NAME, false);
        });
    }

    public void OnStartAsClientButtonClick()
    {
        PlayClick();
        ConnectOptionsPanel?.SetActive(false);
        JoinGameWindow?.Show();
    }

    /// <summary>
    /// Closes the question before disconnecting, then syncs the sprite directly, without relying on
    /// the exit event.
    /// </summary>
    public void OnLeaveGameYesButtonClick()
    {
        PlayClick();
        LeaveGamePanel?.SetActive(false);
        MPManager.Disconnect();
        SyncMainButtonText();
    }

    public void OnLeaveGameNoButtonClick()
    {
        PlayClick();
        LeaveGamePanel?.SetActive(false);
    }

    protected override void OnStart()
    {
        // A session may already be running when this screen starts, and then no enter event would
        // follow to set the sprite.
        SyncMainButtonText();
        LeaveGamePanel?.SetActive(false);
        ConnectOptionsPanel?.SetActive(false);
        MainButton?.SetActive(false);
        JoinGameWindow?.Hide();
        // These events are static and outlive the component, so each subscription here needs its
        // removal in OnDestroy; otherwise they would go on calling a destroyed component.
        MPManager.OnEnterMultiplayerAction += SyncMainButtonText;
        MPManager.OnExitMultiplayerAction += SyncMainButtonText;
        StartRoutine(ShowWhenConfigured());
    }

    protected override void OnDestroy()
    {
        MPManager.OnEnterMultiplayerAction -= SyncMainButtonText;
        MPManager.OnExitMultiplayerAction -= SyncMainButtonText;
    }

    private static void PlayClick() => SoundManager.Instance?.Play(CLICK_SOUND);

    // The button never shows before the configuration has answered.
    private System.Collections.IEnumerator ShowWhenConfigured()
    {
        while (!TrovRemoteConfigManager.IsDataReady)
        {
            // Gives control back until the routine is next resumed; without it the loop would
            // block the game.
            yield return null;
        }

        // Read once: a later change of the flag does not show or hide the button until the
        // component starts again.
        MainButton?.SetActive(TrovRemoteConfigManager.Instance.Data.isMultiplayerEnabled);
    }
}
