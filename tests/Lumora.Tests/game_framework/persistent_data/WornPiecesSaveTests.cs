using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.World;
using Lumora.Tests.content;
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
