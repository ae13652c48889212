using Engine.Input;
using KelmCore;
using Trov.Level;

namespace Game.Level;

/// <summary>A camping stove that a tap switches on and off, with a click of its own for each.</summary>
public class LevelBurner : LevelItem
{
    public const string ON_SOUND = "Camping_Stove_On";
    public const string OFF_SOUND = "Camping_Stove_Off";

    public LevelFryArea? _fryArea;

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        if (_fryArea is null)
        {
            return;
        }

        // The sound says what the tap does: switching on sounds "on".
        SoundManager.Instance?.Play(_fryArea.IsOn ? OFF_SOUND : ON_SOUND);
        _fryArea.ToggleState();
    }
}
