using Engine;
using Engine.Rendering;

namespace Trov.Behaviours;

/// <summary>On a thing a tool makes: its thumbnail in the crafting menu.</summary>
public class LevelCraftingOutcomeItemHandler : Component
{
    public Sprite? _thumbSprite;

    public Sprite? ThumbSprite => _thumbSprite;
}
