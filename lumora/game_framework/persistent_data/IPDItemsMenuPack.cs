using Game.Level;
using Trov.LevelMaker;

namespace Trov.PersistentData;

/// <summary>A pack of templates that stands for a content pack of the catalogues.</summary>
public interface IPDItemsMenuPack : IPDPack
{
    StorePackType GetStorePackType();

    /// <summary>The templates the catalogues list for the content pack: the zones' catalogue first, then the level maker's (repeats stay).</summary>
    bool TryGetPrefabGuids(out List<string> prefabGuids)
    {
        var packName = GetStorePackType().GetPackName();
        prefabGuids = new List<string>();
        foreach (var type in new[] { LevelMakerItemsCategoriesType.UGC, LevelMakerItemsCategoriesType.LevelMaker })
        {
            if (LevelMakerItemsCategoriesData.GetData(type).TryGetPrefabsInPack(packName, out var guids))
            {
                prefabGuids.AddRange(guids!);
            }
        }

        return prefabGuids.Count > 0;
    }
}
