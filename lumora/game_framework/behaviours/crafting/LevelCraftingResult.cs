using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.Behaviours;

/// <summary>What a tool makes of one crafting type: the menu's main thumbnail and the things that can be made.</summary>
public sealed class LevelCraftingResult
{
    public LevelCraftingType type;
    public Sprite? hudThumb;
    public List<PDPrefabReference> outcomes = new();

    public PDPrefabReference? GetOutcomePrefab(int index) => index >= 0 && index < outcomes.Count ? outcomes[index] : null;
}
