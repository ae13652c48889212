using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A game console wired to a television: a tap switches it on, and once its start tune has played the television
/// shows the console's game; a tap on the television while it plays switches the console off. Its state is saved.
/// </summary>
public class LevelStationaryConsole : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData
{
    public const string ON_SOUND = "Console_On";
    public const string OFF_SOUND = "Console_Off";

    public GameSoundPlayer? _soundPlayer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public LevelTelevision? _television;

    public bool IsInteractable { get; private set; } = true;

    public bool IsOn { get; private set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !IsInteractable || (_television.IsAlive() && _television!.IsCarpetGame))
        {
            return;
        }

        var wasOn = IsOn;
        IsInteractable = false;
        IsOn = !wasOn;
        if (!wasOn)
        {
            SyncState();
            var length = PlayOnOffSound();
            Utils.SetTimer(this, length, () =>
            {
                _television?.OnConsoleClick();
                IsInteractable = true;
            });
            return;
        }

        _television?.OnConsoleClick();
        SwitchOffNextFrame();
    }

    /// <summary>The television was switched by its own tap or its game changed: a console that is on goes off.</summary>
    public void OnTelevisionClick()
    {
        if (!IsOn)
        {
            return;
        }

        IsInteractable = false;
        IsOn = false;
        SwitchOffNextFrame();
    }

    public void SyncState()
    {
        if (GetComponent<SpriteView>() is { } view && (_onSprite is not null || _offSprite is not null))
        {
            view.Sprite = IsOn ? _onSprite : _offSprite;
        }
    }

    /// <summary>Plays the on or off tune; its length.</summary>
    public float PlayOnOffSound() => _soundPlayer.IsAlive() ? _soundPlayer!.Play(IsOn ? ON_SOUND : OFF_SOUND, false, 1f) : 0f;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelStationaryConsolePD { isOn = IsOn });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelStationaryConsolePD>(allData, out var saved, false) && saved is not null)
        {
            IsOn = saved.isOn;
            SyncState();
        }
    }

    private void SwitchOffNextFrame() => Utils.ExecuteNextFrame(this, () =>
    {
        SyncState();
        PlayOnOffSound();
        IsInteractable = true;
    });
}
