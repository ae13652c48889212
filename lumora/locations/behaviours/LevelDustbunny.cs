using Engine.Input;
using KelmCore;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A dust bunny that squeaks one of its three sounds when tapped or picked up.</summary>
public class LevelDustbunny : LevelItem
{
    public const string SOUND_PREFIX = "Dustbunny_";
    public const int SOUND_COUNT = 3;

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        PlaySound();
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        PlaySound();
    }

    private static void PlaySound() => SoundManager.Instance?.Play(SOUND_PREFIX + TrovUtils.GetRandomNumberInRange(1, SOUND_COUNT + 1), 1f);
}
