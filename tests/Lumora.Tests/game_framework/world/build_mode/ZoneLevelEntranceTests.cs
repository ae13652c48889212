/*
 * Drives the launched game through its own buttons and screen taps to check how a shop block on
 * the zone is tied to its saved level. The block's GUID becomes the scene suffix when the door is
 * entered, and scene name plus GUID form the id of the save file. One test follows that id from
 * entering to deletion; the other overwrites the GUID with unacceptable values and expects the
 * door to stay shut. Both place the shop in build mode, then leave that mode before using the
 * door.
 */
using Engine;
using Lumora.Content.Places.IceCreamLayout;
using Lumora.Content.World.Zone;
using Lumora.Tests.content;
using Trov;
using Trov.PersistentData;
using Trov.World;

namespace Lumora.Tests.game_framework.world.build_mode;

public sealed class ZoneLevelEntranceTests
{
    /// <summary>
    /// Out of build mode a shop's door opens its own copy of the shop, saved under the block's GUID; deleting the
    /// block (after the question) deletes that saved copy.
    /// </summary>
    [Fact]
    public void A_shops_door_opens_its_own_shop_saved_under_its_guid_and_deleting_the_shop_deletes_that_save()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.SHOPS_PACK);
        game.Tap("Items Menu Close");
        game.Tap("Build Button");
        var shop = Assert.Single(BuildZone.Blocks());

        game.TapOnScreenAt(new System.Numerics.Vector3(shop.GetFrontCenter(), 0f));
        Assert.True(game.RunUntil(() => game.ActiveScene == IceCreamLayoutScene.NAME));
        game.Seconds(0.5f);
        var guid = GameSceneManager.CurrentSceneSuffix;
        Assert.False(string.IsNullOrEmpty(guid));
        // Rebuilding the id from scene name and suffix gives the key used below to look for the
        // file, so it must be taken while the shop is still the active scene.
        var sceneId = GameSceneManager.CreateSceneId(IceCreamLayoutScene.NAME, guid);
        Assert.Equal(sceneId, GameSceneManager.GetActiveSceneId());

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == Lumora.Content.World.WorldMapScene.NAME && WorldManager.IsManagerPostInit));
        Assert.True(File.Exists(PDPaths.TryGetFullPath(PersistentDataManager.GetFolderWithoutOverrides(), sceneId)));
        // The map was loaded again, so the block is looked up afresh; the equal GUID proves it is
        // the same shop restored from the save.
        shop = Assert.Single(BuildZone.Blocks());
        Assert.Equal(guid, shop.GetComponent<PDSceneObject>()!.SceneGuid);

        BuildZone.StartBuilding(game);
        // With build mode on, the same tap that opened the door before now picks the block, which
        // the delete button then acts on.
        game.TapOnScreenAt(new System.Numerics.Vector3(shop.GetFrontCenter(), 0f));
        game.Tap("Build Delete Button");
        game.Tap("Build Delete Yes");
        game.T.Frames(2);
        Assert.Empty(BuildZone.Blocks());
        Assert.False(File.Exists(PDPaths.TryGetFullPath(PersistentDataManager.GetFolderWithoutOverrides(), sceneId)));
        Assert.Empty(game.Errors);
    }

    /// <summary>A GUID that is not letters, digits, "_" and "-" never names a file: the door stays shut and says why.</summary>
    [Theory]
    [InlineData("../World")]
    [InlineData("a/b")]
    [InlineData("shop.1")]
    public void A_door_whose_guid_could_leave_the_save_folder_is_refused(string guid)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.SHOPS_PACK);
        game.Tap("Items Menu Close");
        game.Tap("Build Button");
        var entrance = Assert.Single(BuildZone.Blocks()).GetComponent<UGCLevelEntrance>()!;
        // Swapping the GUID on a shop placed the normal way leaves the bad GUID as the one thing
        // that can keep the door shut.
        entrance.GetComponent<PDSceneObject>()!.SetSceneGuid(guid);

        Assert.False(entrance.TryGetSceneId(out _));
        entrance.PerformClick();
        game.Seconds(0.5f);
        Assert.Equal(Lumora.Content.World.WorldMapScene.NAME, game.ActiveScene);
        // The refusal is expected to be logged, so this test looks for the message instead of
        // asserting an empty error list.
        Assert.Contains(game.Errors, e => e.Contains("refused scene guid", StringComparison.Ordinal));
    }
}
