/*
 * Exercises resets of the whole world, of one location and of a store pack, along with deletion by
 * prefab or scene guid, against save files written under the test engine's data folder. Tests that
 * touch saves call Setup for the prefab table and the storage unit's defaults, write their level
 * files as JSON, run LevelUserData.Init and then call WorldResetManager. Results are read back
 * from the files, from the global store or through the static data classes. The order matters:
 * resources are registered before LevelDefaultData.Init, and level files are written before
 * LevelUserData.Init.
 */
using Engine;
using Engine.Resources;
using Engine.Storage;
using Game.Level;
using Newtonsoft.Json.Linq;
using Trov;
using Trov.Behaviours;
using Trov.Inventory;
using Trov.Level;
using Trov.PersistentData;
using Trov.Secrets;

namespace Lumora.Tests.game_framework.persistent_data.world_reset;

public sealed class WorldResetManagerTests
{
    /// <summary>
    /// These four template guids differ by the flags Setup gives them, and the flags decide their
    /// fate: the toy is a plain level item that may be kept, the food is eatable, the hat is a
    /// clothing base and the person is an avatar.
    /// </summary>
    private const string TOY = "toy-template";
    private const string FOOD = "food-template";
    private const string HAT = "hat-template";
    private const string PERSON = "person-template";
    /// <summary>
    /// The "shelf" record marks the defaults, so a storage file rebuilt from them can be told from
    /// one that merely had items added.
    /// </summary>
    private const string STORAGE_DEFAULTS = "{\"Prefabs\":{},\"SceneObjects\":{\"shelf\":{\"LevelItemPD\":\"{}\"}}}";

    /// <summary>
    /// The first row keeps items and has phone favorites saved; the second keeps nothing and never
    /// saves the favorites key, so the same assertions also cover a missing key.
    /// </summary>
    [Theory]
    [InlineData(true, "fav-1")]
    [InlineData(false, "")]
    public void A_world_reset_empties_the_levels_keeps_the_kept_keys_and_sends_what_may_be_kept_to_a_fresh_storage_unit(bool keepPrefabs, string favorites)
    {
        using var t = TestEngine.Create();
        Setup(t);
        var regular = SavedScenes.DataPath(t, "Levels", "Regular");
        // Records are JSON text inside JSON, hence the layered escapes: the toy's LevelItemPD
        // value is the string {"x":1}. That odd content is looked for again after the reset to
        // show the record moved along with its item.
        File.WriteAllText(Path.Combine(regular, "Room"),
            $"{{\"Prefabs\":{{\"{TOY}\":[{Instance("toy-1")}],\"{FOOD}\":[{Instance("food-1")}]}},\"SceneObjects\":{{\"toy-1\":{{\"LevelItemPD\":\"{{\\\"x\\\":1}}\"}},\"food-1\":{{}}}}}}");
        // The storage unit starts with a toy instance "old", so the test can tell replaced
        // contents from extended ones.
        File.WriteAllText(Path.Combine(regular, WorldResetManager.GetStorageUnitSceneName()), $"{{\"Prefabs\":{{\"{TOY}\":[{Instance("old")}]}},\"SceneObjects\":{{}}}}");
        LevelUserData.Init();
        if (favorites.Length > 0)
        {
            GlobalPD.SaveData(WorldResetManager.PHONE_FAVORITES_KEY, favorites);
        }

        // This key stands for any entry outside the kept ones, and must be gone after the reset.
        GlobalPD.SaveData("Somebody_Else", "1");
        Preferences.SetString(PersistentDataManager.KEEP_OBJECTS_ON_LOAD_LIST_PLAYERPREFS_KEY, "{\"list\":[\"g\"]}");
        var raised = 0;
        // A named local function gives one handler to both subscribe and unsubscribe. The event is
        // static, so the finally block takes it off even when the reset throws or the assertion
        // fails; otherwise it would stay attached for later tests.
        void OnReset() => raised++;
        WorldResetManager.OnResetWorldDataAction += OnReset;
        try
        {
            Assert.True(WorldResetManager.ResetWorldData(deleteAvatarsData: true, keepPrefabs));
        }
        finally
        {
            WorldResetManager.OnResetWorldDataAction -= OnReset;
        }

        Assert.Equal(1, raised);
        Assert.False(File.Exists(Path.Combine(regular, "Room")));
        // With "fav-1" the load must succeed and return "fav-1"; without favorites it must fail
        // and hand back an empty string, not null.
        Assert.Equal(favorites.Length > 0, GlobalPD.TryLoadData(WorldResetManager.PHONE_FAVORITES_KEY, out var kept));
        Assert.Equal(favorites, kept);
        Assert.False(GlobalPD.TryLoadData("Somebody_Else", out _));
        Assert.False(Preferences.HasKey(PersistentDataManager.KEEP_OBJECTS_ON_LOAD_LIST_PLAYERPREFS_KEY));

        var storageFile = Path.Combine(regular, WorldResetManager.GetStorageUnitSceneName());
        // Without keepPrefabs the storage unit's file must disappear as well, although it existed
        // before the reset.
        Assert.Equal(keepPrefabs, File.Exists(storageFile));
        if (keepPrefabs)
        {
            // A fresh copy of its defaults with the toy and its records; not the food, not what it held before.
            var storage = JObject.Parse(File.ReadAllText(storageFile));
            Assert.Equal([TOY], ((JObject)storage["Prefabs"]!).Properties().Select(p => p.Name));
            // The comparison is ordered: "shelf" from the defaults comes first, then the moved
            // "toy-1". The absence of "food-1" shows that eatable items are left behind.
            Assert.Equal(["shelf", "toy-1"], ((JObject)storage["SceneObjects"]!).Properties().Select(p => p.Name));
            Assert.Equal("{\"x\":1}", storage["SceneObjects"]!["toy-1"]!["LevelItemPD"]!.Value<string>());
            // The fresh storage unit also carries the mark of a level reset by the user, and the
            // indicator key is set to "1".
            Assert.True(GlobalPD.TryLoadData(LevelUpgradeTracker.GetResetLevelByUserKey(WorldResetManager.GetStorageUnitSceneName()), out _));
            Assert.True(GlobalPD.TryLoadData(WorldResetManager.STORAGE_UNIT_INDICATOR_KEY, out var indicator));
            Assert.Equal("1", indicator);
        }
    }

    [Fact]
    public void A_deleted_user_built_location_adds_what_may_be_kept_to_the_storage_units_existing_data()
    {
        using var t = TestEngine.Create();
        Setup(t);
        Resources.Register(LevelDefaultData.RESOURCES_FOLDER + "Zone", new TextAsset("Zone", $"{{\"Prefabs\":{{\"{FOOD}\":[]}},\"SceneObjects\":{{}}}}"));
        // Setup already ran this Init before the "Zone" defaults were registered, so it has to run
        // again for them to count.
        LevelDefaultData.Init();
        var regular = SavedScenes.DataPath(t, "Levels", "Regular");
        // The saved place is "Zone_7" while the defaults are registered as "Zone"; the suffixed
        // name has no defaults of its own in this test.
        File.WriteAllText(Path.Combine(regular, "Zone_7"), $"{{\"Prefabs\":{{\"{TOY}\":[{Instance("toy-1")}]}},\"SceneObjects\":{{}}}}");
        File.WriteAllText(Path.Combine(regular, WorldResetManager.GetStorageUnitSceneName()), $"{{\"Prefabs\":{{\"{TOY}\":[{Instance("old")}]}},\"SceneObjects\":{{}}}}");
        LevelUserData.Init();

        WorldResetManager.OnBeforeDeleteUGCLevel("Zone_7");

        var storage = JObject.Parse(File.ReadAllText(Path.Combine(regular, WorldResetManager.GetStorageUnitSceneName())));
        // Two instances means "old" plus the moved "toy-1". Unlike a whole world reset, deleting
        // one place extends the storage unit's contents instead of starting over from its
        // defaults.
        Assert.Equal(2, ((JArray)storage["Prefabs"]![TOY]!).Count);
    }

    [Fact]
    public void Resetting_a_location_takes_its_carried_defaults_from_other_places_forgets_its_secrets_and_marks_it()
    {
        using var t = TestEngine.Create();
        Setup(t);
        // Room's defaults own "cup". That ownership is what lets a reset of Room take the cup out
        // of Hall, while "chair", which the defaults don't list, stays there.
        Resources.Register(LevelDefaultData.RESOURCES_FOLDER + "Room", new TextAsset("Room", "{\"Prefabs\":{},\"SceneObjects\":{\"cup\":{\"LevelItemPD\":\"{}\"}}}"));
        // The map ties Room to secret 1 of Park_L40, so the secret solved below is one that
        // resetting Room has to forget.
        Resources.Register(LevelSceneSecretsMap.SCECNE_SECRETS_MAP_PATH + "Room", new TextAsset("Room", "{\"secrets\":[{\"secretId\":1,\"secretLeveType\":\"Park_L40\"}]}"));
        LevelDefaultData.Init();
        var regular = SavedScenes.DataPath(t, "Levels", "Regular");
        File.WriteAllText(Path.Combine(regular, "Room"), "{\"Prefabs\":{},\"SceneObjects\":{\"cup\":{}}}");
        // The cup is saved in both places, as if it had been carried from Room to Hall.
        File.WriteAllText(Path.Combine(regular, "Hall"), "{\"Prefabs\":{},\"SceneObjects\":{\"cup\":{},\"chair\":{}}}");
        LevelUserData.Init();
        SecretSystemManager.UpdateSolvedSecret(LevelType.Park_L40, 1, null, false);

        WorldResetManager.ResetScene("Room");

        // Hall is read from its file rather than through LevelUserData, which proves that the
        // removal was written to disk.
        Assert.Equal(["chair"], ((JObject)JObject.Parse(File.ReadAllText(Path.Combine(regular, "Hall")))["SceneObjects"]!).Properties().Select(p => p.Name));
        Assert.True(LevelUserData.IsItemPartOfScene("Room", "cup"));
        Assert.False(SecretSystemManager.CheckIsSolved(LevelType.Park_L40, 1, out _));
        Assert.True(GlobalPD.TryLoadData(LevelUpgradeTracker.GetResetLevelByUserKey("Room"), out _));
    }

    /// <summary>Resetting the home location of a vehicle takes that vehicle out of every place, and what it kept in the global store.</summary>
    [Fact]
    public void Resetting_a_vehicles_home_location_deletes_the_vehicle_everywhere_and_its_global_entry()
    {
        using var t = TestEngine.Create();
        Setup(t);
        var home = LevelType.Park_L40.GetSceneName();
        // Asserting the registration makes a refused resource fail here, and not later as a
        // puzzling leftover vehicle. The entry links the toy template to its home level, and that
        // link is how the reset finds the vehicle in other places.
        Assert.True(Resources.Register(Trov.LevelPhone.VehicleApp.GeneralVehicleData.RESOURCE_PATH, new Trov.LevelPhone.VehicleApp.GeneralVehicleData
        {
            vehiclesData = [new Trov.LevelPhone.VehicleData { pdPrefabReference = new PDPrefabReference { prefabGuid = TOY }, levelDefaultData = LevelType.Park_L40 }],
        }));
        var regular = SavedScenes.DataPath(t, "Levels", "Regular");
        // The vehicle instance "car" stands in Hall, away from home, next to an unrelated chair
        // that has to survive.
        File.WriteAllText(Path.Combine(regular, "Hall"), $"{{\"Prefabs\":{{\"{TOY}\":[{Instance("car")}]}},\"SceneObjects\":{{\"car\":{{}},\"chair\":{{}}}}}}");
        LevelUserData.Init();
        // The vehicle's global entry is stored under its prefab guid, not under the guid of the
        // instance in the scene.
        GlobalPD.SaveData(TOY, "seats");

        // No save file was written for the home location, so the reset has to reach the vehicle
        // without one.
        WorldResetManager.ResetScene(home);

        Assert.True(LevelUserData.TryGetData("Hall", out var hall));
        Assert.False(hall!.pdScene.TryGetPrefabDataForSceneGuid("car", out _));
        Assert.True(LevelUserData.IsItemPartOfScene("Hall", "chair"));
        Assert.False(GlobalPD.TryLoadData(TOY, out _));
    }

    /// <summary>
    /// The rows cover two ways of learning what a pack contains, and one failure. "table" lists the
    /// items in the inventory build data, "template" leaves that table out so the pack's own
    /// template must supply them, and "unlisted" gives the pack no entry in the store map, so
    /// nothing is removed and an error is logged.
    /// </summary>
    [Theory]
    [InlineData("table", true)]
    [InlineData("template", true)]
    [InlineData("unlisted", false)]
    public void Resetting_a_content_pack_removes_its_items_from_every_place(string source, bool removed)
    {
        using var t = TestEngine.Create();
        Setup(t);
        const string zoneItem = "zone-item-template";
        // This table is registered at the path Setup already used. It gives the zone item the
        // UGCItem flag instead of LevelItem, and adds the pack template itself.
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths =
            [
                new() { guid = TOY, path = "Tests/Reset/Toy", flags = LevelPDPrefabFlags.LevelItem },
                new() { guid = zoneItem, path = "Tests/Reset/ZoneItem", flags = LevelPDPrefabFlags.UGCItem },
                new() { guid = "pack-template", path = "Tests/Reset/Pack", flags = LevelPDPrefabFlags.PDPack },
            ],
        });
        Resources.Register(LevelStorePackMap.RESOURCE_PATH, new LevelStorePackMap
        {
            entries = source == "unlisted" ? [] : [new() { storePackType = StorePackType.None, prefabGuid = "pack-template" }],
        });
        if (source == "table")
        {
            // The table names both the toy and the zone item, yet only the toy may be removed.
            // This row therefore shows that being listed in a pack is not enough.
            Resources.Register(InventoryBuildData.RESOURCE_PATH, DataAssetLoader.Load<InventoryBuildData>(
                $"{{\"packToItems\":{{\"packs\":[{{\"guid\":\"pack-template\",\"items\":[\"{TOY}\",\"{zoneItem}\"]}}]}}}}")!);
            new SceneObject("Inventory").AddComponent<InventoryManager>();
        }

        // The path must equal the one given for "pack-template" in the prefab table. The builder
        // hangs a toy prefab under the root, which is where the "template" row finds the pack's
        // content.
        TemplateRegistry.Register("Tests/Reset/Pack", root =>
        {
            var toy = new SceneObject("Toy", root.Transform);
            toy.AddComponent<PDSceneObject>();
            toy.AddComponent<PDPrefab>()!.PrefabGuid = TOY;
        });
        File.WriteAllText(Path.Combine(SavedScenes.DataPath(t, "Levels", "Regular"), "Room"),
            $"{{\"Prefabs\":{{\"{TOY}\":[{Instance("toy-1")}],\"{zoneItem}\":[{Instance("zone-1")}]}},\"SceneObjects\":{{}}}}");
        LevelUserData.Init();

        WorldResetManager.ResetStorePack(StorePackType.None, "store-item");

        Assert.Equal(!removed, LevelUserData.IsPrefabGuidExistInAnyLevel(TOY));
        Assert.True(LevelUserData.IsPrefabGuidExistInAnyLevel(zoneItem));
        // The message starts with the name of the pack type passed in, here None. It is expected
        // only in the row where the pack can't be resolved.
        Assert.Equal(!removed, t.Errors.Any(e => e.Message == "None: Failed to get sceneObjectGuids!"));
    }

    [Fact]
    public void Deleting_everywhere_reaches_what_people_carry_and_a_deleted_persons_own_guid_takes_its_record()
    {
        using var t = TestEngine.Create();
        Setup(t);
        LevelUserData.Init();
        // Three people cover the cases: the first carries an item for each of the two deletions,
        // the second is deleted by its own scene guid, and the third carries nothing that is
        // targeted.
        Carrying(1, "person-1", ("toy-1", TOY), ("food-1", FOOD)).Save();
        Carrying(2, "person-2", ("toy-2", TOY)).Save();
        Carrying(3, "person-3", ("hat-1", HAT)).Save();
        // Clearing the cache before the deletions, and again after them, makes the following reads
        // depend on what was saved and not on records held in memory.
        LevelAvatarData.ClearCache();

        WorldResetManager.DeletePrefabGuidsFromGame([TOY]);
        // One list mixes an item's guid with a person's. "food-1" only leaves the first person's
        // items, while "person-2" takes the whole record with it.
        WorldResetManager.DeleteSceneGuidsFromGame(["food-1", "person-2"], null);
        LevelAvatarData.ClearCache();

        Assert.True(LevelAvatarData.TryGetData(1, out var first));
        // The toy went by prefab guid and the food by scene guid, so the first person's record
        // remains with an empty item list.
        Assert.Empty(first!.items);
        Assert.False(LevelAvatarData.TryGetData(2, out _));
        Assert.True(LevelAvatarData.TryGetDataBySceneGuid("person-3", out var third));
        Assert.Equal(HAT, Assert.Single(third!.items).prefabGuid);
        Assert.True(LevelAvatarData.DeleteAllData());
        Assert.False(LevelAvatarData.TryGetData(1, out _));
        // Deleting a record that is already gone reports false and does not throw.
        Assert.False(LevelAvatarData.DeleteData(3));
    }

    /// <summary>
    /// The rows differ only in the scene the person is recorded in: with none, the carried things
    /// are laid into Room; with "Hall", they are not.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("Hall", false)]
    public void Resetting_a_location_lays_what_its_absent_person_carried_into_a_fresh_copy_of_its_defaults(string personIsIn, bool laidDown)
    {
        using var t = TestEngine.Create();
        Setup(t);
        Resources.Register(LevelDefaultData.RESOURCES_FOLDER + "Room", new TextAsset("Room",
            $"{{\"Prefabs\":{{\"{PERSON}\":[{Instance("grandma")}]}},\"SceneObjects\":{{\"grandma\":{{\"LevelItemPD\":\"{{}}\"}}}}}}"));
        LevelDefaultData.Init();
        var regular = SavedScenes.DataPath(t, "Levels", "Regular");
        // "old" exists only in the saved Room and not in its defaults, so it shows whether Room
        // was rebuilt from the defaults.
        File.WriteAllText(Path.Combine(regular, "Room"), "{\"Prefabs\":{},\"SceneObjects\":{\"grandma\":{},\"old\":{}}}");
        LevelUserData.Init();
        // The person carries a plain toy and a second avatar, "baby-1". The avatar must not be
        // laid down in either row.
        var grandma = Carrying(5, "grandma", ("toy-9", TOY), ("baby-1", PERSON));
        grandma.gameSceneId = personIsIn;
        // Carrying leaves the record list unset, so the toy's is filled in here, before Save.
        grandma.items[0].sceneObjectsData[0].persistentDataList = ["{\"LevelItemPD\":\"{}\"}"];
        grandma.Save();

        WorldResetManager.ResetScene("Room");

        Assert.Equal(laidDown, LevelUserData.IsItemPartOfScene("Room", "toy-9"));
        // When things are laid down, Room becomes a fresh copy of its defaults and "old" vanishes;
        // otherwise the saved data with "old" still stands after the reset.
        Assert.Equal(!laidDown, LevelUserData.IsItemPartOfScene("Room", "old"));
        Assert.False(LevelUserData.IsItemPartOfScene("Room", "baby-1"));
        Assert.False(LevelAvatarData.TryGetDataBySceneGuid("grandma", out _), "the default person's record goes with the reset");
    }

    /// <summary>
    /// A premade person of a reset location wearing a piece its premade look lacks wears its premade look again, and
    /// the piece lies loose at (0, 0) in a fresh copy of the location's defaults.
    /// </summary>
    [Fact]
    public void Resetting_a_location_gives_its_premade_person_back_its_look_and_lays_the_extra_piece_in_the_location()
    {
        using var t = TestEngine.Create();
        Lumora.Content.PlaceClothes.Register();
        const string COSTUME = "Onepiece_Special/152";
        // The lookups up to the premade list are asserted because the rest of the test is built on
        // their results; missing content then fails at its cause.
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(Trov.Avatars.SpineType.Character, COSTUME, out var category));
        Assert.True(LevelClothingUtils.TryGetClothingPrefabData(Trov.Avatars.SpineType.Character, COSTUME, category, out var mapItem, true));
        Assert.True(Trov.Avatars.AvatarSpineDataManager.TryLoadPremadeListFromResources(out var premades, useCache: true));
        // Choosing a premade that lacks the costume guarantees that the costume is an extra piece
        // and not part of its normal look.
        var premade = premades!.AvatarSpineDatas.First(d => d.SpineType == Trov.Avatars.SpineType.Character && d.SkinsData.TrueForAll(skin => skin.SkinName != COSTUME));
        // Setup runs this late because the costume's prefab guid is only known from the lookup
        // above. The added entry marks it as both level item and clothing base, with the plain
        // clothes template as its path.
        Setup(t, new PrefabGuidPaths.PrefabGuidPath { guid = mapItem!.prefabGuid, path = Lumora.Content.PlaceClothes.PLAIN_TEMPLATE_PATH, flags = LevelPDPrefabFlags.LevelItem | LevelPDPrefabFlags.ClothingBase });
        Resources.Register(LevelDefaultData.RESOURCES_FOLDER + "Room", new TextAsset("Room",
            $"{{\"Prefabs\":{{\"{PERSON}\":[{Instance("grandma")}]}},\"SceneObjects\":{{\"grandma\":{{\"LevelItemPD\":\"{{}}\"}}}}}}"));
        LevelDefaultData.Init();
        LevelUserData.Init();
        // Append and ToList build a new list, so the premade's own list does not gain the costume
        // and still describes the look to return to.
        var worn = premade.SkinsData.Select(skin => new Trov.Avatars.SkinData(skin)).Append(new Trov.Avatars.SkinData(category, COSTUME, Color.White, Color.White)).ToList();
        Trov.Avatars.AvatarSpineDataManager.SaveCharacter(premade.ID, worn, premade.SizeType, premade.Config, premade.SpineType);
        // The carried record uses the premade's id, which connects the saved look to the person
        // "grandma" in Room's defaults. She carries no items, so the piece found later can only
        // come from what she wore.
        var grandma = Carrying(premade.ID, "grandma");
        // Being recorded in Hall does not stop the worn piece from being laid in Room, unlike the
        // carried items in the test before.
        grandma.gameSceneId = "Hall";
        grandma.Save();

        WorldResetManager.ResetScene("Room");

        Assert.True(Trov.Avatars.AvatarSpineDataManager.TryLoadAvatarSpineData(premade.ID, out var now));
        Assert.DoesNotContain(now!.SkinsData, skin => skin.SkinName == COSTUME);
        Assert.True(LevelUserData.TryGetData("Room", out var room));
        // Exactly one instance of the costume's prefab may exist in Room; its key is the scene
        // guid under which its records are stored.
        var (firstGuid, piece) = Assert.Single(room!.pdScene.GetPrefabsData(), pair => pair.Value.prefabGuid == mapItem.prefabGuid);
        var records = Assert.IsType<JObject>(room.pdScene.SceneObjects[firstGuid]);
        // Each record is a JSON string and needs a second parse before its fields can be read.
        Assert.Equal(COSTUME, (string?)JObject.Parse((string)records["LevelClothingItemPD"]!)["skinName"]);
        Assert.Equal(0f, (float)JObject.Parse((string)records["LevelItemPD"]!)["position"]!["x"]!);
        Assert.NotEmpty(piece.sceneData.sceneObjects);
    }

    /// <summary>
    /// Builds a person's record in memory with one scene object per item. Nothing is stored until
    /// the caller runs Save, so tests can adjust the record first.
    /// </summary>
    private static LevelAvatarData Carrying(int id, string sceneGuid, params (string SceneGuid, string PrefabGuid)[] items) => new()
    {
        characterId = id,
        sceneGuid = sceneGuid,
        items = items.Select(i => new LevelAvatarData.ItemData
        {
            prefabGuid = i.PrefabGuid,
            sceneObjectsData = [new LevelAvatarData.SceneObjectData { sceneGuid = i.SceneGuid }],
        }).ToList(),
    };

    [Fact]
    public void Deleting_templates_everywhere_never_deletes_a_clothing_base()
    {
        using var t = TestEngine.Create();
        Setup(t);
        File.WriteAllText(Path.Combine(SavedScenes.DataPath(t, "Levels", "Regular"), "Room"),
            $"{{\"Prefabs\":{{\"{TOY}\":[{Instance("toy-1")}],\"{HAT}\":[{Instance("hat-1")}]}},\"SceneObjects\":{{}}}}");
        LevelUserData.Init();
        // The set is kept in a variable because the call edits it: clothing bases are taken out of
        // the caller's own set, leaving only the toy. Pass a set that may be changed.
        var guids = new HashSet<string> { TOY, HAT };

        WorldResetManager.DeletePrefabGuidsFromGame(guids);

        Assert.Equal([TOY], guids);
        Assert.False(LevelUserData.IsPrefabGuidExistInAnyLevel(TOY));
        Assert.True(LevelUserData.IsPrefabGuidExistInAnyLevel(HAT));
    }

    /// <summary>
    /// An item goes to storage if it has LevelItem or LevelMakerItem and none of Avatar,
    /// PartOfStorePack or Eatable. ClothingBase does not block it, as the second row shows, and
    /// Clothing alone fails because neither item flag is present.
    /// </summary>
    [Theory]
    [InlineData(LevelPDPrefabFlags.LevelItem, true)]
    [InlineData(LevelPDPrefabFlags.LevelMakerItem | LevelPDPrefabFlags.ClothingBase, true)]
    [InlineData(LevelPDPrefabFlags.LevelItem | LevelPDPrefabFlags.Avatar, false)]
    [InlineData(LevelPDPrefabFlags.LevelItem | LevelPDPrefabFlags.PartOfStorePack, false)]
    [InlineData(LevelPDPrefabFlags.LevelItem | LevelPDPrefabFlags.Eatable, false)]
    [InlineData(LevelPDPrefabFlags.Clothing, false)]
    public void Only_level_and_maker_items_that_are_no_avatar_pack_item_or_food_go_to_the_storage_unit(LevelPDPrefabFlags flags, bool goes) =>
        Assert.Equal(goes, WorldResetManager.ShouldSendPDPrefabToStorageUnit(flags));

    /// <summary>
    /// Registers the shared prefab table, extended by the extra entries, then the storage unit's
    /// defaults, and creates the folder that tests write level files into. It does not run
    /// LevelUserData.Init; each test does so itself once its files are in place.
    /// </summary>
    private static void Setup(TestEngine t, params PrefabGuidPaths.PrefabGuidPath[] more)
    {
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths =
            [
                new() { guid = TOY, path = "Tests/Reset/Toy", flags = LevelPDPrefabFlags.LevelItem },
                new() { guid = FOOD, path = "Tests/Reset/Food", flags = LevelPDPrefabFlags.LevelItem | LevelPDPrefabFlags.Eatable },
                new() { guid = HAT, path = "Tests/Reset/Hat", flags = LevelPDPrefabFlags.ClothingBase },
                new() { guid = PERSON, path = "Tests/Reset/Person", flags = LevelPDPrefabFlags.LevelItem | LevelPDPrefabFlags.Avatar },
                .. more,
            ],
        });
        var storageUnit = WorldResetManager.GetStorageUnitSceneName();
        Resources.Register(LevelDefaultData.RESOURCES_FOLDER + storageUnit, new TextAsset(storageUnit, STORAGE_DEFAULTS));
        LevelDefaultData.Init();
        Directory.CreateDirectory(SavedScenes.DataPath(t, "Levels", "Regular"));
    }

    /// <summary>
    /// Gives one entry for a Prefabs array: a quoted JSON string that itself holds an object. For
    /// "toy-1" the result is "{\"sceneObjects\":[\"toy-1\"]}", ready to be placed between the
    /// array's brackets.
    /// </summary>
    private static string Instance(string sceneGuid) => $"\"{{\\\"sceneObjects\\\":[\\\"{sceneGuid}\\\"]}}\"";
}
