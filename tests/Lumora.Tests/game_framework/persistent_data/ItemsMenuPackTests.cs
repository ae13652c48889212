/*
 * Registers a prefab path list and two item catalogues as resources, then asks a pack component
 * for its prefab guids. The names in the catalogues become guids through the last part of the
 * registered paths, so Lamp gives g-lamp by way of Shop/Lamp.
 */
using Engine;
using Engine.Resources;
using Game.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class ItemsMenuPackTests
{
    /// <summary>
    /// With both catalogues the lamp is listed twice, since repeats are kept; with neither, the
    /// answer is false with an empty list.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "g-swing", "g-lamp", "g-lamp" })]
    [InlineData(false, true, new[] { "g-lamp" })]
    [InlineData(false, false, new string[0])]
    public void A_menu_pack_lists_the_zones_catalogue_then_the_level_makers_for_its_pack_name(bool inZones, bool inMaker, string[] expected)
    {
        using var t = TestEngine.Create();
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [new() { guid = "g-lamp", path = "Shop/Lamp" }, new() { guid = "g-swing", path = "Park/Swing" }],
        });
        Catalogue(LevelMakerItemsCategoriesType.UGC, inZones ? ["Swing", "Lamp"] : null);
        Catalogue(LevelMakerItemsCategoriesType.LevelMaker, inMaker ? ["Lamp"] : null);
        IPDItemsMenuPack pack = new SceneObject("Pack").AddComponent<MenuPack>()!;

        Assert.Equal(expected.Length > 0, pack.TryGetPrefabGuids(out var guids));
        Assert.Equal(expected, guids);
        var maker = LevelMakerItemsCategoriesData.GetData(LevelMakerItemsCategoriesType.LevelMaker);
        // Holds in every row, because even the catalogue without the pack lists the lamp under
        // OtherPack.
        Assert.Equal((true, false), (maker.IsMenuContainsPrefab("g-lamp"), maker.IsMenuContainsPrefab("g-swing")));
    }

    /// <summary>
    /// Null items still register a catalogue, but its only pack has another name, so the lookup by
    /// pack name finds nothing.
    /// </summary>
    private static void Catalogue(LevelMakerItemsCategoriesType type, string[]? items) =>
        Resources.Register(LevelMakerItemsCategoriesData.RESOURCES_PATH_PREFIX + type, new LevelMakerItemsCategoriesData
        {
            packs = items is null ? [new() { name = "OtherPack", items = ["Lamp"] }] : [new() { name = StorePackType.None.GetPackName(), items = [.. items] }],
        });

    private sealed class MenuPack : Component, IPDItemsMenuPack
    {
        public StorePackType GetStorePackType() => StorePackType.None;
    }
}
