using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A toy animal stepping through its looks: its first look has one sound, every other look the second.</summary>
public class LevelToggleableAnimal : LevelSimpleToggleableItem
{
    public string _alternativeSoundName = string.Empty;

    public override void PlaySound()
    {
        if (string.IsNullOrEmpty(SoundName) || string.IsNullOrEmpty(_alternativeSoundName))
        {
            return;
        }

        ToggleStep.PlaySound(SoundPlayer, CurrentIndex == 0 ? SoundName : _alternativeSoundName, Volume);
    }
}
