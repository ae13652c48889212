using Engine;
using KelmCore;

namespace Trov;

/// <summary>
/// Leads back to a scene of the game: to the current world when it names the world, else to the scene of its type.
/// The back key acts as a tap while nothing covers the button, and counts as handled either way. It hides while a
/// screen recording runs.
/// </summary>
public sealed class BackButton : HiddenWhileRecordingElement
{
    public const string CLICK_SOUND = "Button_Click_1";

    [Saved]
    private SceneType _sceneType;

    public SceneType SceneType
    {
        get => _sceneType;
        set => _sceneType = value;
    }

    public bool OnAndroidBack()
    {
        if (TrovUtils.IsObjectRaycastNotBlocked(Transform))
        {
            OnButtonClick();
        }

        return true;
    }

    /// <summary>Where the button leads instead of its scene type, for a scene that returns whence it was opened.</summary>
    public Action? ReturnOverrideAction { get; set; }

    public void OnButtonClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        if (ReturnOverrideAction is { } leadBack)
        {
            leadBack();
            return;
        }

        var sceneName = _sceneType == SceneType.World ? GameSceneManager.GetCurrentWorldSceneName() : _sceneType.ToString();
        GameSceneManager.LoadScene(sceneName, considerMultiplayer: true, mp_nextSceneId: null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        WindowManager.OnBackButtonAction += OnAndroidBack;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        WindowManager.OnBackButtonAction -= OnAndroidBack;
    }
}
