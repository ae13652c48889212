using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Trov;

/// <summary>
/// Takes the player to one world and makes it the current world. The button of the world the player is in shows its
/// selected picture and takes no taps. It hides while a screen recording runs.
/// </summary>
public sealed class ChangeWorldButton : HiddenWhileRecordingElement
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

    public void OnButtonClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        var worldName = _worldType.ToString();
        GameSceneManager.SetCurrentWorldSceneName(worldName);
        GameSceneManager.LoadScene(worldName, considerMultiplayer: true);
    }

    protected override void OnStart()
    {
        base.OnStart();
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
}
