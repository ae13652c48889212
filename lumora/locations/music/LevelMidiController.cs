using Engine;
using Engine.Rendering;
using Game.PersistentData;
using Trov;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A pad controller: a tap on a pad plays that pad's loop on the speaker, a tap on the playing pad stops it. Lamps
/// anywhere in the level follow whichever controller was tapped. The pad that plays is saved and plays again on load.
/// </summary>
public class LevelMidiController : Component, IHasPersistentData
{
    public const string INDEX_ERROR = "Index out of bounds!";

    public SpriteView? _spriteRenderer;
    public Sprite? _onState;
    public Sprite? _offState;
    public LevelMidiControllerSpeaker? _speaker;
    public LevelMidiControllerButton[] _buttons = [];

    private int _clickedButtonPosition;

    public static event Action<bool>? OnMidiControllerSetActiveAction;

    /// <summary>0 when no pad plays, else the playing pad's place counted from 1.</summary>
    public int ClickedButtonPosition => _clickedButtonPosition;

    public void OnButtonClick(LevelMidiControllerButton clickedButton)
    {
        var wasPressed = clickedButton.IsPressed;
        OnMidiControllerSetActiveAction?.Invoke(!wasPressed);
        if (!wasPressed)
        {
            Show(_onState);
            foreach (var button in _buttons)
            {
                button.SetState(button == clickedButton);
            }

            _clickedButtonPosition = Array.IndexOf(_buttons, clickedButton) + 1;
            _speaker?.PlaySound(clickedButton.ClipName);
            return;
        }

        Show(_offState);
        clickedButton.SetState(false);
        _speaker?.StopSound();
        _clickedButtonPosition = 0;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelMidiControllerPD { clickedButtonPosition = _clickedButtonPosition });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelMidiControllerPD>(allData, out var record) || record is null)
        {
            return;
        }

        _clickedButtonPosition = record.clickedButtonPosition;
        if (_clickedButtonPosition < 1)
        {
            return;
        }

        if (_clickedButtonPosition > _buttons.Length)
        {
            Log.Error(INDEX_ERROR, this);
            return;
        }

        OnButtonClick(_buttons[_clickedButtonPosition - 1]);
    }

    private void Show(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }
    }
}
