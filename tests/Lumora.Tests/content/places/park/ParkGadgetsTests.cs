/*
 * Drives the park's cookie table, crate column, hatch and belt with a simulated finger. All tests
 * but the last go through Start, which sets up the managers and loads a small trial scene holding
 * the ground, the gadgets and, on request, the elevator corner; the last one launches the game and
 * enters the park from the map. The view is placed before a finger goes down, because world
 * positions are turned into screen points through the camera. Each test owns its engine and
 * disposes it through its using.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Level;
using Trov.Level.HintBubble;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.park;

public sealed class ParkGadgetsTests
{
    private const string TRIAL = "GadgetsTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    [Theory]
    [InlineData("Dough", "Star Mould")]
    [InlineData("Star Mould", "Dough")]
    public void Dough_and_the_mould_put_on_each_other_make_a_cookie_in_either_order_and_the_suggestion_goes(string dropped, string onto)
    {
        using var t = Start(cameraX: ParkGadgets.TABLE_X);
        var hint = Objects.Find("Star Mould")!.GetComponent<RecipeHint>()!;
        // The bubble has to be showing before the drag, otherwise its being marked as used at the
        // end would prove nothing.
        Assert.True(hint.Bubble?.SceneObject.ActiveSelf, "the bubble suggests the dough on the mould");
        var target = Item(onto);

        // The drop point is 0.3 above the other item's position, read before the drag starts.
        DragByBaseAndRelease(t, Item(dropped), target.Position2D + new Vector2(0f, 0.3f));
        t.Frames(30);

        // Both ingredients must be gone by name, and the cookie is then found by its prefab guid.
        // Single also fails if the two ingredients yield two cookies.
        Assert.Null(Objects.Find("Dough"));
        Assert.Null(Objects.Find("Star Mould"));
        var cookie = Objects.FindAll<PDPrefab>().Single(p => p.PrefabGuid == ParkGadgets.COOKIE_GUID);
        Assert.InRange(cookie.Transform.Position.X, ParkGadgets.TABLE_X - 1.1f, ParkGadgets.TABLE_X + 1.1f);
        // The cookie must belong to a drop area and not merely lie within 1.1 of the table's
        // middle.
        Assert.NotNull(cookie.GetComponent<LevelItem>()!.CurrentDropArea);
        Assert.True(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, ParkGadgets.MOULD_MATCH_ID, ParkGadgets.DOUGH_SUB_MATCH_ID));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_crate_dropped_over_the_pallet_lands_on_top_of_the_column()
    {
        using var t = Start(cameraX: ParkGadgets.STACKER_X);
        var stacker = Objects.Find("Crate Stacker")!.GetComponent<LevelDropAreaStacker>()!;
        // The column starts with two crates, so one successful drop has to bring the count to
        // exactly three.
        Assert.Equal(2, stacker.ItemsInStack);

        DragByBaseAndRelease(t, Item("Sky Crate"), new Vector2(ParkGadgets.STACKER_X, GROUND + 2.5f));

        Assert.Equal(3, stacker.ItemsInStack);
        // Stacking is done by parenting: the new crate hangs under the crate that was the top one,
        // not under the stacker itself.
        Assert.Same(Objects.Find("Coral Crate Top")!.Transform, Item("Sky Crate").Transform.Parent);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_crate_let_go_over_the_hatch_stays_in_the_park_without_an_error()
    {
        using var t = Start(cameraX: 6.5f);
        var opening = Objects.Find("Hatch Opening")!.Transform.Position;
        var crate = Item("Sky Crate");

        // The crate is let go 0.3 above the opening, and the 60 frames that follow give the hatch
        // time to act on it before the checks.
        DragByBaseAndRelease(t, crate, new Vector2(opening.X, opening.Y + 0.3f));
        t.Frames(60);

        Assert.False(crate.IsDestroyed);
        Assert.NotSame(Objects.Find("Hatch Opening")!.Transform, crate.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    /// <summary>The elevator's button stays in reach beside the crate column: a press where it is drawn finds it, however high the crates.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_press_on_the_park_elevators_button_finds_the_button_beside_the_crates(int crates)
    {
        using var t = Start(cameraX: (PlacingCorner.PARK_ELEVATOR_X + ParkGadgets.STACKER_X) / 2f, withElevator: true);
        var stacker = Objects.Find("Crate Stacker")!.GetComponent<LevelDropAreaStacker>()!;
        // Two crates already stand in the column, so only the rest are dropped: for 2 the loop
        // doesn't run, and for 4 it takes both named crates.
        foreach (var (crate, i) in new[] { "Sky Crate", "Leaf Crate" }.Take(crates - 2).Select((c, i) => (c, i)))
        {
            // Each further crate is released 0.9 higher to clear the one before it: 2.5 above the
            // ground for the first, 3.4 for the second.
            DragByBaseAndRelease(t, Item(crate), new Vector2(ParkGadgets.STACKER_X, GROUND + 2.5f + 0.9f * i));
        }

        Assert.Equal(crates, stacker.ItemsInStack);
        // The press goes to the button's own position, so a crate that covers it there would take
        // the press and fail the test.
        var button = Objects.Find("Elevator Button")!;
        var screen = PointerGestures.ToScreen(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
        t.Backend.PointerDown(screen);
        t.Frames();

        // The receiver is read from the module's live pointers while the finger is still down; the
        // release comes only after the hit has been picked out.
        var module = Assert.IsAssignableFrom<PointerModuleBase>(PointerEventSystem.Current!.CurrentModule);
        var pressed = module.Pointers.Values.Select(p => p.PressHit.Object).FirstOrDefault(o => o is not null);
        t.Backend.PointerUp();
        Assert.Same(button, pressed);
    }

    [Theory]
    [InlineData("Lemon Ball")]
    [InlineData("Lemon Star")]
    public void A_saved_toy_put_on_the_belt_is_carried_to_its_end_and_drops_into_the_hatch_to_the_room(string toy)
    {
        using var t = Start(cameraX: ParkGadgets.CONVEYOR_LEFT);
        var kind = toy.EndsWith("Star", StringComparison.Ordinal) ? PlaceToyKind.Star : PlaceToyKind.Ball;
        // The toy is placed 2 units left of the belt, so it reaches the belt only by being dragged
        // there. Its kind follows from the end of its name: Lemon Star gives Star, Lemon Ball
        // gives Ball.
        var ball = PlaceToys.Place(toy, ParkGadgets.CONVEYOR_LEFT - 2f, "0ba11000-0000-4000-8000-000000000001", 1, ContentArt.Lemon, kind);
        t.Frames(2);

        var camera = Camera.Main!;
        var grab = camera.WorldToScreenPoint(ball.Transform.Position + new Vector3(0f, 0.45f, 0f));
        // The finger lets go 0.8 past the belt's left end and 0.8 above its surface, so the toy
        // has to drop onto the belt by itself.
        t.Drag(grab, camera.WorldToScreenPoint(new Vector3(ParkGadgets.CONVEYOR_LEFT + 0.8f, GROUND + ParkGadgets.CONVEYOR_HEIGHT + 0.8f, 0f)));
        // The ride to the far end takes many frames; the toy counts as delivered only when its
        // object is destroyed.
        t.Frames(600);

        Assert.True(ball.IsDestroyed, $"{toy} rests at {ball.Transform.Position}");
        // What went down the hatch is kept as bulk data under a key made of the hatch prefix and
        // the target room's scene name. One toy must leave exactly one entry.
        Assert.True(SeparatedPDManager.TryLoadBulkData(ParkHatch.BULK_KEY_PREFIX + ModernHouseScene.NAME, out var data));
        Assert.Single(data!.items);
        Assert.Empty(t.Errors);
    }

    /// <summary>In the whole park, among its other toys and the blocks beside the belt, as a child drops a star from above it.</summary>
    [Theory]
    [InlineData("Berry Star")]
    [InlineData("Lemon Star")]
    [InlineData("Lemon Ball")]
    public void A_toy_dropped_on_the_park_belt_goes_into_the_hatch(string toy)
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ParkScene.NAME);
        var camera = Camera.Main!;
        // Only X changes; the camera keeps the height and depth the park gave it.
        camera.Transform.Position = new Vector3(ParkGadgets.CONVEYOR_LEFT + 2f, camera.Transform.Position.Y, camera.Transform.Position.Z);
        t.Frames(2);
        var item = Objects.Find(toy)!.GetComponent<LevelItem>()!;
        // The toy is moved from its own place in the park to the ground 2.5 left of the belt, then
        // gets 30 frames to settle before its position is used for the grab.
        item.Transform.Position = new Vector3(ParkGadgets.CONVEYOR_LEFT - 2.5f, GROUND, 0f);
        t.Frames(30);

        var grab = camera.WorldToScreenPoint(item.Transform.Position + new Vector3(0f, 0.4f, 0f));
        // This release is higher than in the trial scene, 1.5 above the belt, so the toy falls
        // further among the neighbouring objects.
        t.Drag(grab, camera.WorldToScreenPoint(new Vector3(ParkGadgets.CONVEYOR_LEFT + 1.2f, GROUND + ParkGadgets.CONVEYOR_HEIGHT + 1.5f, 0f)));
        t.Frames(900);

        Assert.True(item.IsDestroyed, $"{toy} rests at {item.Transform.Position}");
        Assert.True(SeparatedPDManager.TryLoadBulkData(ParkHatch.BULK_KEY_PREFIX + ModernHouseScene.NAME, out var data));
        Assert.Single(data!.items);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Builds the trial scene around the given camera X and returns the running engine, which the
    /// caller must dispose. Effects, sounds, managers and templates are set up first, because
    /// LoadImmediate runs the scene's builder.
    /// </summary>
    private static TestEngine Start(float cameraX, bool withElevator = false)
    {
        var t = TestEngine.Create();
        Lumora.Content.Effects.VanishEffectContent.Register();
        Lumora.Content.Sound.GameSounds.Register();
        var paths = new AudioClipPaths();
        Lumora.Content.Sound.GameSounds.AddClipPaths(paths);
        using (Objects.BeginBuild())
        {
            new SceneObject("FileManager").AddComponent<FileManager>();
            // The clip paths were filled above and reach the sound side through these settings,
            // which are set before the SoundManager is added.
            new SceneObject("SettingsManager").AddComponent<SettingsManager>()!.SetSettings(new GameSettings(), new GameExtraSettings { audiolClipPaths = paths });
            new SceneObject("SoundManager").AddComponent<SoundManager>();
        }

        ParkGadgets.RegisterTemplates();
        PlaceToys.RegisterTemplates();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
            cameraObject.Transform.Position = new Vector3(cameraX, 0f, -10f);
            using (Objects.BeginBuild())
            {
                cameraObject.AddComponent<Camera>();
                cameraObject.AddComponent<Trov.Shapes.CShapeRaycaster>();
            }

            new SceneObject("Event System").AddComponent<PointerEventSystem>();
            PlaceFurniture.AddLevel(GROUND);
            ParkGadgets.BuildPark(GROUND);
            // The elevator corner is added only for the test that presses its button; the other
            // trials run without it.
            if (withElevator)
            {
                PlacingCorner.BuildPark(GROUND);
            }
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
