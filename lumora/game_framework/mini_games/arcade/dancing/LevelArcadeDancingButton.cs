using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletal;
using Trov;
using Trov.PersistentData;

namespace Game.Level.Arcade.Dancing;

/// <summary>
/// A song button of the dance carpet: a tap chooses its dance for the screen, lights it and plays its song in a loop;
/// the song of the button chosen before stops. The choice is saved, and restored without a sound.
/// </summary>
public sealed class LevelArcadeDancingButton : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelArcadeDanceCarpet";
    public const int NONE = -1;

    public SpriteView? _spriteRenderer;
    public Sprite? _spriteOn;
    public Sprite? _spriteOff;
    public GameSoundPlayer? _soundPlayer;
    public string _onClickSoundName = string.Empty;
    public int _buttonIndex;
    public LevelArcadeDancingTelevision? _screen;
    public string[] _skinNames = ["Dance_Bunny", "Dance_Cat", "Dance_Dog"];

    private int _currentIndex = NONE;

    /// <summary>Raised with the chosen button's index; every button, the screen and the carpet hear it.</summary>
    public static event Action<int>? OnButtonPress;

    public int CurrentIndex => _currentIndex;

    public void OnPointerClick(PointerEvent e)
    {
        OnButtonPress?.Invoke(_buttonIndex);
        _soundPlayer?.Play(_onClickSoundName, loop: true, volume: 1f);
    }

    public void SetPressed(int index)
    {
        _currentIndex = index;
        var isMine = index == _buttonIndex;
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = isMine ? _spriteOn : _spriteOff;
        }

        // Another song was chosen: this one's loop gives way, so only one song plays at a time.
        if (!isMine && _soundPlayer.IsAlive() && _soundPlayer!.IsPlaying())
        {
            _soundPlayer.Stop();
        }

        if (index >= 0 && index < _skinNames.Length)
        {
            _screen?.ShowSkin(_skinNames[index]);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentIndex }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, logError: false, key: PD_KEY) && record is not null && record.value == _buttonIndex)
        {
            OnButtonPress?.Invoke(record.value);
        }
    }

    protected override void OnCreate()
    {
        OnButtonPress += SetPressed;
        // The song is the child's choice of the moment: a visit starts quiet, whatever played when the level was left.
        _soundPlayer?.SetIgnorePD(true);
    }

    protected override void OnDestroy() => OnButtonPress -= SetPressed;
}
