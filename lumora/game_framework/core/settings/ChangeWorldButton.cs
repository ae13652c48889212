using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Trov.AvatarMaker;

namespace Trov;

/// <summary>
/// Takes the player to one world and makes it the current world. The button of the world the player is in shows its
/// selected picture and takes no taps. It hides while a screen recording runs.
/// </summary>
public sealed class ChangeWorldButton : GameUIElement
{
    public const string CLICK_SOUND = "Button_Click_1";

    [Saved]
    private LevelWorldType _worldType;

    [Saved]
    private UiImage? _image;

    [Saved]
    private Sprite? _selected;

    [Saved]
    private Sprite? _notSelected;

    public LevelWorldType WorldType
    {
        get => _worldType;
        set => _worldType = value;
    }

    public UiImage? Image
    {
        get => _image;
        set => _image = value;
    }

    public Sprite? Selected
    {
        get => _selected;
        set => _selected = value;
    }

    public Sprite? NotSelected
    {
        get => _notSelected;
        set => _notSelected = value;
    }

    public void Hide(bool useTween = true) => GameButtonVisibility.SetVisible(Transform, false, useTween);

    public void Show(bool useTween = true) => GameButtonVisibility.SetVisible(Transform, true, useTween);

    public void OnButtonClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        var worldName = _worldType.ToString();
        GameSceneManager.SetCurrentWorldSceneName(worldName);
        GameSceneManager.LoadScene(worldName, considerMultiplayer: true);
    }

    protected override void OnCreate()
    {
        ScreenRecordingManager.OnCountdownAction += OnRecordingCountdown;
        ScreenRecordingManager.OnStopRecordingAction += OnRecordingEnded;
        ScreenRecordingManager.OnCancelRecordingAction += OnRecordingEnded;
    }

    protected override void OnStart()
    {
        if (ScreenRecordingManager.IsRecordingStatic)
        {
            Hide(useTween: false);
        }

        if (!_image.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("ChangeWorldButton: _image is null", this);
            return;
        }

        if (GameSceneManager.GetActiveSceneName() == _worldType.ToString())
        {
            _image.Sprite = _selected;
            _image.RaycastTarget = false;
        }
        else
        {
            _image.Sprite = _notSelected;
        }
    }

    protected override void OnDestroy()
    {
        ScreenRecordingManager.OnCountdownAction -= OnRecordingCountdown;
        ScreenRecordingManager.OnStopRecordingAction -= OnRecordingEnded;
        ScreenRecordingManager.OnCancelRecordingAction -= OnRecordingEnded;
    }

    private void OnRecordingCountdown() => Hide();

    private void OnRecordingEnded() => Show();
}
