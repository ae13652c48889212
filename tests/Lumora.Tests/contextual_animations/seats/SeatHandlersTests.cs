/*
 * Runs seat handlers in a live engine. Each test starts with Load, which registers and loads a
 * trial scene holding furniture, people and the seats from BuildSeats, then sets up sounds and
 * steps two frames. A person is then dropped on a seat's rest area, and the test reads the
 * handler, the door or the contextual menu. Objects are looked up by name, so the names given in
 * BuildSeats and those searched for in the tests have to change together.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.shared;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.seats;

/// <summary>The sofa's two ways of resting, the toilet that keeps its door shut, the ballet piano's one reward.</summary>
public sealed class SeatHandlersTests
{
    private const string TRIAL = "SeatsTrial";
    /// <summary>
    /// Seats sit 4.5 units above the ground line, so dragging a person to GROUND_TOP at x -3 takes
    /// them clear of whichever seat they were on.
    /// </summary>
    private const float SEATS_Y = ParkScene.GROUND_TOP + 4.5f;
    private const string REWARD = "Trial Reward";
    /// <summary>
    /// One guid ties three places together: the path table entry, the PDPrefab on the reward
    /// template, and the count in the piano test. If one differs, the count no longer finds the
    /// spawned reward.
    /// </summary>
    private const string REWARD_GUID = "3f1d9a52-7c4e-4b8a-9e21-6d0c5b7a4e18";

    [Fact]
    public void After_lying_down_the_sofa_offers_its_lying_list_and_a_new_sitter_sits()
    {
        using var t = Load();
        var mira = Person("Mira");
        var sofa = Objects.Find("Trial Sofa")!;
        var handler = sofa.GetComponent<LevelCASofaSitAreaHandler>()!;
        DropOnRestArea(t, mira, sofa.GetComponent<LevelSitArea>()!);
        Assert.Same(sofa.GetComponent<LevelSitArea>(), mira.CurrentRestArea);
        Assert.Same(sofa.Transform, mira.Transform.Parent);
        Assert.Contains(handler, mira.CAHandlers);
        // A seat that carries its own handler must not have been given the default one as well.
        Assert.Null(sofa.GetComponent<LevelCADefaultSitAreaHandler>());
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Assert.Same(handler, menu.Pages[0].caHandler);

        Slot(menu, LevelCASofaSitAreaHandler.LAY_ON_SOFA).Tap();
        // Lying down is not immediate after the tap, so the test waits on IsSitting with a limit
        // of 240, then runs three more frames before reading the list, folder and track.
        Assert.True(RunUntil(t, () => !handler.IsSitting, 240));
        t.Frames(3);
        Assert.Equal(["Laying_Relaxed", "Laying_Falling_Asleep"], handler.GetAnimations().Select(c => c.name));
        Assert.Equal(LevelCASofaSitAreaHandler.LAYING_FOLDER, handler.GetFolderName());
        Assert.Equal(LevelCASofaSitAreaHandler.LAYING_LOCKED, Track0(mira));
        Settle(t, menu);
        Assert.Contains(Slots(menu), s => s.Config?.name == "Laying_Relaxed");

        // Off the sofa, and another person let go on it sits.
        DragAndRelease(t, mira, new Vector2(-3f, ParkScene.GROUND_TOP));
        Assert.DoesNotContain(handler, mira.CAHandlers);
        var tomo = Person("Tomo");
        DropOnRestArea(t, tomo, sofa.GetComponent<LevelSitArea>()!);
        // This is the same handler object that had Mira lying down, so its state has to be back to
        // sitting once Tomo is on it. The test does not pin whether her leaving or his arrival
        // resets it.
        Assert.True(handler.IsSitting);
        Assert.Contains(handler, tomo.CAHandlers);
        Assert.Equal(LevelCASofaSitAreaHandler.SITTING_FOLDER, handler.GetFolderName());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void An_occupied_toilet_keeps_its_door_as_it_is()
    {
        using var t = Load();
        var mira = Person("Mira");
        var door = Objects.Find("Trial Toilet Door")!.GetComponent<LevelDoor>()!;
        var toilet = Objects.Find("Trial Toilet")!.GetComponent<LevelSitArea>()!;
        // Worked out once and reused for the four clicks below, which relies on the view and the
        // door's position staying put throughout the test.
        var doorMiddle = PointerGestures.ToScreen(new Vector2(door.Transform.Position.X, door.Transform.Position.Y));
        // Opening and closing the empty cabin first shows that a click at this point does reach
        // the door, so the ignored click later can only come from the toilet being occupied.
        t.Click(doorMiddle);
        Assert.True(door.IsOpen);
        t.Click(doorMiddle);
        Assert.False(door.IsOpen);

        DropOnRestArea(t, mira, toilet);
        Assert.Contains(toilet.GetComponent<LevelCAToiletSitAreaHandler>()!, mira.CAHandlers);
        Assert.Equal(LevelCAToiletSitAreaHandler.LOCKED_ANIMATION, Track0(mira));
        t.Click(doorMiddle);
        Assert.False(door.IsOpen);

        // With the toilet free again the same click must open the door, which shows that the hold
        // ends with the sitter.
        DragAndRelease(t, mira, new Vector2(-3f, ParkScene.GROUND_TOP));
        t.Click(doorMiddle);
        Assert.True(door.IsOpen);
    }

    [Fact]
    public void The_ballet_piano_brings_out_its_reward_once_and_remembers_it()
    {
        using var t = Load();
        var mira = Person("Mira");
        var stool = Objects.Find("Trial Piano Stool")!;
        var piano = stool.GetComponent<LevelCABalletPianoSitAreaHandler>()!;
        DropOnRestArea(t, mira, stool.GetComponent<LevelSitArea>()!);
        Assert.Contains(piano, mira.CAHandlers);
        Assert.Equal(LevelCABalletPianoSitAreaHandler.OPEN_IDLE, piano._pianoSpine!.Tracks!.CurrentAnimationName(0));
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        // Rewards are counted relative to this number, so prefabs with the same guid already in
        // the scene would not upset the test.
        var before = Objects.FindAll<PDPrefab>().Count(p => p.PrefabGuid == REWARD_GUID);

        Slot(menu, LevelCAPianoSitAreaHandler.PLAYING_PIANO_WRONG).Tap();
        Assert.True(RunUntil(t, () => piano.IsSpawned, 240));
        Assert.Equal(before + 1, Objects.FindAll<PDPrefab>().Count(p => p.PrefabGuid == REWARD_GUID));
        Assert.True(piano._soundPlayer!.IsPlaying());
        // The wrong-playing animation has already given its reward; 240 further frames give a
        // repeated spawn time to show up as before + 2.
        t.Frames(240);
        Assert.Equal(before + 1, Objects.FindAll<PDPrefab>().Count(p => p.PrefabGuid == REWARD_GUID));

        // Its record, read by another piano as a reload does, keeps the reward given.
        var record = piano.GetPersistentData();
        Assert.Equal([LevelCABalletPianoSitAreaHandler.PD_KEY], record.Keys);
        // This piano gets no spine, sound player, spawn point or reward, unlike the one in
        // BuildSeats, so restoring must work from the record alone and IsSpawned can only have
        // come from it.
        var reloaded = new SceneObject("Reloaded Piano").AddComponent<LevelCABalletPianoSitAreaHandler>()!;
        reloaded.SetPersistentData(record, null);
        Assert.True(reloaded.IsSpawned);
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            BuildSeats();
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // The wrong-playing clip is registered under the name the handler itself gives for that
        // animation, so the two cannot drift apart. Sounds are in place before the first frames
        // run.
        TestSoundManager.Create((LevelCAPianoSitAreaHandler.GetClipName(LevelCAPianoSitAreaHandler.PLAYING_PIANO_WRONG)!, 0.1f, 0.5f),
            (Trov.TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0.1f, 0.1f), (Trov.TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.1f), (Trov.TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.1f));
        t.Frames(2);
        return t;
    }

    // Seats hanging in the air over the room's left: a sofa, a toilet with its cabin door, a piano stool.
    private static void BuildSeats()
    {
        // The new table is registered under the same path as the shipped one, so the shipped
        // entries are copied in first to keep their guids resolvable. A missing table counts as an
        // empty list.
        var shipped = Engine.Resources.Resources.Load<PrefabGuidPaths>(PrefabGuidPaths.PREFAB_GUIDS_PATH)?.paths ?? [];
        Engine.Resources.Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [.. shipped, new PrefabGuidPaths.PrefabGuidPath { guid = REWARD_GUID, path = "Trial/" + REWARD, flags = LevelPDPrefabFlags.LevelItem }],
        });
        // The template key must equal the path in the table entry above, as that path is what the
        // guid leads to.
        var reward = TemplateRegistry.Register("Trial/" + REWARD, root =>
        {
            root.Name = REWARD;
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.4f };
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = REWARD_GUID;
            prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
            root.AddComponent<LevelItem>();
        });
        // The build scope stays open until the method returns, so the handler fields assigned
        // below are all set before it closes.
        using var build = Objects.BeginBuild();
        Seat("Trial Sofa", -6.5f).SceneObject.AddComponent<LevelCASofaSitAreaHandler>();

        var door = new SceneObject("Trial Toilet Door");
        // Door and toilet centres are 2.5 apart while their half widths add up to 1.2 (0.5 + 0.7),
        // so a click on the door's middle does not land on the toilet's box.
        door.Transform.Position = new Vector3(-2f, SEATS_Y + 1.6f, 0f);
        door.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
        var levelDoor = door.AddComponent<LevelDoor>();
        Seat("Trial Toilet", -4.5f).SceneObject.AddComponent<LevelCAToiletSitAreaHandler>()._door = levelDoor;

        var lid = new SceneObject("Trial Piano Lid").AddComponent<RigPlayer>();
        lid.InitialAnimation = LevelCABalletPianoSitAreaHandler.OPEN_IDLE;
        lid.Data = Engine.Resources.Resources.Load<RigData>(GirlsLivingRoomFixtures.DOOR_SKELETON);
        var stool = Seat("Trial Piano Stool", 4.5f).SceneObject;
        var piano = stool.AddComponent<LevelCABalletPianoSitAreaHandler>();
        piano._soundPlayer = stool.AddComponent<Trov.GameSoundPlayer>();
        piano._pianoSpine = lid;
        // The reward appears at the stool itself, as no separate spawn object is built.
        piano._spawnPoint = stool.Transform;
        piano._spawn = reward;
    }

    /// <summary>
    /// Builds the parts the seats share and returns the sit area; the caller then adds the
    /// particular handler to the same object, still inside the build scope opened by BuildSeats.
    /// </summary>
    private static LevelSitArea Seat(string name, float x)
    {
        var seat = new SceneObject(name);
        seat.Transform.Position = new Vector3(x, SEATS_Y, 0f);
        seat.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.4f, height = 0.6f };
        seat.AddComponent<PDSceneObject>();
        return seat.AddComponent<LevelSitArea>();
    }
}
