/*
 * Checks that a lot's ready-made shop is placed once and that copies of a preset each open a level
 * of their own. The first test plays the whole game, leaving and re-entering the map so that the
 * lot is rebuilt from its save each time. The second feeds saved records straight to the floor
 * handler, and the third calls the preset holder on hand-made objects and reads the resulting
 * files. The handler's DidSpawnPreset flag, not the presence of a shop, decides whether one is
 * placed.
 */
using Engine;
using Engine.Resources;
using Lumora.Content.Home;
using Lumora.Content.Places.IceCreamLayout;
using Lumora.Content.World.Zone;
using Lumora.Tests.content;
using Trov;
using Trov.PersistentData;
using Trov.World;

namespace Lumora.Tests.game_framework.world.build_mode;

/// <summary>The lot beside the zone that starts with a ready-made shop, placed once in the zone's life.</summary>
public sealed class ZonePresetTests
{
    /// <summary>
    /// Looked up on each call because the map's floors are replaced on every visit; the alive check
    /// skips destroyed floors, and Single fails if the lot is missing or doubled.
    /// </summary>
    private static UGCGridFloor Lot() => UGCGridFloor.List.Single(f => f.IsAlive() && f.SceneObject.Name == WorldMapZone.PRESET_LOT_NAME);

    /// <summary>
    /// OfType also drops the nulls from children that carry no grid item, so the count covers real
    /// items.
    /// </summary>
    private static List<UGCGridItem> Shops() =>
        Lot()._gridItemsParent!.Children.Select(c => c.SceneObject.GetComponent<UGCGridItem>()).OfType<UGCGridItem>().ToList();

    /// <summary>The first map has the shop on the lot, its door opening a level of its own; deleted, it does not come back.</summary>
    [Fact]
    public void The_lot_gets_its_shop_the_first_time_and_never_again()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        game.Seconds(0.5f);
        var shop = Assert.Single(Shops());
        Assert.True(shop.GetComponent<UGCLevelEntrance>()!.TryGetSceneId(out var sceneId));
        Assert.StartsWith(IceCreamLayoutScene.NAME + "_", sceneId);
        Assert.True(Lot().GetComponent<UGCNewPresetGridFloorHandler>()!.DidSpawnPreset);
        var guid = shop.GetComponent<PDSceneObject>()!.SceneGuid;

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == HomeScene.NAME));
        game.PlayToMap();
        game.Seconds(0.5f);
        // An equal GUID shows that the shop was restored; a newly placed one would pass the count
        // but not this check.
        Assert.Equal(guid, Assert.Single(Shops()).GetComponent<PDSceneObject>()!.SceneGuid);

        // The shop is destroyed directly, without the build menu, and a frame runs before the map
        // is left, so the save is made from an empty lot.
        Objects.Destroy(Assert.Single(Shops()).SceneObject);
        game.T.Frames(1);
        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == HomeScene.NAME));
        game.PlayToMap();
        game.Seconds(0.5f);
        Assert.Empty(Shops());
        Assert.Empty(game.Errors);
    }

    /// <summary>The floor's record, and the older one a save may hold instead.</summary>
    [Theory]
    [InlineData("{\"UGCNewPresetGridFloorHandlerPD\":\"{\\\"didSpawnPreset\\\":true,\\\"didCameraFocusOnGift\\\":true}\"}", true)]
    [InlineData("{\"BoolPD\":\"{\\\"value\\\":true}\"}", true)]
    [InlineData("{\"BoolPD\":\"{\\\"value\\\":false}\"}", false)]
    [InlineData("{}", false)]
    public void A_saved_floor_says_whether_its_shop_was_placed(string records, bool placed)
    {
        using var t = TestEngine.Create();
        var handler = new SceneObject("Lot").AddComponent<UGCNewPresetGridFloorHandler>();
        // Each value is itself JSON held in a string, keyed by the record's type name, which is
        // why the inline data is escaped twice.
        var data = Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<string, string>>(records)!;
        handler.SetPersistentData(data, null);
        Assert.Equal(placed, handler.DidSpawnPreset);
    }

    /// <summary>Each copy's door gets its own level, which starts from the preset's default data.</summary>
    [Fact]
    public void Two_copies_of_a_preset_open_two_levels_each_starting_from_its_default_data()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        var holder = new SceneObject("Preset").AddComponent<UGCPresetHolder>();
        holder._levelDefaultData = new TextAsset(IceCreamLayoutScene.NAME, "{\"default\":true}");
        var ids = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            var copy = new SceneObject("Copy " + i);
            // The copy needs its own PDSceneObject, since the door's scene id is built from the
            // GUID kept there.
            copy.AddComponent<PDSceneObject>();
            copy.AddComponent<UGCLevelEntrance>()._levelType = LevelType.IceCreamLayout_MKR_L174;
            holder.InitLevelEntranceOnInstance(copy, Lot());
            Assert.True(copy.GetComponent<UGCLevelEntrance>()!.TryGetSceneId(out var sceneId));
            ids.Add(sceneId);
            // The level file exists as soon as the copy is set up, before anyone enters the door,
            // and holds the default text unchanged.
            Assert.True(PDFiles.TryRead(PersistentDataManager.GetFolderWithoutOverrides(), sceneId, out var text));
            Assert.Equal("{\"default\":true}", text);
        }

        Assert.NotEqual(ids[0], ids[1]);
    }
}
