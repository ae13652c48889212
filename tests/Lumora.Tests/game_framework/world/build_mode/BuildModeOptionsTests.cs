/*
 * Plays the options menu of a tapped build mode item: turning, deleting, and hiding when something
 * else takes over. The tests tap through the real interface with StartupDriver, use BuildZone to
 * enter build mode and place pieces, then read the result from the scene and from UGCManager's
 * selection. The order of taps matters, because the rotate and delete buttons act on the selected
 * item and a new piece goes onto it.
 */
using Engine;
using Lumora.Content.World.Zone;
using Lumora.Tests.content;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.World;

namespace Lumora.Tests.game_framework.world.build_mode;

public sealed class BuildModeOptionsTests
{
    /// <summary>
    /// A tapped shop turns on its cell (its door to the side, its level kept); with a bench on its roof it does not
    /// turn; the bench deletes at once, the shop, which holds a level, only after the question.
    /// </summary>
    [Fact]
    public void A_shop_turns_in_place_refuses_to_turn_under_a_bench_and_asks_before_it_is_deleted()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.SHOPS_PACK);
        game.Tap("Items Menu Close");
        var shop = Assert.Single(BuildZone.Blocks());
        // Cell and scene guid are noted before the turn, because the turn replaces the object and
        // only these show that it is still the same shop.
        var cell = shop.GetBottomCShapeMinMaxInProjected2D().Min;
        var guid = shop.GetComponent<PDSceneObject>()!.SceneGuid;

        game.TapOnScreenAt(new System.Numerics.Vector3(shop.GetFrontCenter(), 0f));
        Assert.Same(shop, UGCManager.Instance!.SelectedItem);
        game.Tap("Build Rotate Button");
        game.T.Frames(2);
        var turned = Assert.Single(BuildZone.Blocks());
        // Turning does not rotate the object: a new one made from the side-facing prefab takes
        // over the cell, the scene guid and the selection.
        Assert.NotSame(shop, turned);
        Assert.Equal(ZoneCatalogue.ICE_CREAM_SIDE_GUID, turned.GetComponent<PDPrefab>()!.PrefabGuid);
        Assert.True(System.Numerics.Vector2.Distance(cell, turned.GetBottomCShapeMinMaxInProjected2D().Min) < 0.01f);
        Assert.Equal(guid, turned.GetComponent<PDSceneObject>()!.SceneGuid);
        Assert.Same(turned, UGCManager.Instance.SelectedItem);

        // The turned shop is still selected, so the bench lands on its roof, as the owner check
        // confirms.
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.PARK_PACK);
        game.Tap("Items Menu Close");
        var bench = Assert.Single(Objects.FindAll<UGCFlatFloorItem>());
        Assert.Same(turned, bench.GetOwner());
        // The shop is tapped again so that the rotate button acts on it and not on the bench just
        // placed.
        game.TapOnScreenAt(new System.Numerics.Vector3(turned.GetFrontCenter(), 0f));
        game.Tap("Build Rotate Button");
        game.T.Frames(2);
        // A turn would have put a new object here, so finding the same one proves the refusal.
        Assert.Same(turned, Assert.Single(BuildZone.Blocks()));

        game.TapOnScreenAt(new System.Numerics.Vector3(bench.Position2D, 0f));
        game.Tap("Build Delete Button");
        game.T.Frames(2);
        Assert.Empty(Objects.FindAll<UGCFlatFloorItem>());

        game.TapOnScreenAt(new System.Numerics.Vector3(turned.GetFrontCenter(), 0f));
        game.Tap("Build Delete Button");
        var question = Objects.FindFirst<UGCDeleteItemMessage>()!;
        Assert.True(question.IsShown);
        // The shop must still stand while the question is open; only the Yes button removes it.
        Assert.Single(BuildZone.Blocks());
        game.Tap("Build Delete Yes");
        game.T.Frames(2);
        Assert.Empty(BuildZone.Blocks());
        Assert.Null(UGCManager.Instance.SelectedItem);
        Assert.Empty(game.Errors);
    }
    /// <summary>
    /// The delete-and-turn menu of a tapped shop goes once the ground is chosen or the catalogue opens, so the
    /// catalogue's first card, drawn where the menu stood, takes the tap and the shop stays.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shops_menu_goes_when_the_ground_is_chosen_or_the_catalogue_opens_and_the_first_card_takes_the_tap(bool groundFirst)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.SHOPS_PACK);
        game.Tap("Items Menu Close");
        var shop = Assert.Single(BuildZone.Blocks());
        var options = Objects.FindFirst<LevelMakerObjectSimpleOptionsMenu>()!;

        game.TapOnScreenAt(new System.Numerics.Vector3(shop.GetFrontCenter(), 0f));
        Assert.True(options.IsShown);
        // One row hides the menu by choosing the ground first; the other opens the catalogue while
        // the shop is still selected, so opening it has to hide the menu.
        if (groundFirst)
        {
            game.TapOnScreenAt(new System.Numerics.Vector3(BuildZone.Floor().GetCetnerPosition(), 0f));
            Assert.Same(BuildZone.Floor(), UGCManager.Instance!.SelectedItem);
            Assert.False(options.IsShown);
        }

        game.Tap("Build Items Button");
        Assert.False(options.IsShown);
        // The catalogue is already open, so the helper goes straight to the cards and does not tap
        // the items button again.
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.SHOPS_PACK);
        Assert.True(shop.IsAlive());
        // Searches at every depth below the floor, so the new shop counts whether it stands on the
        // ground or on the first shop, which is still selected when the ground was not tapped.
        Assert.Equal(2, BuildZone.Floor().SceneObject.GetComponentsInChildren<UGCGridItem>().Count);
        Assert.Empty(game.Errors);
    }
}
