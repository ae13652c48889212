using Engine.Rendering;

namespace Trov.Level;

/// <summary>A template made from a layered drawing: it takes its pictures by layer name and may keep layers out.</summary>
public interface IEditor_PSDToLevelPrefabVariantBase
{
    void Editor_PSDToLevelPrefabVariantInit(IReadOnlyDictionary<string, Sprite> spritesByName)
    {
    }

    bool Editor_PSDToLevelPrefabVariantTryGetChildrenToIgnoreInHierarchy(out HashSet<string>? childrenToIgnore)
    {
        childrenToIgnore = null;
        return false;
    }
}
