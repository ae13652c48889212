using Engine;
using KelmCore;
using Trov.AvatarMaker;

namespace Trov;

/// <summary>
/// Leads back to a scene of the game: to the current world when it names the world, else to the scene of its type.
/// The back key acts as a tap while nothing covers the button, and counts as handled either way. It hides while a
/// screen recording runs.
/// </summary>
public sealed class BackButton : GameUIElement
{
    public const string CLICK_SOUND = "Button_Click_1";

    [Saved]
    private SceneType _sceneType;

    public SceneType SceneType
    {
        get => _sceneType;
        set => _sceneType = value;
    }

    public void Hide(bool useTween = true) => GameButtonVisibility.SetVisible(Transform, false, useTween);

    public void Show(bool useTween = true) => GameButtonVisibility.SetVisible(Transform, true, useTween);

    public bool OnAndroidBack()
    {
        if (TrovUtils.IsObjectRaycastNotBlocked(Transform))
        {
            OnButtonClick();
        }

        return true;
    }

    public void OnButtonClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        var sceneName = _sceneType == SceneType.World ? GameSceneManager.GetCurrentWorldSceneName() : _sceneType.ToString();
        GameSceneManager.LoadScene(sceneName, considerMultiplayer: true, mp_nextSceneId: null);
    }

    protected override void OnCreate()
    {
        ScreenRecordingManager.OnCountdownAction += OnRecordingCountdown;
        ScreenRecordingManager.OnStopRecordingAction += OnRecordingEnded;
        ScreenRecordingManager.OnCancelRecordingAction += OnRecordingEnded;
        WindowManager.OnBackButtonAction += OnAndroidBack;
    }

    protected override void OnStart()
    {
        if (ScreenRecordingManager.IsRecordingStatic)
        {
            Hide(useTween: false);
        }
    }

    protected override void OnDestroy()
    {
        ScreenRecordingManager.OnCountdownAction -= OnRecordingCountdown;
        ScreenRecordingManager.OnStopRecordingAction -= OnRecordingEnded;
        ScreenRecordingManager.OnCancelRecordingAction -= OnRecordingEnded;
        WindowManager.OnBackButtonAction -= OnAndroidBack;
    }

    private void OnRecordingCountdown() => Hide();

    private void OnRecordingEnded() => Show();
}
