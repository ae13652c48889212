using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Lumora.Content;
using Lumora.Content.World;
using Lumora.Tests.content;
using Newtonsoft.Json.Linq;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>
/// What a person wears and what lies loose in the room are saved together: after a clean quit or a kill, a piece put
/// on is worn and lies nowhere, and what it replaced lies once beside the person.
/// </summary>
public sealed class WornPiecesSaveTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shirt_put_on_is_worn_after_the_next_launch_and_lies_nowhere_and_the_replaced_pieces_lie_once(bool killed)
    {
        var launch = StartupDriver.LaunchToHome();
        EnterDressingRoom(launch);
        DragMiddleOnto(launch.T, Piece(TestLevel3Scene.SHIRT_GUID), () => Person().InteractionHandler!.ClothingAreas[CharacterClothingType.Shirt].GetWorldCenter());
        Assert.Equal(TestLevel3Scene.SHIRT_SKIN, Person().ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Shirt]);
        var before = LoosePieces();

        // Out to the map saves the room.
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        var next = killed ? StartupDriver.LaunchAfterKill(launch) : StartupDriver.Launch(launch);
        using var t = next.T;
        t.Frames(1);
        EnterDressingRoom(next);

        Assert.Equal(TestLevel3Scene.SHIRT_SKIN, Person().ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Shirt]);
        Assert.False(Person().ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Jacket));
        Assert.Equal(before, LoosePieces());
        Assert.DoesNotContain(TestLevel3Scene.SHIRT_SKIN, LoosePieces());
        Assert.Empty(next.Errors);
    }

    public static TheoryData<string, string> Starts() => new()
    {
        // How the run after the room's save ended, and the shirt the person has at the next start.
        { "killed", "Shirt_Casual/2_Color" },
        { "quit", "Shirt_Casual/2_Color" },
        { "record changed outside the room, then quit", "Shirt_Casual/7" },
        { "record changed outside the room, then killed", "Shirt_Casual/2_Color" },
        { "file of an older build without records, then killed", "Shirt_Casual/1" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_takes_the_record_from_the_scene_file_only_when_the_file_was_written_after_the_preferences(string ending, string shirt)
    {
        var t = TestEngine.Create();
        Look("Shirt_Casual/1");
        Preferences.Save();
        var manager = Room(t);
        Look("Shirt_Casual/2_Color");
        Assert.True(manager.SaveDataForScene(t.Engine.Scenes.ActiveScene));
        var file = SaveFile(t);
        var saved = JObject.Parse(File.ReadAllText(file));
        Assert.Contains("Shirt_Casual/2_Color", saved[PersistentDataManager.AVATARS_KEY]![ID.ToString()]!.Value<string>());
        if (ending.StartsWith("file of an older build", StringComparison.Ordinal))
        {
            saved.Remove(PersistentDataManager.AVATARS_KEY);
            File.WriteAllText(file, saved.ToString());
        }

        if (ending.StartsWith("record changed outside", StringComparison.Ordinal))
        {
            Objects.DestroyImmediate(Objects.FindAll<LevelCharacter>().Single().SceneObject);
            Look("Shirt_Casual/7");
        }

        using var next = ending.EndsWith("quit", StringComparison.Ordinal) ? t.Relaunch() : t.RelaunchAfterKill();
        LevelUserData.Init();
        AvatarSpineDataManager.Init();
        PersistentDataManager.RecoverAvatarRecordsFromSavedScenes();

        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(ID, out var record));
        Assert.Equal(shirt, record!.SkinsData.Single(s => s.CategoryType == (int)CharacterCategoryType.Shirt_Casual).SkinName);

        // Taken back once: the start after this one, even killed at once, finds the same.
        Preferences.Save();
        Assert.Equal(0, PersistentDataManager.RecoverAvatarRecordsFromSavedScenes());
        Assert.Empty(next.Errors);
    }

    private const int ID = 259_811;

    private static void Look(string shirt) => AvatarSpineDataManager.SaveCharacter(ID,
        [new SkinData((int)CharacterCategoryType.Shirt_Casual, shirt, Color.White, Color.White)], AvatarSizeType.Big, new AvatarSpineConfig(), SpineType.Character);

    // A room with one person in it and the saved-data manager.
    private static PersistentDataManager Room(TestEngine t)
    {
        var host = new SceneObject("Persistent Data");
        host.KeepAlive();
        var manager = host.AddComponent<PersistentDataManager>()!;
        t.Engine.Scenes.Register("WornRoom", _ => TestLevelPeople.Person("Ida", "0d3c9a51-7e2b-4f86-a1c4-5b9e2d7f3a60", ID, Vector2.Zero));
        t.Engine.Scenes.LoadImmediate("WornRoom");
        t.Frames();
        return manager;
    }

    private static string SaveFile(TestEngine t) => Path.Combine(t.DataFolder, "PersistantData", "Levels", "Regular", "WornRoom");

    // The skins of every clothing piece lying in the room, sorted.
    private static List<string> LoosePieces() => Objects.FindAll<LevelClothingItem>().Select(i => i.GetSkinName()).Order(StringComparer.Ordinal).ToList();

    private static void EnterDressingRoom(StartupDriver launch)
    {
        launch.EnterFromMap(TestLevelScene.NAME);
        TapDoorTo(launch, TestLevel2Scene.NAME);
        TapDoorTo(launch, TestLevel3Scene.NAME);
    }

    private static void TapDoorTo(StartupDriver launch, string scene)
    {
        var door = Objects.FindAll<TestLevelDoor>().First(d => d.TargetScene == scene);
        Trov.GameCamera.Current!.FocusOnXPosition(door.Transform.Position.X);
        launch.T.Frames(2);
        launch.Tap(Camera.Main!.WorldToScreenPoint(door.Transform.Position));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == scene, 3f), $"not in {scene} but {launch.ActiveScene}");
        launch.Seconds(0.5f);
    }

    private static LevelCharacter Person() => Objects.FindAll<LevelCharacter>().Single(c => c.ID == TestLevel3Scene.PERSON_ID);

    private static LevelHangableClothingItem Piece(string guid) =>
        Objects.FindAll<LevelHangableClothingItem>().Single(i => i.GetComponent<PDSceneObject>()!.SceneGuid == guid);

    /// <summary>Picks the thing up by its middle and steers it, as it looks while carried, until its middle is over <paramref name="target"/>; lets go.</summary>
    private static void DragMiddleOnto(TestEngine t, LevelItem item, Func<Vector2> target)
    {
        var camera = Camera.Main!;
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));
        Vector2 Middle() => new(item.MyGameShape!.GetWorldBounds().Center.X, item.MyGameShape!.GetWorldBounds().Center.Y);
        var pointer = Middle();
        t.Backend.PointerDown(Screen(pointer));
        t.Frames();
        for (var i = 0; i < 200 && (i < 10 || Vector2.Distance(Middle(), target()) > 0.02f); i++)
        {
            var step = i < 10 ? new Vector2(0f, 0.05f) : target() - Middle();
            pointer += step.Length() > 0.2f ? Vector2.Normalize(step) * 0.2f : step;
            t.Backend.PointerMove(Screen(pointer));
            t.Frames(2);
        }

        t.Frames(10);
        t.Backend.PointerUp();
        t.Frames(120);
    }
}
