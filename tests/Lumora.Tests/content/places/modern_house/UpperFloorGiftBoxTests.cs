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

/// <summary>The house plants box of the room to furnish, tapped as a child would, and the room after the next launch.</summary>
public sealed class UpperFloorGiftBoxTests
{
    [Fact]
    public void A_tap_flies_the_plants_into_the_items_menu_and_the_box_is_gone_for_good()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            var box = Objects.FindFirst<LevelItemsMenuShopPack>()!;
            Assert.Equal(StorePackType.CozyPlantsL4, box.GetStorePackType());
            Assert.True(launch.RunUntil(() => PersistentDataManager.Instance is { IsSaveDue: false }, 3f));

            launch.TapOnScreenAt(box.Transform.Position + new Vector3(0f, PlaceGiftBoxes.BOX_SIZE / 2f, 0f));
            Assert.True(box.IsClicked);
            Assert.True(LevelMakerManager.Instance!.IsInMakerMode);
            Assert.Null(box.GetComponent<PDPrefab>());
            var menu = LevelMakerItemsMenu.Instance!;
            Assert.True(launch.RunUntil(() => menu.IsVisible && PointerEventSystem.Current!.Enabled, 6f));
            Assert.Equal(MakerCatalogue.PLANTS_PACK, menu.InsideSubcategory);
            Assert.True(launch.RunUntil(() => box.IsDestroyed, 5f));
            PersistentDataManager.Instance!.SaveAtSavePoint();
            Assert.Empty(launch.Errors);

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
}
