using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A folding map stepping through its poses: its first pose has one sound, every other pose the second.</summary>
public class LevelToggleableMap : LevelSimpleToggleableSpineItem
{
    public string _alternativeSoundName = string.Empty;

    public override void PlaySound()
    {
        if (string.IsNullOrEmpty(_soundName) || string.IsNullOrEmpty(_alternativeSoundName))
        {
            return;
        }

        ToggleStep.PlaySound(_soundPlayer, CurrentIndex == 0 ? _soundName : _alternativeSoundName, _volume);
    }
}
