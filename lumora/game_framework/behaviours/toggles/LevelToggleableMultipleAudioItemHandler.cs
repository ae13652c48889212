using Engine.Rendering;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>A draggable sound object with several sounds: each look is shown through the item, so its touch shape follows it.</summary>
public class LevelToggleableMultipleAudioItemHandler : LevelToggleableMultipleAudio
{
    private LevelItem? _levelItem;

    public override void SetSprite(Sprite? sprite)
    {
        _levelItem ??= GetComponent<LevelItem>();
        _levelItem?.SetSprite(sprite);
    }
}
