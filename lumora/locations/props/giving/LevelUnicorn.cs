using System.Globalization;
using Engine.Input;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A toy unicorn: a tap makes a rainbow dropping with a giggle, a pick-up a sparkly sound; a sound never cuts another.</summary>
public class LevelUnicorn : LevelSimpleSpawnerItem
{
    public const string DROPPING_SOUND = "Fantasy_Unicorn_Rainbow_Poop_";
    public const string PICK_UP_SOUND = "Fantasy_Unicorn_Emit_";

    public GameSoundPlayer? _soundPlayer;

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        PlayIfQuiet(DROPPING_SOUND, TrovUtils.GetRandomNumberInRange(1, 3));
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        PlayIfQuiet(PICK_UP_SOUND, TrovUtils.GetRandomNumberInRange(1, 6));
    }

    private void PlayIfQuiet(string sound, int number)
    {
        if (_soundPlayer is not null && !_soundPlayer.IsPlaying())
        {
            _soundPlayer.Play(sound + number.ToString(CultureInfo.InvariantCulture), loop: false, volume: 1f);
        }
    }
}
