/*
 * Drives two kinds of gift box on the upper floor through a real launch, a tap, a save and a
 * second launch. Each test waits for pending saves to finish, taps the box, checks what changes at
 * once, then polls with a time limit for what takes a while. Only after the box is destroyed does
 * it save and launch again from the first launch's driver, so the second visit to the room shows
 * what was kept. The error list must be empty in both launches.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Game.Level;
using Lumora.Content.Home;
using Lumora.Content.Places;
using Lumora.Content.Places.ModernHouse;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>The gift boxes of the room to furnish, tapped as a child would, and the room after the next launch.</summary>
public sealed class UpperFloorGiftBoxTests
{
    /// <summary>
    /// The box's PDPrefab component goes with the tap itself, while the box object lives on until a
    /// later frame, so the two are checked separately.
    /// </summary>
    [Fact]
    public void A_tap_flies_the_plants_into_the_items_menu_and_the_box_is_gone_for_good()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            var box = Objects.FindFirst<LevelItemsMenuShopPack>()!;
            Assert.Equal(StorePackType.CozyPlantsL4, box.GetStorePackType());
            // The pattern also fails on a null Instance, so this waits for the manager to exist as
            // well as for its pending save to be done.
            Assert.True(launch.RunUntil(() => PersistentDataManager.Instance is { IsSaveDue: false }, 3f));

            launch.TapOnScreenAt(box.Transform.Position + new Vector3(0f, PlaceGiftBoxes.BOX_SIZE / 2f, 0f));
            Assert.True(box.IsClicked);
            Assert.True(LevelMakerManager.Instance!.IsInMakerMode);
            Assert.Null(box.GetComponent<PDPrefab>());
            var menu = LevelMakerItemsMenu.Instance!;
            // A visible menu is not enough: the pointer system must be enabled too before the wait
            // ends.
            Assert.True(launch.RunUntil(() => menu.IsVisible && PointerEventSystem.Current!.Enabled, 6f));
            Assert.Equal(MakerCatalogue.PLANTS_PACK, menu.InsideSubcategory);
            Assert.True(launch.RunUntil(() => box.IsDestroyed, 5f));
            PersistentDataManager.Instance!.SaveAtSavePoint();
            Assert.Empty(launch.Errors);

            // Reusing the variable makes the finally block dispose the newest launch.
            launch = StartupDriver.Launch(launch);
            var next = launch;
            Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
            next.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            Assert.Null(Objects.FindFirst<LevelItemsMenuShopPack>());
            Assert.Empty(next.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    /// <summary>
    /// The floor tiles box: a tap opens it, the room goes into edit mode and the floor's own menu opens by itself; what
    /// sprang out of the box is gone, and the next launch has no box and no menu open.
    /// </summary>
    [Fact]
    public void A_tap_on_the_tiles_box_opens_the_floors_menu_in_edit_mode_and_the_box_is_gone_for_good()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            // Single throws unless exactly one box holds this pack; a box without a spawn handler
            // yields null and is passed over.
            var box = Objects.FindAll<LevelPDBulkDataShopPack>().Single(b => b.GetComponent<LevelStorePackSpawnHandler>()?.GetStorePackType() == MakerTilesGiftBox.PACK);
            // The floor is recognised by its MeshSkew, which no other customizable static element
            // here may carry, or Single throws.
            var floor = Objects.FindAll<Trov.LevelMaker.Customization.LevelMakerCustomizationStaticElementHandler>().Single(h => h.SceneObject.GetComponent<Trov.MeshSkew>() is not null);
            var menu = Objects.FindFirst<Trov.LevelMaker.Customization.LevelMakerItemCustomizationMenu>()!;
            Assert.True(launch.RunUntil(() => PersistentDataManager.Instance is { IsSaveDue: false }, 3f));
            Assert.False(menu.IsVisible);

            launch.TapOnScreenAt(box.Transform.Position + new Vector3(0f, PlaceGiftBoxes.BOX_SIZE / 2f, 0f));
            Assert.True(box.IsClicked);
            Assert.True(LevelMakerManager.Instance!.IsInMakerMode);
            Assert.True(launch.RunUntil(() => menu.IsVisible, 3f));
            Assert.Same(floor, menu.CurrentObjectHandler?.GetComponent<Trov.LevelMaker.Customization.LevelMakerCustomizationStaticElementHandler>());
            // Checked as soon as the menu shows, before the wait for the box itself to be
            // destroyed.
            Assert.Null(Objects.FindFirst<LevelStorePackTiles>());
            Assert.True(launch.RunUntil(() => box.IsDestroyed, 5f));
            PersistentDataManager.Instance!.SaveAtSavePoint();
            Assert.Empty(launch.Errors);

            launch = StartupDriver.Launch(launch);
            var next = launch;
            Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
            next.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            // Gives a menu that opens by itself time to appear; without the wait the check below
            // could pass too early.
            next.Seconds(1.5f);
            // Filters by pack, so bulk boxes with other packs may still stand in the room.
            Assert.DoesNotContain(Objects.FindAll<LevelPDBulkDataShopPack>(), b => b.GetComponent<LevelStorePackSpawnHandler>()?.GetStorePackType() == MakerTilesGiftBox.PACK);
            Assert.False(Objects.FindFirst<Trov.LevelMaker.Customization.LevelMakerItemCustomizationMenu>()!.IsVisible);
            Assert.Empty(next.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }
}
