/*
 * Runs the reset of world buildings against real saved data: one launched game goes through the
 * settings, gate, map and popup, another resets the whole world, and smaller tests call a
 * WorldBuilding directly. The tests first write linked records (a level's user data, avatar data,
 * global keys and separate cargo files), trigger the reset, then read the same stores back. Those
 * records refer to one another by scene guid and scene name, so the seeding helpers must keep them
 * in agreement. A place that was reset is recognised by its key in GlobalPD.
 */
using Engine;
using Engine.Serialization;
using Engine.Ui;
using KelmCore;
using Lumora.Content;
using Lumora.Content.World;
using Lumora.Tests.content;
using Newtonsoft.Json.Linq;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Game.World.Buildings;
using Trov.GamePopups;
using Trov.Level;
using Trov.PersistentData;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Tests.game_framework.world;

public sealed class WorldBuildingResetTests
{
    private const int SITTER = 9001;
    /// <summary>
    /// Identifies the sitter both in the avatar record and in the scene data of shop and house, so
    /// the test can follow one object from place to place.
    /// </summary>
    private const string SITTER_GUID = "Avatar_9001";
    private const string SITTER_TEMPLATE = "sitter-template";

    /// <summary>
    /// Scene names, not enum values, are the keys under which level data is stored and looked up
    /// here.
    /// </summary>
    private static readonly string House = LevelType.ModernHouse_F1_L30.GetSceneName();
    private static readonly string Shop = LevelType.Fashionshop_L2.GetSceneName();

    [Fact]
    public void From_the_settings_gate_the_map_shows_the_house_a_reset_button_and_a_confirmed_tap_sets_the_pouf_sitter_down_in_the_house()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        // Seeding comes after the launch, which creates the engine, and before the settings are
        // opened, so the map and the reset find the sitter already seated.
        SeatSitterOnThePouf();

        launch.Tap("Settings");
        launch.Seconds(0.5f);
        var window = Objects.FindFirst<GameSettingsWindow>()!;
        launch.Tap(StartupDriver.CenterOf(window.SceneObject.Transform.Find("Panel/" + GameSettingsWindow.RESET_PLACE_NAME)!.SceneObject));
        launch.Seconds(1f);
        var gate = WindowManager.Instance!.GetParentalGateMath()!;
        Assert.True(gate.SceneObject.ActiveSelf);
        // The gate is answered directly with its own correct index instead of a tap, since the
        // question's right answer varies with the gate.
        gate.Hide(gate.CorrectAnswerIndex);
        // The scene name alone is not enough: the map's buttons are looked up below, so the wait
        // also needs the world manager to have finished its start-up.
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit, 5f));
        launch.Seconds(0.5f);
        Assert.True(WorldResetManager.IsGameInResetMode);
        AssertHintsShown(resetHint: true);

        // Only buildings with places that may be reset show a button; the girls' room is the child's own.
        var buttons = Objects.FindAll<WorldBuildingResetButton>().ToList();
        var house = Objects.FindAll<WorldBuilding>().Single(b => b.WorldBuildingType == WorldBuildingType.MKR_Modern_Build_T1Z1);
        var button = Assert.Single(buttons, b => b.WorldBuilding == house);
        Assert.DoesNotContain(buttons, b => b.WorldBuilding!.WorldBuildingType == WorldBuildingType.GirlsHouse_Z1B1);

        // The button must be within the camera's view before its world position can be tapped on
        // screen, so the camera is moved over it and given a moment.
        GameCamera.Current!.FocusOnXPosition(button.Transform.Position.X);
        launch.Seconds(0.2f);
        launch.TapOnScreenAt(button.Transform.Position);
        launch.Seconds(0.5f);
        // In reset mode the tap opens the question and does not enter the building, hence the
        // active scene is still the map.
        Assert.Equal(GamePopupType.ResetLevel, GamePopupsManager.Instance!.CurrentPopupType);
        Assert.Equal(WorldMapScene.NAME, launch.ActiveScene);
        var card = GamePopupsManager.Instance.SceneObject.GetComponentsInChildren<GamePopup>().Single();
        launch.Tap(StartupDriver.CenterOf(card.SceneObject.Transform.Find("Panel/Confirm")!.SceneObject));
        // The button goes away once its building is reset, which serves as the sign that the
        // confirmed work is done and the stores may be read.
        Assert.True(launch.RunUntil(() => !button.IsAlive(), 3f));

        // The house is now marked as reset, and the pouf's seat record, which named the sitter, is
        // gone. Left behind, that record would still claim a person who now belongs to the house.
        Assert.True(GlobalPD.TryLoadData(LevelUpgradeTracker.GetResetLevelByUserKey(House), out _));
        Assert.False(GlobalPD.TryLoadData(LevelCrossAllLevelSitArea.KEY_PREFIX + TravelPouf.SEAT_GUID, out _));
        // The sitter must have moved in the three places that mention them: the avatar record
        // names the house, the shop's scene data no longer lists the guid, and the house's does.
        Assert.True(LevelAvatarData.TryGetData(SITTER, out var record));
        Assert.Equal(House, record!.gameSceneId);
        Assert.True(LevelUserData.TryGetData(Shop, out var shop));
        Assert.False(shop!.pdScene.TryGetPrefabDataForSceneGuid(SITTER_GUID, out _));
        Assert.True(LevelUserData.TryGetData(House, out var houseData));
        Assert.True(houseData!.pdScene.TryGetPrefabDataForSceneGuid(SITTER_GUID, out _));
        var records = (JObject)houseData.pdScene.SceneObjects[SITTER_GUID]!;
        // Component records are JSON text stored inside JSON, so the string has to be parsed a
        // second time before its fields can be read.
        var item = JObject.Parse((string)records["LevelItemPD"]!);
        // The sitter was saved with the seat as parent at (2, 1). That parent does not exist in
        // the house, so the link is emptied and the position returns to (0, 0); the character's
        // current area is cleared likewise.
        Assert.Equal(("", 0f, 0f), ((string?)item["parent"], (float)item["position"]!["x"]!, (float)item["position"]!["y"]!));
        Assert.Equal("", (string?)JObject.Parse((string)records["LevelCharacterPD"]!)["currentArea"]);

        // Done leaves the mode: the map comes back without buttons, and a tap on a building enters it again.
        launch.Tap(StartupDriver.CenterOf(Objects.Find(WorldMapReset.DONE_NAME)!));
        Assert.True(launch.RunUntil(() => !WorldResetManager.IsGameInResetMode && WorldManager.IsManagerPostInit, 5f));
        launch.Seconds(0.5f);
        Assert.Empty(Objects.FindAll<WorldBuildingResetButton>());
        AssertHintsShown(resetHint: false);
        Assert.Equal("", string.Join("\n", launch.Errors));
    }

    /// <summary>In reset mode the map's "everything" button asks first; a yes empties every place's saved state and leaves the mode.</summary>
    [Fact]
    public void In_reset_mode_the_everything_button_asks_and_a_yes_resets_the_whole_world_and_leaves_the_mode()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.PlayToMap();
        Assert.Null(Objects.Find(WorldMapReset.RESET_ALL_NAME));
        // Puts a house marker in place beforehand, so that its absence at the end shows the world
        // reset wiped stored data and did not merely leave the mode.
        GlobalPD.SaveData(LevelUpgradeTracker.GetResetLevelByUserKey(House), "1");
        WorldResetManager.EnterResetGameMode();
        // Entering the mode only changes the state; the map is loaded again so that it is built
        // with its reset controls.
        GameSceneManager.ReloadCurrentScene();
        Assert.True(launch.RunUntil(() => WorldManager.IsManagerPostInit && Objects.Find(WorldMapReset.RESET_ALL_NAME) is not null, 5f));
        launch.Seconds(0.5f);

        launch.Tap(WorldMapReset.RESET_ALL_NAME);
        launch.Seconds(0.5f);
        Assert.Equal(GamePopupType.ResetWorld, GamePopupsManager.Instance!.CurrentPopupType);
        var card = GamePopupsManager.Instance.SceneObject.GetComponentsInChildren<GamePopup>().Single();
        launch.Tap(StartupDriver.CenterOf(card.SceneObject.Transform.Find("Panel/Confirm")!.SceneObject));
        // Leaving the mode brings the map up anew, so the wait covers the mode, the finished
        // start-up and the vanished button together. Checking just one could catch the map halfway
        // through.
        Assert.True(launch.RunUntil(() => !WorldResetManager.IsGameInResetMode && WorldManager.IsManagerPostInit && Objects.Find(WorldMapReset.RESET_ALL_NAME) is null, 5f));
        Assert.False(GlobalPD.TryLoadData(LevelUpgradeTracker.GetResetLevelByUserKey(House), out _));
        Assert.Equal(WorldMapScene.NAME, launch.ActiveScene);
        Assert.Equal("", string.Join("\n", launch.Errors));
    }

    // In reset mode the map says what the round arrows do instead of telling the child to go in.
    private static void AssertHintsShown(bool resetHint)
    {
        // Inactive texts are included because one of the two hints is hidden in either mode;
        // without them Single would throw on the hidden one.
        var canvas = Objects.FindFirst<WorldMapTextsByTimeOfDay>()!;
        var doors = canvas.SceneObject.GetComponentsInChildren<UiText>(includeInactive: true).Single(text => text.SceneObject.Name == "Hint");
        var arrows = canvas.SceneObject.GetComponentsInChildren<UiText>(includeInactive: true).Single(text => text.SceneObject.Name == WorldMapReset.RESET_HINT_NAME);
        // Comparing both flags as a pair demands that exactly one hint shows: (true, false) in
        // reset mode and (false, true) outside it.
        Assert.Equal((resetHint, !resetHint), (arrows.SceneObject.ActiveInHierarchy, doors.SceneObject.ActiveInHierarchy));
    }

    [Theory]
    [InlineData("cargo", true)]
    [InlineData("a-box-under-it", false)]
    public void A_reset_unloads_the_shared_cargo_into_the_vehicles_place_loosening_only_what_lay_on_the_cargo_area(string parent, bool loosened)
    {
        using var t = TestEngine.Create();
        Assert.True(LevelDefaultData.TryGetData(House, out var defaults));
        // The house starts from a deep clone of its defaults, so unloading cargo into the user
        // data cannot alter the default JSON it came from.
        Assert.True(LevelUserData.CreateUserDataFromDataAndSetAsCurrent(House, new PDScene((JObject)defaults!.AllData.DeepClone()), out _));
        // Taken from the house's own objects, so one piece of the cargo carries a guid that the
        // place already holds.
        var knownGuid = defaults.SceneObjects.Properties().First().Name;
        var bulk = new SeparatedPDManager.BulkData();
        // The first item becomes two objects, toy-0 with text that is no JSON and toy-1 with a
        // parent and the position (3, 2). The second item has a single object under the guid
        // borrowed from the house.
        bulk.items.Add(new SeparatedPDManager.ObjectData
        {
            items =
            [
                Cargo("toy", ("not json", null), ("{\"LevelItemPD\":\"{\\\"parent\\\":\\\"" + parent + "\\\",\\\"position\\\":{\\\"x\\\":3,\\\"y\\\":2}}\"}", null)),
                Cargo("known", ("{}", knownGuid)),
            ],
        });
        SeparatedPDManager.EnsureFolder();
        // The file key is the drop area prefix plus "cargo", matching the guid given to the
        // building's CrossDropAreasSceneGuids below; the reset finds the file through that
        // pairing.
        Assert.True(PDFiles.Write(SeparatedPDManager.GetFolder(), SeparatedPDManager.GetFileKey(LevelCrossAllLevelDropArea.KEY_PREFIX + "cargo"), FieldJson.ToJson(bulk)));

        var building = Building(new TransportationResetData { TransportationSceneName = House, CrossDropAreasSceneGuids = ["cargo"] });
        building.ResetTransportation();

        Assert.True(LevelUserData.TryGetData(House, out var house));
        // Unreadable component text does not stop the unloading: toy-0 still arrives in the house.
        Assert.True(house!.pdScene.TryGetPrefabDataForSceneGuid("toy-0", out _));
        var item = JObject.Parse((string)((JObject)house.pdScene.SceneObjects["toy-1"]!)["LevelItemPD"]!);
        // With the cargo area as parent, toy-1 loses its parent and its x goes from 3 to 0. With a
        // box as parent it keeps both, since its place is relative to that box and not to the
        // area.
        Assert.Equal(loosened ? ("", 0f) : (parent, 3f), ((string?)item["parent"], (float)item["position"]!["x"]!));
        Assert.False(house.pdScene.TryGetPrefabDataForSceneGuid("known-0", out _));
        // The shared cargo must be gone once unloaded, or the same objects would exist in the
        // house and in the vehicle.
        Assert.False(SeparatedPDManager.TryLoadBulkData(LevelCrossAllLevelDropArea.KEY_PREFIX + "cargo", out _));
        Assert.True(GlobalPD.TryLoadData(LevelUpgradeTracker.GetResetLevelByUserKey(House), out _));
    }

    [Fact]
    public void A_building_of_level_maker_places_only_has_no_reset_and_its_reset_touches_nothing()
    {
        using var t = TestEngine.Create();
        Engine.Resources.Resources.Register(LevelSceneInfo.ASSETS_ROOT_PATH + LevelType.ModernHouse_F2_L31.GetSceneName(),
            new Engine.Resources.TextAsset(LevelType.ModernHouse_F2_L31.GetSceneName(), "{\"flags\":3}"));
        // With no vehicle data and a single default level, that level alone decides whether the
        // building has anything to reset.
        var building = Building(null, LevelType.ModernHouse_F2_L31);
        Assert.False(building.HasResettableLevels);
        // Called although nothing can be reset, to show that the method itself leaves no reset
        // marker and does not rely on the caller checking HasResettableLevels.
        building.ResetBuilding();
        Assert.False(GlobalPD.TryLoadData(LevelUpgradeTracker.GetResetLevelByUserKey(LevelType.ModernHouse_F2_L31.GetSceneName()), out _));
    }

    /// <summary>
    /// The park's car pack box, carried unopened into the fashion shop: resetting the park, which brings the pack again,
    /// takes the box out of the shop; resetting another place leaves it.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Park_L40, true)]
    [InlineData(LevelType.ModernHouse_F1_L30, false)]
    public void A_reset_place_takes_the_boxes_of_the_packs_it_brings_out_of_every_other_place(LevelType level, bool removed)
    {
        using var t = TestEngine.Create();
        // The pack map and the box's templates must be registered before the reset, which needs
        // them to tell which boxes belong to the place's packs.
        Lumora.Content.Places.Mall.MallGiftBoxes.RegisterPackMap();
        Lumora.Content.Places.Park.ParkFamilyCarPack.RegisterTemplates();
        // The shop holds one object, carried-box, listed under the box's template guid. Its entry
        // is again JSON text inside JSON, and it has no component records.
        var shop = new PDScene(new JObject
        {
            ["Prefabs"] = new JObject { [Lumora.Content.Places.Park.ParkFamilyCarPack.BOX_GUID] = new JArray("{\"sceneObjects\":[\"carried-box\"]}") },
            ["SceneObjects"] = new JObject(),
        });
        Assert.True(LevelUserData.CreateUserDataFromDataAndSetAsCurrent(Shop, shop, out _));

        var building = Building(null, level);
        Assert.True(building.HasResettableLevels);
        building.ResetBuilding();

        Assert.True(LevelUserData.TryGetData(Shop, out var saved));
        Assert.Equal(!removed, saved!.pdScene.TryGetPrefabDataForSceneGuid("carried-box", out _));
        // The log line ties the removal to the pack's own reset: it appears for the park and is
        // missing for the house, whose reset leaves the box alone.
        Assert.Equal(removed, t.Logged.Any(l => l.Message.StartsWith("Reset Pack Done! storePackType[FamilyCarL7]", StringComparison.Ordinal)));
        Assert.DoesNotContain(t.Errors, e => e.Message.Contains("Failed to get", StringComparison.Ordinal) || e.Message.Contains("Didn't find", StringComparison.Ordinal));
    }

    /// <summary>
    /// An object without a guid of its own gets the item's name and its index, so two unnamed
    /// objects of "toy" become toy-0 and toy-1. Each object carries a single text as its persistent
    /// data.
    /// </summary>
    private static SeparatedPDManager.ItemData Cargo(string name, params (string Text, string? Guid)[] objects) => new()
    {
        prefabGuid = name + "-template",
        sceneObjectsData = objects.Select((o, i) => new SeparatedPDManager.SceneObjectData { sceneGuid = o.Guid ?? $"{name}-{i}", persistentDataList = [o.Text] }).ToList(),
    };

    /// <summary>
    /// Vehicle data is registered under the path of the building's type before the building exists,
    /// because it is read on creation. Buildings without data use a different type, one for which
    /// this helper registers nothing.
    /// </summary>
    private static WorldBuilding Building(TransportationResetData? data, LevelType level = LevelType.ModernHouse_F1_L30)
    {
        var type = data is null ? WorldBuildingType.Pizza_L3 : WorldBuildingType.Bakery_T1Z2;
        if (data is not null)
        {
            Engine.Resources.Resources.Register(string.Format(System.Globalization.CultureInfo.InvariantCulture, TransportationResetData.RESOURCES_PATH, type), data);
        }

        // Type and level are set before the scope closes, so the building wakes with them. The
        // return inside the scope still closes it before the caller receives the building.
        using (Objects.BeginBuild())
        {
            var building = new SceneObject("Building").AddComponent<WorldBuilding>()!;
            building.WorldBuildingType = type;
            building.DefaultLevelType = level;
            return building;
        }
    }

    // A person seated on the travel pouf in the fashion shop when the shop was last saved.
    private static void SeatSitterOnThePouf()
    {
        AvatarSpineDataManager.SaveCharacter(SITTER, [], AvatarSizeType.Big, null, SpineType.Character);
        // Two component records in one object, each a JSON string: the item hangs on the seat at
        // (2, 1), and the character names the same seat as its current area. Both links must be
        // loosened when the sitter leaves the shop.
        var item = "{\"LevelItemPD\":\"{\\\"parent\\\":\\\"" + TravelPouf.SEAT_GUID + "\\\",\\\"position\\\":{\\\"x\\\":2,\\\"y\\\":1}}\",\"LevelCharacterPD\":\"{\\\"currentArea\\\":\\\"" + TravelPouf.SEAT_GUID + "\\\"}\"}";
        new LevelAvatarData
        {
            characterId = SITTER,
            sceneGuid = SITTER_GUID,
            gameSceneId = Shop,
            items = [new LevelAvatarData.ItemData { prefabGuid = SITTER_TEMPLATE, sceneObjectsData = [new LevelAvatarData.SceneObjectData { sceneGuid = SITTER_GUID, persistentDataList = [item] }] }],
        }.Save();
        // The shop lists the sitter's guid under the same template as the avatar record, so the
        // two descriptions of the sitter agree.
        var shop = new PDScene(new JObject { ["Prefabs"] = new JObject { [SITTER_TEMPLATE] = new JArray("{\"sceneObjects\":[\"" + SITTER_GUID + "\"]}") }, ["SceneObjects"] = new JObject() });
        Assert.True(LevelUserData.CreateUserDataFromDataAndSetAsCurrent(Shop, shop, out _));
        // The house needs saved data of its own, here a copy of its defaults, to have somewhere to
        // receive the sitter.
        Assert.True(LevelDefaultData.TryGetData(House, out var defaults));
        Assert.True(LevelUserData.CreateUserDataFromDataAndSetAsCurrent(House, new PDScene((JObject)defaults!.AllData.DeepClone()), out _));
        // The seat's global record holds the sitter's id as text, which links the pouf back to the
        // avatar record saved above.
        Assert.True(GlobalPD.SaveData(LevelCrossAllLevelSitArea.KEY_PREFIX + TravelPouf.SEAT_GUID, SITTER.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }
}
