using Engine;
using KelmCore;

namespace Trov.Level;

/// <summary>A sound of the item in place of its default one for one action (pointer down, click, pick-up).</summary>
public abstract class LevelSoundItemHandlerBase : Component
{
    [Saved]
    private string? _soundName;

    public string? SoundName
    {
        get => _soundName;
        set => _soundName = value;
    }

    public virtual void PlaySound()
    {
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f, 1f, SoundManager.DEFAULT_CHANNEL, false);
        }
    }
}
