using Engine.Input;
using KelmCore;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A pop toy: each tap pops one of its four sounds, the same on every player's device.</summary>
public class LevelPopit : LevelItem
{
    public const string SOUND_PREFIX = "Pop_It_";
    public const int SOUND_COUNT = 4;

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        SoundManager.Instance?.Play(SOUND_PREFIX + TrovUtils.GetRandomNumberInRange(1, SOUND_COUNT + 1), 1f);
    }
}
