/*
 * Checks that things in the places are saved and restored as they stood: against the default data,
 * against the template table, and through play that leaves a place, quits and starts again. The
 * first two tests load scenes or spawn templates directly in a TestEngine, while the others drive
 * a StartupDriver through the map, drag things on screen and compare what is found afterwards. The
 * private helpers at the end look things up through the static Objects and Camera.Main, so they
 * answer for whatever is loaded at that moment, and things must be looked up again after a change
 * of scene. A restart is Lifecycle.Quit followed by StartupDriver.Launch with the old driver,
 * after which both the driver and the engine variable must be replaced.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.shared;

public sealed class PlacesSavedTests
{
    [Theory]
    [InlineData(ParkScene.NAME)]
    [InlineData(ModernHouseScene.NAME)]
    public void The_default_data_holds_every_toy_where_the_level_places_it_and_every_template_toy_as_an_instance(string sceneName)
    {
        // The expected data is built from the freshly loaded scene itself, so a toy moved in the
        // level's code fails here until the default data is brought in line.
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        var scene = t.Engine.Scenes.LoadImmediate(sceneName)!;

        var prefabs = new JObject();
        var sceneObjects = new JObject();
        foreach (var (guid, sceneObject) in PersistentDataManager.GetSceneObjects(scene))
        {
            // Scene objects without a PlaceItem are left out of the expected data, so the
            // comparison at the end also fails if the default data holds one of them.
            if (sceneObject.GetComponent<PlaceItem>() is not { } toy)
            {
                continue;
            }

            // A guid written out with hyphens has 36 characters: 32 hex digits and 4 hyphens.
            Assert.Equal(36, guid.Length);
            // A toy built from a template appears twice: here under its template's guid, and below
            // under its own scene guid. A toy without PDPrefab has only the second entry.
            if (toy.GetComponent<PDPrefab>() is { } prefab)
            {
                prefabs[prefab.PrefabGuid] = new JArray(prefab.GetSceneObjectsData());
            }

            sceneObjects[guid] = JObject.FromObject(toy.GetPersistentData());
        }

        // These two keys are the whole document; any further top-level key in the default data
        // makes the comparison fail.
        var expected = new JObject { ["Prefabs"] = prefabs, ["SceneObjects"] = sceneObjects };
        // The message carries the full expected JSON, so a failing run shows what the data has to
        // contain. TryGetData comes first because AllData can only be read once defaults is set.
        Assert.True(LevelDefaultData.TryGetData(sceneName, out var defaults), $"no default data; it should be:\n{expected.ToString(Formatting.Indented)}");
        // DeepEquals ignores the order of an object's properties but not the order of an array's
        // items, and a whole number differs from the same value written as a decimal, so 1 and 1.0
        // do not match.
        Assert.True(JToken.DeepEquals(expected, defaults!.AllData), $"the default data should be:\n{expected.ToString(Formatting.Indented)}");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Every_row_of_the_template_table_builds_an_instance_of_its_own_template_guid()
    {
        // No place is loaded here: registering the scenes is enough for the table to be read and
        // its templates to be spawned one by one.
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);

        var rows = PrefabGuidPaths.Get()!.paths;
        // Kept as a list of its own because the loop below uses it again, to tell which rows must
        // build a PlaceItem.
        var toys = PlaceToys.Templates.Select(toy => toy.PrefabGuid).ToList();
        // One line per place or kind of template, so each new one is a line of its own.
        var expected = new List<string>(toys);
        // From here on each owner of templates adds its guids. A guid must be added as often as
        // the table has rows for it, which is once when the row is unique; the order of these
        // lines has no effect.
        expected.AddRange(ParkGadgets.TemplateGuids);
        expected.AddRange(CraftingCorner.TemplateGuids);
        expected.Add(PlacePeople.CHARACTER_PREFAB_GUID);
        expected.AddRange(Lumora.Content.Places.PetShop.PetShopAvatarTemplates.TemplateGuids);
        expected.Add(PlaceClothes.TEMPLATE_GUID);
        expected.Add(PlaceClothes.PLAIN_TEMPLATE_GUID);
        expected.Add(PlaceClothes.SINGLE_STATE_TEMPLATE_GUID);
        expected.AddRange([ToddlerClothes.TEMPLATE_GUID, ToddlerClothes.SOCKS_TEMPLATE_GUID, ToddlerClothes.SHOES_TEMPLATE_GUID]);
        expected.Add(Lumora.Content.Places.Daycare.DaycareWardrobe.BABY_TEMPLATE_GUID);
        expected.Add(PlacingCorner.SHAKER_PREFAB_GUID);
        expected.Add(Lumora.Content.Places.GirlsHouse.GirlsLivingRoomFixtures.APPLE_GUID);
        expected.Add(Lumora.Content.Places.GirlsHouse.GirlsLivingRoomPlaythings.TEDDY_GUID);
        expected.AddRange(Lumora.Content.Places.GirlsHouse.GirlsLivingRoomKitchenThings.TemplateGuids);
        expected.Add(Lumora.Content.Places.GirlsHouse.GirlsLivingRoomHeartMould.BISCUIT_GUID);
        expected.Add(Lumora.Content.Places.GirlsHouse.GirlsLivingRoomNewspapers.TEMPLATE_GUID);
        expected.AddRange(RoomPetCare.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.GirlsHouse.GirlsRoomBalloons.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.GirlsHouse.GirlsRoomKeepsakes.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.GirlsHouse.GirlsRoomTreasureHunt.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.GirlsHouse.GirlsLivingRoomPartyCorner.TemplateGuids);
        expected.AddRange(Lumora.Content.Skills.SkivGiftTemplates.TemplateGuids);
        expected.Add(ParkNightBird.BIRD_GUID);
        // Where an owner keeps records and no bare list of guids, the guid is picked out of each
        // record, so a new record is expected in the table without a change here.
        expected.AddRange(ParkPinata.Candies.Select(c => c.PrefabGuid));
        expected.Add(Lumora.Content.Places.StreetMain.StreetCar.PREFAB_GUID);
        expected.Add(Lumora.Content.Places.StreetMain.StreetCarBoosterSeat.PREFAB_GUID);
        expected.Add(Lumora.Content.Places.StreetMain.StreetTraffic.BOX_PREFAB_GUID);
        expected.Add(ParkEggsAndGift.GIFT_PREFAB_GUID);
        expected.AddRange(Lumora.Content.Places.Bakery.BakeryCafe.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.Bakery.BakeryPastries.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.Bakery.BakeryIngredients.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.Supermarket.SupermarketGoods.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.MusicStudio.MusicStudioConsole.TemplateGuids);
        expected.Add(Lumora.Content.Places.MusicStudio.MusicStudioPracticeRoom.SHEET_GUID);
        expected.Add(Lumora.Content.Places.MovieStudio.MovieStudioScene.PHOTO_PREFAB_GUID);
        expected.AddRange([Lumora.Content.Places.MovieStudio.MovieStudioFilms.SHORT_FILM_PREFAB_GUID, Lumora.Content.Places.MovieStudio.MovieStudioFilms.LONG_FILM_PREFAB_GUID, Lumora.Content.Places.MovieStudio.MovieStudioCameras.INSTANT_PHOTO_PREFAB_GUID, Lumora.Content.Places.MovieStudio.MovieStudioLiveScreens.LIVE_CAMERA_PREFAB_GUID]);
        expected.AddRange(MachineTemplates.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.Mall.MallToyCorner.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.Mall.MallPrinter.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.Campsite.CampsiteFireworks.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.GirlsHouse.GirlsLivingRoomGiftCircle.Templates.Select(g => g.Guid));
        expected.AddRange(Lumora.Content.Places.PetShop.PetShopTemplates.TemplateGuids);
        expected.Add(Lumora.Content.Places.PetShop.PetShopFishFood.GUID);
        expected.Add(Lumora.Content.Places.PetShop.PetShopEggs.CHICK_GUID);
        expected.AddRange(Lumora.Content.Places.PetShop.PetShopHideaway.TemplateGuids);
        expected.Add(Lumora.Content.Places.PetShop.PetShopPetProps.HAY_GUID);
        expected.AddRange(Lumora.Content.Places.PetShop.PetShopClothes.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.School.SchoolHallwayLockers.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.TrainStation.StationTicketProps.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.TalentShow.TalentShowDressingRoom.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.Airport.AirportDesks.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.FurnitureStore.FurnitureStoreTemplates.TemplateGuids);
        expected.Add(Lumora.Content.Places.FashionShop.FashionShopDropWindow.BAG_GUID);
        expected.AddRange(Lumora.Content.Places.StreetMain.StreetDronePack.TemplateGuids);
        expected.Add(Lumora.Content.Places.Airport.AirportSuitcaseBelt.SUITCASE_GUID);
        expected.AddRange(PlaceTraces.Templates.Select(trace => trace.Guid));
        expected.Add(PlayFountainSplash.GUID);
        expected.AddRange(Lumora.Content.Places.ItalianRestaurant.ItalianRestaurantTable.Templates.Select(template => template.Guid));
        expected.AddRange(Lumora.Content.Places.Cafeteria.CafeteriaSecrets.TemplateGuids);
        expected.Add(Lumora.Content.Places.Cafeteria.CafeteriaWallTiles.GIFT_GUID);
        expected.AddRange(Lumora.Content.Places.Cafeteria.CafeteriaFoodFight.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.Cafeteria.CafeteriaGarden.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.Cafeteria.CafeteriaLunchCorner.TemplateGuids);
        expected.AddRange([ParkSkyShow.RED_BURST_GUID, ParkSkyShow.BLUE_BURST_GUID]);
        expected.AddRange(Lumora.Content.Places.DoctorOffice.DoctorOfficePharmacy.PillBoxGuids);
        expected.AddRange(Lumora.Content.Places.Mall.MallVendingCorner.SnackGuids);
        expected.AddRange([Lumora.Content.Places.Bakery.BakeryPackagingCounter.CUP_GUID, Lumora.Content.Places.Bakery.BakeryPackagingCounter.BAG_GUID]);
        expected.AddRange(Lumora.Content.Places.Mall.MallArcadeConstruction.TemplateGuids);
        expected.AddRange([Lumora.Content.Places.Supermarket.SupermarketTruck.BOX_GUID, Lumora.Content.Places.Supermarket.SupermarketTruck.PACK_GUID]);
        expected.Add(PlaceResetBox.TEMPLATE_GUID);
        expected.Add(PlaceFurnitureBox.TEMPLATE_GUID);
        expected.AddRange([Lumora.Content.Places.DoctorOffice.DoctorOfficeNewBaby.COT_GUID, Lumora.Content.Places.PetShop.PetShopNewPet.CUSHION_GUID, PlaceBabyTemplate.PREFAB_GUID, Lumora.Content.Places.DoctorOffice.DoctorOfficePrizeJar.PACK_GUID]);
        expected.Add(Lumora.Content.Places.Supermarket.SupermarketToyCorner.PLAY_BALL_GUID);
        expected.AddRange([Lumora.Content.Places.Airplane.AirplaneTray.TRAY_GUID, Lumora.Content.Places.Airplane.AirplaneTray.PACK_GUID]);
        expected.AddRange(Lumora.Content.Places.Mall.MallMusicAndToyShelves.Props.Select(prop => prop.Guid));
        expected.AddRange(Lumora.Content.Places.Beach.BeachWhaleAndSnacks.TemplateGuids);
        expected.Add(Lumora.Content.Places.TalentShow.TalentShowMagicCorner.BOUQUET_GUID);
        expected.AddRange(Lumora.Content.Places.Mall.MallFoodCourtAndTravelShelves.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.Mall.MallSportsAndTravelCorner.TemplateGuids);
        expected.AddRange([.. Lumora.Content.Places.Playground.PlaygroundOrigami.TemplateGuids, Lumora.Content.Places.RollerBladesRide.TEMPLATE_GUID]);
        expected.AddRange(Lumora.Content.Places.GirlsHouse.GirlsLivingRoomPetCorner.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.GirlsHouse.GirlsLivingRoomWrappingTable.PackageGuids);
        expected.AddRange([.. Lumora.Content.Places.IcecreamShop.IcecreamShopCafe.TemplateGuids, .. Lumora.Content.Places.IcecreamShop.IcecreamShopCreamery.TemplateGuids]);
        expected.AddRange(Lumora.Content.Places.Mall.MallFurnitureOrder.TemplateGuids);
        expected.AddRange([.. Lumora.Content.Places.ModernHouse.RoomGardenAndBath.Casts.Select(cast => cast.Guid), Lumora.Content.Places.Mall.MallGamingCorner.KETTLE_GUID]);
        expected.AddRange([.. Lumora.Content.Places.Mall.MallArcadeTickets.TemplateGuids, .. Lumora.Content.Places.Mall.MallArcadeClaw.TemplateGuids, .. Lumora.Content.Places.Beach.BeachDigging.TemplateGuids, .. Lumora.Content.Places.Campsite.CampsiteWoods.TemplateGuids]);
        expected.AddRange(Lumora.Content.Places.Mall.MallArcadeAirHockey.TemplateGuids);
        expected.AddRange(Lumora.Content.Places.Mall.MallArcadeBasketball.TemplateGuids);
        expected.AddRange([.. Lumora.Content.Places.Lake.LakeFishing.TemplateGuids, .. Lumora.Content.Places.Treetop.TreetopHuntData.TemplateGuids]);
        expected.AddRange(PlaceDeliveries.TemplateGuids);
        expected.AddRange([.. Lumora.Content.Places.ModernHouse.MakerCatalogue.TemplateGuids, .. Lumora.Content.Places.ModernHouse.MakerRoomParts.TemplateGuids]);
        expected.AddRange([Lumora.Content.Places.ModernHouse.MakerPackGiftBox.GUID, Lumora.Content.Places.ModernHouse.MakerFurniture.BED_PREFAB_GUID]);
        expected.AddRange([Lumora.Content.Places.ModernHouse.MakerTilesGiftBox.GUID, Lumora.Content.Places.ModernHouse.MakerTilesGiftBox.TILES_GUID]);
        expected.AddRange([Lumora.Content.Places.Barbershop.BarbershopHairPack.BOX_GUID, Lumora.Content.Places.Barbershop.BarbershopHairPack.HAIR_GUID, Lumora.Content.Places.Park.ParkFamilyCarPack.BOX_GUID, Lumora.Content.Places.Park.ParkFamilyCarPack.CAR_GUID]);
        expected.AddRange(Lumora.Content.Places.Mall.MallGiftBoxes.TemplateGuids);
        expected.AddRange([.. Lumora.Content.Places.FashionShop.FashionShopHaunts.PowderGuids, Lumora.Content.Places.School.SchoolHallwayNotebook.SHEET_GUID]);
        expected.AddRange(Lumora.Content.World.Zone.ZoneCatalogue.TemplateGuids);
        expected.AddRange([.. Lumora.Content.Places.SchoolBus.SchoolBusLostThings.Finds.Select(find => find.Guid), Lumora.Content.Places.Beach.BeachFacePaintStall.GLITTER_GUID, Lumora.Content.Places.Beach.BeachFacePaintStall.STICK_PAINT_GUID]);
        expected.Add(Lumora.Content.Places.School.SchoolHallwayBalletPiano.REWARD_GUID);
        // Both sides are sorted, so only content counts: a missing row, a row nobody owns and a
        // guid listed twice all fail. For example, expected b, a, a against rows a, b compares a,
        // a, b with a, b.
        Assert.Equal(expected.Order(), rows.Select(row => row.guid).Order());

        // Furniture of the level maker is arranged in edit mode, not carried; a piece of floor is a mesh.
        string[] maker = [.. Lumora.Content.Places.ModernHouse.MakerCatalogue.TemplateGuids, .. Lumora.Content.Places.ModernHouse.MakerRoomParts.TemplateGuids, Lumora.Content.Places.ModernHouse.MakerFurniture.BED_PREFAB_GUID];

        // A pack box is opened where it stands, not carried: it carries its pack's tag.
        string[] packBoxes = [.. Lumora.Content.Places.Mall.MallGiftBoxes.TemplateGuids, Lumora.Content.Places.ModernHouse.MakerPackGiftBox.GUID, Lumora.Content.Places.ModernHouse.MakerTilesGiftBox.GUID, Lumora.Content.Places.ModernHouse.MakerTilesGiftBox.TILES_GUID,
            Lumora.Content.Places.Barbershop.BarbershopHairPack.BOX_GUID, Lumora.Content.Places.Barbershop.BarbershopHairPack.HAIR_GUID, Lumora.Content.Places.Park.ParkFamilyCarPack.BOX_GUID, Lumora.Content.Places.Park.ParkFamilyCarPack.CAR_GUID];

        // Footprints are marks on the ground, not things to carry.
        var marks = PlaceTraces.Templates.Where(trace => trace.Name is not PlaceTraces.COIN and not PlaceTraces.SNOWBALL).Select(trace => trace.Guid).ToList();
        // The chain in this loop takes the first arm that matches, so an arm for a single guid has
        // to stand before a list that may hold it too: the dynamic floor before the maker's list,
        // the two presets before the zone's catalogue. A guid that no arm names must build a
        // LevelItem, so a new template of another kind needs an arm of its own.
        foreach (var row in rows)
        {
            // The loop does not remove what it spawns, so the instances pile up at the origin
            // until the engine is disposed, and later templates are built beside the earlier ones.
            var instance = PDUtils.Spawn(row.guid, Vector2.Zero, null, null, multiplayerGuid: false);
            // A spawn that returns null gives a null guid and fails here with the row's guid in
            // the message, which is why the lines below may treat instance as present.
            Assert.Equal(row.guid, instance?.PrefabGuid);
            // A seedling is a plant of a pot and the vine it grows into the holder of its fruit, the car a vehicle, a footprint a mark, a splash and a sky burst a moment's effect,
            // a pack (the truck's, the tray's, the furniture delivery's, the street friend's, the treat jar's) only the wrapping its contents come in, the drones carriers, not things to carry.
            Component? kind = toys.Contains(row.guid) ? instance!.GetComponent<PlaceItem>()
                : row.guid == Lumora.Content.Places.GirlsHouse.GirlsLivingRoomKitchenThings.SEEDLING_GUID ? instance!.GetComponent<Trov.Behaviours.LevelPlantBase>()
                : row.guid == Lumora.Content.Places.GirlsHouse.GirlsLivingRoomTomatoVine.VINE_GUID ? instance!.GetComponent<Trov.Behaviours.LevelPlantFruitSpawner>()
                : row.guid == Lumora.Content.Places.StreetMain.StreetCar.PREFAB_GUID ? instance!.GetComponent<Game.Level.LevelPlayerVehicle>()
                : row.guid == Lumora.Content.Places.PetShop.PetShopFishFood.GUID ? instance!.GetComponent<Trov.Level.LevelRuntimeColoredSpriteHandler>()
                : row.guid == PlayFountainSplash.GUID ? instance!.GetComponent<Trov.PersistentData.PDTransientSpawn>()
                : row.guid is ParkSkyShow.RED_BURST_GUID or ParkSkyShow.BLUE_BURST_GUID ? instance!.GetComponent<FireworkEffect>()
                : row.guid is Lumora.Content.Places.Supermarket.SupermarketTruck.PACK_GUID or Lumora.Content.Places.Airplane.AirplaneTray.PACK_GUID or Lumora.Content.Places.Mall.MallFurnitureOrder.DELIVERY_GUID or Lumora.Content.Places.StreetMain.StreetDronePack.PACK_GUID
                    or Lumora.Content.Places.DoctorOffice.DoctorOfficePrizeJar.PACK_GUID
                    ? instance!.GetComponent<Trov.PersistentData.PDPrefabPack>()
                : row.guid == Lumora.Content.Places.ModernHouse.MakerRoomParts.DYNAMIC_FLOOR_GUID ? instance!.GetComponent<Trov.MeshSkew>()
                : maker.Contains(row.guid) ? instance!.GetComponent<Trov.LevelMaker.LevelMakerItem>()
                : packBoxes.Contains(row.guid) ? instance!.GetComponent<Game.Level.LevelStorePackSpawnHandler>()

                // The zone's pieces are built in build mode, not carried; a ready-made building is a preset of them.
                : row.guid is Lumora.Content.World.Zone.ZoneCatalogue.ICE_CREAM_PRESET_GUID or Lumora.Content.World.Zone.ZoneCatalogue.SWEETS_PRESET_GUID ? instance!.GetComponent<Trov.World.UGCPresetHolder>()
                : Lumora.Content.World.Zone.ZoneCatalogue.TemplateGuids.Contains(row.guid) ? instance!.GetComponent<Trov.World.UGCItemBase>()
                : marks.Contains(row.guid) ? instance!.GetComponent<Engine.Rendering.SpriteView>()
                : row.guid is PlaceDeliveries.DRONE_GUID or Lumora.Content.Places.StreetMain.StreetDronePack.DRONE_GUID ? instance!.GetComponent<Trov.DeliverySystem.DeliverySystemDrone>()
                : instance!.GetComponent<Trov.Level.LevelItem>();
            // The kind is null when the instance lacks the component its arm asked for. The
            // message names both the guid and the built object, as the guid alone is hard to
            // place.
            Assert.True(kind is not null, $"the template of row [{row.guid}] builds {instance!.SceneObject.Name} without the part of its kind");
        }

        // Checked once after the loop, so an error logged by any of the spawns fails the test even
        // if its component was found.
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Moved_toys_are_where_they_were_left_after_going_to_the_map_and_back_and_after_quitting_and_starting_again()
    {
        // The engine is held in a plain variable because the restart below replaces it, which a
        // using declaration does not allow; the finally block then disposes the one that is
        // current.
        var launch = StartupDriver.Launch();
        var t = launch.T;
        try
        {
            EnterPark(launch, firstLaunch: true);
            // Within the ground's depth a toy stays where it is put.
            var moved = DragToy(launch, "Sky Block", new Vector2(-60f, -60f));
            // Read only after the toy's drag, so a scroll caused by that drag cannot count towards
            // the one measured here.
            var startX = GameCamera.Current!.Transform.Position.X;
            // The finger goes 200 pixels to the left, which pulls the view to the right. The check
            // that follows asks for more than one unit, because a camera still at its start would
            // make the later comparison prove nothing.
            launch.T.Drag(new Vector2(1000f, 560f), new Vector2(800f, 560f), settleFrames: 30);
            var scrolledX = GameCamera.Current!.Transform.Position.X;
            Assert.True(scrolledX > startX + 1f, $"the camera scrolled from {startX} to {scrolledX}");

            launch.Tap(BACK);
            EnterPark(launch, firstLaunch: false);
            // The toy is looked up again by name, since the park has been entered anew and the
            // object dragged before belongs to the earlier visit.
            AssertNear(moved, Toy("Sky Block")!.Transform.Position);
            // The scroll position is kept as well as the toys: coming back must show the same
            // stretch of the park.
            Assert.Equal(scrolledX, GameCamera.Current!.Transform.Position.X, 0.01f);
            // Moved a second time, so the restart has to bring back a position that the trip to
            // the map has not already shown to be kept.
            moved = DragToy(launch, "Sky Block", new Vector2(90f, -10f));

            // The window's close button: the game pauses, and saves, before it quits.
            t.Engine.Lifecycle.Quit();
            // The old driver is handed to the new launch, and t has to follow it at once:
            // otherwise the finally block would dispose the engine from before the restart.
            launch = StartupDriver.Launch(launch);
            t = launch.T;
            // The accept button is not tapped this time, so the test also relies on the acceptance
            // having outlived the restart.
            EnterPark(launch, firstLaunch: false);
            AssertNear(moved, Toy("Sky Block")!.Transform.Position);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>A toy let go in the open draws at a landing's order; after a new start it draws there again, the untouched one at the level's.</summary>
    [Fact]
    public void Toys_draw_in_the_same_order_after_quitting_and_starting_again()
    {
        var launch = StartupDriver.Launch();
        var t = launch.T;
        try
        {
            EnterPark(launch, firstLaunch: true);
            // Read before anything is dragged, as this is the order the level itself gives to a
            // toy nobody touches.
            var untouched = Toy("Teal Capsule")!.GetSortingOrder();
            DragToy(launch, "Sky Block", new Vector2(90f, -10f));
            var landed = Toy("Sky Block")!.GetSortingOrder();
            // Guards the test's meaning: if both toys drew at the same order, the checks after the
            // restart could not tell a restored order from the level's.
            Assert.NotEqual(untouched, landed);

            // Same restart as in the test above: quit first, then launch from the old driver and
            // replace both variables.
            t.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            t = launch.T;
            EnterPark(launch, firstLaunch: false);

            Assert.Equal(landed, Toy("Sky Block")!.GetSortingOrder());
            Assert.Equal(untouched, Toy("Teal Capsule")!.GetSortingOrder());
            Assert.Empty(launch.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_ball_dropped_on_the_door_goes_through_to_the_room_next_door_and_stays_there()
    {
        var launch = StartupDriver.Launch();
        // This test never restarts, so one engine lasts to the end and a using declaration is
        // enough.
        using var t = launch.T;
        EnterPark(launch, firstLaunch: true);
        // Remembered before the ball leaves, since this guid is what proves later that the thing
        // in the room is this same ball and not a new one.
        var ballGuid = Toy("Coral Ball")!.GetComponent<PDSceneObject>()!.SceneGuid;
        var door = Objects.FindFirst<PlaceDoor>()!;

        // Door and ball in the middle of the view, clear of the edge bands where a carried thing scrolls the park.
        GameCamera.Current!.FocusOnXPosition(door.Transform.Position.X + 1f);
        // Lets the camera come to rest first: the distance below is worked out from screen points,
        // which would be out of date if the view still moved.
        launch.Seconds(0.5f);
        // The drag is the difference of two screen points, so the ball's base ends 0.3 units below
        // the door's position, wherever the two stood. If the ball goes through, DragToy returns
        // early and skips its landing checks, and the lines after this one take over.
        DragToy(launch, "Coral Ball", Camera.Main!.WorldToScreenPoint(door.Transform.Position - new Vector3(0f, 0.3f, 0f)) - ScreenOf(Toy("Coral Ball")!));
        launch.Seconds(0.5f);
        Assert.Null(Toy("Coral Ball"));

        // The first visit shows that the ball arrived, the second that it is still there after
        // leaving the room and entering the park again.
        for (var visit = 0; visit < 2; visit++)
        {
            // The door is found again on each round, because the park has been left and entered
            // since the last one.
            launch.Tap(ScreenOf(Objects.FindFirst<PlaceDoor>()!));
            Assert.True(launch.RunUntil(() => launch.ActiveScene == ModernHouseScene.NAME, 3f));
            launch.Seconds(0.5f);
            // The room's own pieces placed from templates (marked new to the room) are not what came through.
            var ball = Assert.Single(Objects.FindAll<PDPrefab>(), p => p.SceneObject.Scene.Name == ModernHouseScene.NAME && p.GetComponent<PDNewSceneItem>() is null);
            // Passing through the door must not give the ball a new identity; with another guid it
            // would be a copy as far as the saved data is concerned.
            Assert.Equal(ballGuid, ball.GetMainSceneGuid());
            // It stands at the door's x plus the arrival offset, on the ground. The second round
            // expects the very same spot, so nothing may move the ball before this line.
            AssertNear(new Vector3(ModernHouseScene.DOOR_X + PlaceDoor.ARRIVAL_OFFSET, ParkScene.GROUND_TOP, 0f), ball.Transform.Position);
            Assert.Equal(Vector3.One, ball.Transform.LocalScale);
            // Only on the last visit, after the position check: a ball carried away in the first
            // round would fail that check in the second.
            if (visit == 1)
            {
                // Carried into the room it is a toy of the room: let go in the air, it falls to the ground.
                var arrived = ball.GetComponent<PlaceItem>()!;
                var at = MiddleOf(arrived);
                // The ball is let go 150 pixels up after a single frame, and the two seconds that
                // follow give it time to fall.
                launch.T.Drag(at, at + new Vector2(40f, 150f), settleFrames: 1);
                launch.Seconds(2f);
                Assert.IsType<Trov.Level.LevelFloorArea>(arrived.CurrentDropArea);
                // Compared to two decimals; only the height matters here, as the drag also shifted
                // the ball sideways.
                Assert.Equal(ParkScene.GROUND_TOP, arrived.Transform.Position.Y, 2);
            }

            launch.Tap(BACK);
            EnterPark(launch, firstLaunch: false);
            // The park must not put its own ball back when it is entered again, or there would be
            // two of them.
            Assert.Null(Toy("Coral Ball"));
        }

        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void The_rooms_shaker_let_go_in_the_elevator_rides_to_the_park_and_back_and_is_never_doubled()
    {
        var launch = StartupDriver.Launch();
        var t = launch.T;
        try
        {
            // Starts in the room and not in the park, so EnterPark does not fit and the first
            // launch's accept step is done by hand.
            launch.T.Frames(1);
            launch.Tap("Accept Button");
            launch.EnterFromMap(ModernHouseScene.NAME);
            RideWithShaker(launch, ParkScene.NAME);
            // One shaker in all after the ride: none would mean it was lost on the way, two that
            // it was copied.
            var shaker = Assert.Single(Shakers());
            Assert.Equal(PlacingCorner.SHAKER_PREFAB_GUID, shaker.GetComponent<PDPrefab>()!.PrefabGuid);

            // The way back is where doubling could show, since the room is built again and its own
            // shaker must not appear beside the returning one.
            RideWithShaker(launch, ModernHouseScene.NAME);
            Assert.Single(Shakers());

            // Saved where it was left: after a quit and a new start the room holds it once, in the cabin.
            t.Engine.Lifecycle.Quit();
            // The room is entered straight after this restart, without riding, so the shaker found
            // there can only come from the saved data.
            launch = StartupDriver.Launch(launch);
            t = launch.T;
            launch.EnterFromMap(ModernHouseScene.NAME);
            Assert.Same(Objects.Find("Elevator Cabin")!.GetComponent<Trov.Level.LevelCrossLevelDropArea>(), Assert.Single(Shakers()).CurrentDropArea);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Leaves out shakers that are no longer alive or already marked as destroyed, so the callers'
    /// Assert.Single counts only those really present.
    /// </summary>
    private static List<Shaker> Shakers() => Objects.FindAll<Shaker>().Where(s => s.IsAlive() && !s.IsDestroyed).ToList();

    /// <summary>Brings the shaker beside this place's elevator, carries it into the cabin and presses the button.</summary>
    private static void RideWithShaker(StartupDriver launch, string to)
    {
        // Needs exactly one shaker and an elevator in the current place, and fails at once
        // otherwise.
        var shaker = Assert.Single(Shakers());
        var cabin = Objects.Find("Elevator Cabin")!.GetComponent<Trov.Level.LevelCrossLevelDropArea>()!;
        var elevatorX = cabin.Transform.Position.X;
        GameCamera.Current!.FocusOnXPosition(elevatorX);
        // A shaker that is already in this cabin, as it can be after an earlier ride, is neither
        // moved nor carried. Any other is set on the ground 2.5 units left of the elevator, so
        // that both are in view for the carry.
        if (shaker.CurrentDropArea != cabin)
        {
            shaker.Transform.Position = new Vector3(elevatorX - 2.5f, ParkScene.GROUND_TOP, 0f);
        }

        launch.Seconds(0.5f);
        // Asked again because the half second in between may have changed the shaker's drop area.
        if (shaker.CurrentDropArea != cabin)
        {
            // The target is passed as a function, so Carry can read the cabin's position when it
            // needs it; it lies 0.4 units above the cabin's own position.
            launch.T.Carry(shaker, () => new Vector2(cabin.Transform.Position.X, cabin.Transform.Position.Y + 0.4f));
            Assert.Same(cabin, shaker.CurrentDropArea);
        }

        launch.T.Click(ScreenOf(Objects.Find("Elevator Button")!.GetComponent<Trov.SceneObjects.LevelElevatorButton>()!));
        // Waits up to five seconds for the other place to become active, and on failure names the
        // place where the ride ended.
        Assert.True(launch.RunUntil(() => launch.ActiveScene == to, 5f), $"not in {to} but {launch.ActiveScene}");
        // One more second after the change of scene, so the arrival can play out before the caller
        // counts shakers.
        launch.Seconds(1f);
    }

    private const string BACK = "Back";

    private static void EnterPark(StartupDriver launch, bool firstLaunch)
    {
        if (firstLaunch)
        {
            // One frame has to run before the accept button can be tapped. Only a first launch
            // passes true; after a restart or a return to the map this step is left out.
            launch.T.Frames(1);
            launch.Tap("Accept Button");
        }

        launch.EnterFromMap(ParkScene.NAME);
    }

    /// <summary>
    /// Returns null when no toy has this name, which the tests use to show that a toy has left.
    /// With several of one name it returns the first found.
    /// </summary>
    private static PlaceItem? Toy(string name) => Objects.FindAll<PlaceItem>().FirstOrDefault(toy => toy.Name == name);

    private static Vector2 ScreenOf(Component thing) => Camera.Main!.WorldToScreenPoint(thing.Transform.Position);

    /// <summary>The middle of the toy's contour on screen: a toy's position is the middle of its base.</summary>
    private static Vector2 MiddleOf(PlaceItem toy) =>
        Camera.Main!.WorldToScreenPoint(toy.Transform.Position + new Vector3(TrovUtils.CalculateLocalBoundsFromCShapeModel(toy.MyCShape!.cShapeModel!).Center.Y * Vector2.UnitY, 0f));

    /// <summary>Drags the toy by its middle across <paramref name="by"/> screen pixels; returns where it came to rest.</summary>
    private static Vector3 DragToy(StartupDriver launch, string name, Vector2 by)
    {
        // The toy must exist. Its start is read before the drag, because the distance check below
        // compares against it.
        var toy = Toy(name)!;
        var from = MiddleOf(toy);
        var start = toy.Transform.Position;
        launch.T.Drag(from, from + by, settleFrames: 30);
        launch.Seconds(1f);
        var rest = toy.Transform.Position;
        // A toy that left the place during the drag, for example through a door, has no landing to
        // check. The caller then has to look for it itself.
        if (!toy.IsAlive() || !toy.Enabled)
        {
            return rest;
        }

        Assert.False(toy.IsMoving, name);
        // IsType accepts this exact class only, so a toy resting in any other kind of drop area
        // fails, even one derived from the floor's.
        Assert.IsType<Trov.Level.LevelFloorArea>(toy.CurrentDropArea);
        // Only x is compared, since falling changes y. At 100 pixels per unit, a drag of 90 pixels
        // should end 0.9 units to the right, and anything between 0.6 and 1.2 passes. The drag
        // must not scroll the camera, which would add to the distance.
        Assert.True(MathF.Abs(rest.X - start.X - by.X / Camera.Main!.PixelsPerUnit) < 0.3f, $"{name} came to rest at {rest}, from {start} moved by {by}");
        return rest;
    }

    /// <summary>
    /// Takes the distance over all three axes, so a toy restored at another depth z fails as well
    /// as one standing elsewhere.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
