using Engine;
using Engine.Input;
using Engine.Rendering;
using KelmCore;
using Trov;

namespace Game.Level;

/// <summary>
/// A top or base button of a baking machine: a tap while it is lit presses it and makes the machine's next step. Its
/// looks are the machine's skins "Button_<i>_Off", "_On" and "_Selected", or its own sprites when drawn without one.
/// </summary>
public abstract class LevelBakingMachineButtonBase : Component, IPointerClickReceiver, IPointerDownReceiver
{
    public enum StateType
    {
        None = 0,
        Normal = 1,
        Pressed = 2,
        Disabled = 3,
    }

    public int _index;
    public string _clickSoundName = string.Empty;

    /// <summary>Scene data for a button drawn without a skeleton: its light and the sprites of its three looks.</summary>
    public SpriteView? _spriteRenderer;
    public Sprite? _offSprite;
    public Sprite? _onSprite;
    public Sprite? _selectedSprite;

    protected LevelBakingMachine? _machine;
    private StateType _currentStateType;

    public void Init(LevelBakingMachine machine) => _machine = machine;

    public StateType GetStateType() => _currentStateType;

    public void SetState(StateType stateType) => _currentStateType = stateType;

    public string GetAnimationsNamePrefix() => "Button_" + _index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Shows the look of a skin suffix on the button's own sprite.</summary>
    public void ShowLook(string suffix)
    {
        if (!_spriteRenderer.IsAlive())
        {
            return;
        }

        _spriteRenderer!.Sprite = suffix switch
        {
            LevelBakingMachine.BUTTON_ON_SUFFIX => _onSprite,
            LevelBakingMachine.BUTTON_SELECTED_SUFFIX => _selectedSprite,
            _ => _offSprite,
        };
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _currentStateType != StateType.Normal || _machine is null)
        {
            return;
        }

        _currentStateType = StateType.Pressed;
        PlayClickSound();
        OnClickInternal();
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
    }

    public virtual void PlayClickSound()
    {
        if (!string.IsNullOrEmpty(_clickSoundName))
        {
            SoundManager.Instance?.Play(_clickSoundName, 1f, 1f, 0);
        }
    }

    protected abstract void OnClickInternal();
}
