using Engine.Rendering;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>A draggable sound object: its on and off looks are shown through the item, so its touch shape follows them.</summary>
public class LevelToggleableAudioItemHandler : LevelToggleableAudio
{
    private LevelItem? _levelItem;

    public override void SetSprite(Sprite? sprite)
    {
        _levelItem ??= GetComponent<LevelItem>();
        _levelItem?.SetSprite(sprite);
    }
}
