using Engine;
using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.Behaviours;

/// <summary>What a tool makes of one crafting type: the menu's main thumbnail and the things that can be made.</summary>
public sealed class LevelCraftingResult
{
    public LevelCraftingType type;
    public Sprite? hudThumb;
    public List<PDPrefabReference> outcomes = new();

    /// <summary>The template of outcome <paramref name="index"/>; none for an index outside the list (logged) or a blank reference.</summary>
    public PDPrefabReference? GetOutcomePrefab(int index)
    {
        if (!TrovUtils.IsValidIndex(outcomes, index))
        {
            return null;
        }

        var reference = outcomes[index];
        return string.IsNullOrWhiteSpace(reference?.prefabGuid) ? null : reference;
    }
}
