/*
 * Exercises MPUtils on a TestEngine: numbering scene objects, checking and writing scene files,
 * copying folders, shifting avatar ids, and the scene changes a guest asks for. xUnit builds a new
 * instance for each test case, so the constructor registers the shared room on a fresh engine and
 * Dispose ends it. The guid tests load a scene, call PrepareSceneForMultiplayer and read the
 * PDSceneObject components back from the roots. The session tests enter a ReplaySession and check
 * what its recording connection sent. MPManager's state is static, so a test that changes it
 * undoes it by disposing the session or in a finally block.
 */
using Engine;
using Engine.Input;
using Engine.Ui;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>Scene GUIDs that agree on every device, and scene data from another device kept inside the multiplayer folder.</summary>
public sealed class MPUtilsSceneTests : IDisposable
{
    private const string SCENE = "GuidRoom";

    private readonly TestEngine _t = TestEngine.Create();

    public MPUtilsSceneTests()
    {
        _t.Engine.Scenes.Register(SCENE, _ =>
        {
            var table = new SceneObject("Table");
            table.AddComponent<ClickProbe>();
            new SceneObject("Cup", table.Transform).AddComponent<ClickProbe>();
            // The lamp already has a guid, keeps it and uses up no number, which is why Plant gets
            // D3 and not D4.
            new SceneObject("Saved Lamp", table.Transform).AddComponent<PDSceneObject>()!.SetSceneGuid("lamp-guid");
            new SceneObject("Plant").AddComponent<ClickProbe>();
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<UiCanvas>();
            // Button has the same click receiver as Table and Cup, but under the canvas it gets no
            // identity, so it is missing from the expected list.
            new SceneObject("Button", canvas.Transform).AddComponent<ClickProbe>();
        });
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Two_loads_of_a_scene_give_the_same_guids_in_the_order_of_the_walk()
    {
        var first = LoadAndPrepare();
        var second = LoadAndPrepare();

        // Equal lists show that numbering starts again at 1 for each preparation; a counter
        // carried over from the first load would begin the second at D4.
        Assert.Equal(first, second);
        Assert.Equal(["Table=GuidRoom_D1", "Cup=GuidRoom_D2", "Saved Lamp=lamp-guid", "Plant=GuidRoom_D3"], first);
    }

    /// <summary>
    /// The path is judged after its ".." steps are resolved: "Levels/../../../Prefs" climbs from
    /// Levels to PersistantData, to Multiplayer, to the data folder, and so ends outside.
    /// PersistantDataX shows that a shared text prefix is not enough, and the folder itself, with
    /// no file name after it, does not count as inside. A leading slash is optional, while drive,
    /// share and backslash forms are refused.
    /// </summary>
    [Theory]
    [InlineData("/Multiplayer/PersistantData/Levels/Regular/Room", true)]
    [InlineData("Multiplayer/PersistantData/Room", true)]
    [InlineData("/Multiplayer/PersistantData/../Room", false)]
    [InlineData("/Multiplayer/PersistantData/Levels/../../../Prefs", false)]
    [InlineData("/Multiplayer/PersistantDataX/Room", false)]
    [InlineData("/Multiplayer/PersistantData/", false)]
    [InlineData("C:/Multiplayer/PersistantData/Room", false)]
    [InlineData("//server/share/Multiplayer/PersistantData/Room", false)]
    [InlineData("/Multiplayer/PersistantData\\..\\..\\Room", false)]
    public void A_scenes_path_must_stay_inside_the_multiplayer_folder(string path, bool inside)
    {
        Assert.Equal(inside, MPUtils.IsPathInsideMultiplayerFolder(path, _t.DataFolder));
    }

    [Fact]
    public void Scene_data_is_written_only_when_valid_and_inside()
    {
        MPUtils.SetSceneDataAsCurrentData(new MPSceneData { sceneId = "Room", filePath = "/Multiplayer/PersistantData/../../escape.json", json = "{}" });
        // This path is a valid one, so the empty json alone is what stops the write and logs the
        // error.
        MPUtils.SetSceneDataAsCurrentData(new MPSceneData { sceneId = "Room", filePath = "/Multiplayer/PersistantData/Room.json", json = "" });
        // The test never makes the Levels folder, so writing this file relies on missing folders
        // being created.
        MPUtils.SetSceneDataAsCurrentData(new MPSceneData { sceneId = "Room", filePath = "/Multiplayer/PersistantData/Levels/Room.json", json = "{\"a\":1}" });

        Assert.False(File.Exists(Path.Combine(_t.DataFolder, "..", "escape.json")));
        Assert.False(File.Exists(Path.Combine(_t.DataFolder, "Multiplayer/PersistantData/Room.json")));
        Assert.Contains(_t.Errors, e => e.Message == "json is null empty!");
        Assert.Equal("{\"a\":1}", File.ReadAllText(Path.Combine(_t.DataFolder, "Multiplayer/PersistantData/Levels/Room.json")));
    }

    [Fact]
    public void Copy_directory_copies_what_the_filter_accepts_and_a_folder_into_itself_nothing()
    {
        var source = Path.Combine(_t.DataFolder, "PersistantData");
        Directory.CreateDirectory(Path.Combine(source, "Levels"));
        Directory.CreateDirectory(Path.Combine(source, "Multiplayer"));
        File.WriteAllText(Path.Combine(source, "a.json"), "1");
        File.WriteAllText(Path.Combine(source, "Levels", "b.json"), "2");
        File.WriteAllText(Path.Combine(source, "Multiplayer", "c.json"), "3");
        var target = Path.Combine(_t.DataFolder, "Multiplayer", "PersistantData");

        // The filter sees each subfolder and rejects Multiplayer, so c.json stays behind and two
        // of the three files arrive.
        MPUtils.CopyDirectory(source, target, folder => folder.Name != "Multiplayer");
        // The trailing separator makes the two strings differ though they name one folder, so a
        // plain string comparison would not notice the copy into itself.
        MPUtils.CopyDirectory(source, source + Path.DirectorySeparatorChar);

        // Ordinal order puts capitals before small letters, so "Levels" comes ahead of "a.json" on
        // every culture.
        Assert.Equal([Path.Combine("Levels", "b.json"), "a.json"],
            Directory.GetFiles(target, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(target, f)).Order(StringComparer.Ordinal));
        Assert.Equal(3, Directory.GetFiles(source, "*", SearchOption.AllDirectories).Length);
    }

    /// <summary>
    /// Plate has no click receiver and is numbered because NeedsIdentity returns it. It takes D2,
    /// between its parent Stand and the next root Cup, so such objects share one count with the
    /// clickable ones instead of being numbered afterwards.
    /// </summary>
    [Fact]
    public void An_object_named_by_a_component_gets_its_identity_in_the_order_of_the_walk_though_it_takes_no_input()
    {
        _t.Engine.Scenes.Register("NeedsRoom", _ =>
        {
            var stand = new SceneObject("Stand");
            stand.AddComponent<ClickProbe>();
            new SceneObject("Plate", stand.Transform).AddComponent<NeedsIdentity>();
            new SceneObject("Cup").AddComponent<ClickProbe>();
        });
        var scene = _t.Engine.Scenes.LoadImmediate("NeedsRoom")!;

        MPUtils.PrepareSceneForMultiplayer(scene, forPDPrefabs: false);

        Assert.Equal(["Stand=NeedsRoom_D1", "Plate=NeedsRoom_D2", "Cup=NeedsRoom_D3"],
            scene.Roots.SelectMany(r => r.GetComponentsInChildren<PDSceneObject>(includeInactive: true)).Select(o => o.SceneObject.Name + "=" + o.SceneGuid));
    }

    [Fact]
    public void A_thing_that_acts_while_dragged_gets_its_identity_in_the_order_of_the_walk_unless_it_is_an_undroppable_front()
    {
        _t.Engine.Scenes.Register("DragRoom", _ =>
        {
            new SceneObject("Stand").AddComponent<ClickProbe>();
            new SceneObject("Sponge").AddComponent<Trov.Level.LevelDragActionHandler>();
            // Front has the same drag handler as Sponge, but the undroppable area beside it rules
            // it out. It uses no number, so Cup follows with D3.
            var front = new SceneObject("Front");
            front.AddComponent<Trov.Level.LevelDragActionHandler>();
            front.AddComponent<Trov.Level.LevelUndroppableArea>();
            new SceneObject("Cup").AddComponent<ClickProbe>();
        });
        var scene = _t.Engine.Scenes.LoadImmediate("DragRoom")!;

        MPUtils.PrepareSceneForMultiplayer(scene, forPDPrefabs: false);

        Assert.Equal(["Stand=DragRoom_D1", "Sponge=DragRoom_D2", "Cup=DragRoom_D3"],
            scene.Roots.SelectMany(r => r.GetComponentsInChildren<PDSceneObject>(includeInactive: true)).Select(o => o.SceneObject.Name + "=" + o.SceneGuid));
    }

    /// <summary>
    /// An id moves up by 1,000,000 when the host's list holds it and a session is on: 12 becomes
    /// 1,000,012. The edge is exact: 1,000,000 still moves, to 2,000,000, while 1,000,012 stays
    /// although it is listed too. 13 is not in the list and stays, and outside a session 12 stays
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(true, 12, 1_000_012)]
    [InlineData(true, 1_000_000, 2_000_000)]
    [InlineData(true, 13, 13)]
    [InlineData(true, 1_000_012, 1_000_012)]
    [InlineData(false, 12, 12)]
    public void The_hosts_own_avatars_named_in_its_data_move_into_its_space_in_a_session(bool inSession, int id, int known)
    {
        MPManager.SetHostAvatarIds([12, 1_000_000, 1_000_012]);
        MPManager.SetMultiplayerGameForTests(inSession);
        try
        {
            Assert.Equal(known, MPUtils.FixAvatarIdForHostData(id));
        }
        finally
        {
            // Both values are static and would otherwise reach the tests that run later, even when
            // the assertion fails.
            MPManager.SetMultiplayerGameForTests(false);
            MPManager.ForgetAvatars();
        }
    }

    /// <summary>
    /// GuidRoom is the active scene in all four cases. "Elsewhere" is recorded but not active, and
    /// the third case is active but not recorded, so each half of the condition fails once by
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("", true, false)]
    [InlineData(SCENE, true, true)]
    [InlineData(SCENE, false, false)]
    [InlineData("Elsewhere", true, false)]
    public void This_player_is_in_a_scene_only_when_it_is_the_active_one_and_the_session_records_it_there(string scene, bool recorded, bool inScene)
    {
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        _t.Engine.Scenes.LoadImmediate(SCENE);
        if (recorded)
        {
            // For the empty name the player is recorded in the real scene, so the false result
            // comes from the empty question and not from a missing record.
            MPManager.SetPlayerScene(ReplaySession.RECEIVER_UID, scene.Length == 0 ? SCENE : scene);
        }

        Assert.Equal(inScene, MPUtils.IsMyPlayerInScene(scene));
    }

    /// <summary>
    /// "Level_Garden_L1_2" splits into the registered scene "Level_Garden_L1" and the instance "2".
    /// The refused cases are the scene already active, an empty record, and a scene that was never
    /// registered; they must send no request and leave the suffix null.
    /// </summary>
    [Theory]
    [InlineData("Level_Garden_L1_2", true)]
    [InlineData(SCENE, false)]
    [InlineData("", false)]
    [InlineData("Level_Nowhere_L9_1", false)]
    public void Following_an_avatar_loads_the_scene_its_record_names_with_that_instance(string avatarScene, bool followed)
    {
        _t.Engine.Scenes.Register("Level_Garden_L1", _ => { });
        Lumora.Content.LoadingScreenContent.CreateManager();
        _t.Engine.Scenes.LoadImmediate(SCENE);
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        Trov.Behaviours.LevelAvatarData.Multiplayer_SetData(new Trov.Behaviours.LevelAvatarData { characterId = 1_000_012, gameSceneId = avatarScene });

        Assert.Equal(followed, MPUtils.TryGoToAvatarScene(1_000_012));
        _t.Frames(60);

        // A guest's change goes through the host, asking for the record's own instance of the scene.
        var asked = session.ReadSent().OfType<MPData_SceneChangeRequest>().Select(r => r.toSceneId);
        Assert.Equal(followed ? ["Level_Garden_L1_2"] : [], asked);
        Assert.Equal(followed ? "2" : null, Trov.GameSceneManager.CurrentSceneSuffix);
    }

    /// <summary>
    /// The change has two halves. LoadScene sends the request and empties the old scene, then stays
    /// in progress however many frames pass; LoadSceneImplement, called here in place of the host's
    /// answer, carries on.
    /// </summary>
    [Fact]
    public void A_guests_change_waits_for_the_host_with_the_old_scene_gone_and_the_new_scene_starts_with_no_owners()
    {
        _t.Engine.Scenes.Register("Level_Garden_L1", _ => { });
        Lumora.Content.LoadingScreenContent.CreateManager();
        var scene = _t.Engine.Scenes.LoadImmediate(SCENE)!;
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        var table = Objects.Find("Table")!;
        MPOwnership.Set(table, ReplaySession.RECEIVER_UID);

        Trov.GameSceneManager.LoadScene("Level_Garden_L1");
        _t.Frames(60);

        Assert.Equal(["Level_Garden_L1"], session.ReadSent().OfType<MPData_SceneChangeRequest>().Select(r => r.toSceneId));
        Assert.Empty(scene.Roots);
        Assert.True(Trov.GameSceneManager.IsSceneChangingInProgress);
        // The table's owner outlives the table's scene while the guest waits, so the clearing
        // checked below belongs to LoadSceneImplement.
        Assert.True(MPOwnership.TryGet(table, out _));

        Trov.GameSceneManager.LoadSceneImplement("Level_Garden_L1");
        Assert.False(MPOwnership.TryGet(table, out _));
        Assert.False(MPOwnership.TryGetPrevious(table, out _));
    }

    /// <summary>
    /// Returns "name=guid" for each object that has a PDSceneObject, root by root and inactive ones
    /// included. An object that was given no identity is simply absent, so the lists also prove who
    /// was left out.
    /// </summary>
    private List<string> LoadAndPrepare()
    {
        var scene = _t.Engine.Scenes.LoadImmediate(SCENE)!;
        MPUtils.PrepareSceneForMultiplayer(scene, forPDPrefabs: false);
        return scene.Roots.SelectMany(r => r.GetComponentsInChildren<PDSceneObject>(includeInactive: true))
            .Select(o => o.SceneObject.Name + "=" + o.SceneGuid).ToList();
    }

    /// <summary>
    /// Asks for an identity on its own object and implements no input interface, so a number on
    /// that object can come from this request alone.
    /// </summary>
    private sealed class NeedsIdentity : Component, IMultiplayer_RequireSceneObject
    {
        public SceneObject? Multiplayer_GetGameObjectToEnsureSceneObjectOn() => SceneObject;
    }

    /// <summary>
    /// Its presence is what matters: the interface makes an object count as clickable, and the
    /// handler is never needed.
    /// </summary>
    private sealed class ClickProbe : Component, IPointerClickReceiver
    {
        public void OnPointerClick(PointerEvent e)
        {
        }
    }
}
