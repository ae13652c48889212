using Engine;
using Engine.Rendering;

namespace Trov.ContextualAnimation;

/// <summary>Lets a food choose the picture the animation menu shows as its large thumbnail.</summary>
public sealed class LevelCAMainThumbOverrideItemHandler : Component
{
    public Sprite? _sprite;

    public bool TryGetSprite(out Sprite? sprite)
    {
        sprite = _sprite;
        return sprite is not null;
    }
}
