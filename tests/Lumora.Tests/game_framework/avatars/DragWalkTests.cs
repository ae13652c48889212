/*
 * Drags a person, a toddler, a dog and a rabbit through one fixed gesture and checks which gait
 * each shows. The test builds a furnished trial scene, presses the pointer on the being, lifts it,
 * lowers it to the floor, carries it sideways, holds it still and lifts it again. After each stage
 * it writes the movement type and the body animation into a journal, and compares the four entries
 * at the end. Gaits, Movement and Track0 hide the differences between the species' classes.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.game_framework.avatars;

/// <summary>A being carried by the finger hangs when lifted, walks when carried along the floor and stands when held still there.</summary>
public sealed class DragWalkTests
{
    private const string TRIAL = "DragWalkTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    [Theory]
    [InlineData("Tomo", 1f)]
    [InlineData("Toddler", 0.8f)]
    [InlineData("Dog", 0.3f)]
    [InlineData(RoomRabbit.NAME, 0.3f)]
    public void A_carried_being_hangs_in_the_air_walks_along_the_floor_stands_when_held_still_and_hangs_again_when_lifted(string name, float grabHeight)
    {
        using var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            Beings.Build(GROUND);
            RoomRabbit.Build(GROUND);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        var being = Objects.Find(name)!.GetComponent<LevelItem>()!;
        var (lift, walk, stand) = Gaits(being);
        var camera = Camera.Main!;
        // grabHeight raises the press above the being's position so that it lands on the body;
        // small animals need a lower point, 0.3 against 1 for Tomo. pointer stays in world units
        // and MoveBy converts it for the backend.
        var pointer = being.Position2D + new Vector2(0f, grabHeight);
        void MoveBy(Vector2 step, int frames = 1)
        {
            pointer += step;
            t.Backend.PointerMove(camera.WorldToScreenPoint(new Vector3(pointer, 0f)));
            t.Frames(frames);
        }

        t.Backend.PointerDown(camera.WorldToScreenPoint(new Vector3(pointer, 0f)));
        t.Frames();
        MoveBy(new Vector2(0f, 1.5f), 10);
        var journal = new List<string> { $"{Movement(being)} {Track0(being)}" };

        // Down, slanting, until the feet are in the floor (straight down over it would be a plain lift), then sideways.
        for (var i = 0; i < 60 && being.Position2D.Y > GROUND - 0.2f; i++)
        {
            MoveBy(new Vector2(0.12f, -0.05f));
        }

        for (var i = 0; i < 20; i++)
        {
            MoveBy(new Vector2(0.15f, 0f));
        }

        journal.Add($"{Movement(being)} {Track0(being)}");
        // The pointer stays down but does not move for 30 frames, which must turn the walk into a
        // stand without a release.
        t.Frames(30);
        journal.Add($"{Movement(being)} {Track0(being)}");
        MoveBy(new Vector2(0f, 4f), 10);
        journal.Add($"{Movement(being)} {Track0(being)}");
        t.Backend.PointerUp();
        t.Frames(60);

        Assert.Equal([$"None {lift}", $"Walk {walk}", $"Stand {stand}", $"None {lift}"], journal);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Beings that implement ILevelDragWalker name their own three animations; others are expected
    /// to use the character ones.
    /// </summary>
    private static (string Lift, string Walk, string Stand) Gaits(LevelItem being) => being switch
    {
        ILevelDragWalker walker => (walker.GetLiftAnimationName(), walker.GetWalkAnimationName(), walker.GetStandAnimationName()),
        _ => (LevelCharacterAnimations.Lift_Idle, LevelCharacterAnimations.Movement_Cycles_Walk, LevelCharacterAnimations.Idle_Stand_1),
    };

    private static string Movement(LevelItem being) => being switch
    {
        LevelCharacter person => person.Animator!.GetMovementType().ToString(),
        LevelToddler toddler => toddler.GetMovementType().ToString(),
        LevelAnimal animal => animal.GetMovementType().ToString(),
        _ => "?",
    };

    private static string? Track0(LevelItem being) => ((ILevelAnimatable)being).GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0);
}
