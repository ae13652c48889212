/*
 * Builds a small level in code, moves the finger through it and steps it frame by frame, with 60
 * frames to the second. Build hands the scene a callback that makes four cups, the jug and the
 * lemon, and the tests then look them up by name, so the names in the builders and in the lookups
 * must match. In the pouring tests one pointer variable is passed along by reference, so each
 * finger move starts where the last one ended. The thermos test needs no level and wires two
 * components by hand.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.behaviours.fillables;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.scene_objects;

/// <summary>
/// A full jug item with a spout sensor and a stream, and cups on the floor, driven by the finger: it pours only over a
/// cup that is not full, runs dry on the third, and while full keeps a floating lemon bobbing in its drink.
/// </summary>
public sealed class JugsTests
{
    private const float FLOOR = LevelTestScene.FLOOR_TOP;
    /// <summary>
    /// MakeJug gives the drink this colour and the filled cups must report it, which shows that the
    /// colour travels with the pour.
    /// </summary>
    private static readonly Color s_mint = new(0.3f, 0.9f, 0.6f, 1f);

    [Fact]
    public void A_full_jug_pours_only_over_cups_fills_three_runs_dry_and_stops_pouring_a_moment_later()
    {
        using var scene = Build();
        var jug = (LevelJugContainer)scene.Item("Jug");
        var drink = jug.GetComponent<LevelJugDrinkable>()!;
        // The tilt is read from the body because that is the object handed to SetUpPouring; the
        // jug's root is what the finger carries.
        var tilt = Objects.Find("Jug Body")!.Transform;

        // Picked up and carried over nothing, it stays upright.
        scene.Press(jug.Position2D);
        // Starts at the pressed point, because later moves are offsets added to this value.
        var pointer = jug.Position2D;
        scene.MoveFingerTo(ref pointer, pointer + new Vector2(0f, 1.2f));
        scene.Test.Frames(15);
        // Compared to one decimal, so a tiny remainder of rotation still counts as upright.
        Assert.Equal(0f, tilt.LocalEulerAngles.Z, 1);

        for (var i = 1; i <= 3; i++)
        {
            MoveSpoutOver(scene, ref pointer, $"Cup {i}");
            scene.Test.Frames(15);
            Assert.NotEqual(0f, tilt.LocalEulerAngles.Z, 1);
            Assert.True(Cup($"Cup {i}").IsFull(), $"cup {i}");
            Assert.Equal(s_mint, Cup($"Cup {i}").GetLiquidColor());
        }

        // The third filling runs it dry in half a second; it keeps pouring 0.75 s, then straightens.
        scene.Test.Frames(30);
        // The drink is already empty here while the body is still tilted, so the tilt must not be
        // tied directly to the jug being full.
        Assert.False(drink.IsFull());
        Assert.NotEqual(0f, tilt.LocalEulerAngles.Z, 1);
        // Counted from the end of the move to Cup 3, 15 + 30 frames make 0.75 s, past the half
        // second of draining but within the extra pouring. These 30 bring it to 1.25 s, which is
        // 0.5 s and 0.75 s together.
        scene.Test.Frames(30);
        Assert.Equal(0f, tilt.LocalEulerAngles.Z, 1);
        // The liquid has sunk from its starting height of 0.3 to the empty height set in MakeJug.
        Assert.Equal(-0.1f, jug.Transform.Find("Jug Liquid")!.LocalPosition.Y, 3);

        // Cup 4 has room, so only the empty jug can explain why nothing tilts or fills.
        MoveSpoutOver(scene, ref pointer, "Cup 4");
        scene.Test.Frames(15);
        Assert.Equal(0f, tilt.LocalEulerAngles.Z, 1);
        Assert.False(Cup("Cup 4").IsFull());
        scene.Release(40);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Let_go_while_it_runs_dry_the_jug_straightens_at_once_and_a_full_cup_does_not_tilt_it()
    {
        using var scene = Build();
        var jug = scene.Item("Jug");
        var tilt = Objects.Find("Jug Body")!.Transform;
        // Filled directly, so it costs the jug nothing and three fillings are left for cups 2 to
        // 4.
        Cup("Cup 1").SnapToState(true);

        scene.Press(jug.Position2D);
        var pointer = jug.Position2D;
        MoveSpoutOver(scene, ref pointer, "Cup 1");
        scene.Test.Frames(15);
        Assert.Equal(0f, tilt.LocalEulerAngles.Z, 1);

        // The third of these fillings is the jug's last, so the release below falls into the time
        // when it runs dry.
        for (var i = 2; i <= 4; i++)
        {
            MoveSpoutOver(scene, ref pointer, $"Cup {i}");
            scene.Test.Frames(15);
        }

        scene.Release(1);
        // These 12 frames are 0.2 s, well short of the 0.75 s the jug would go on pouring if held,
        // so an upright body here is due to the release.
        scene.Test.Frames(12);
        Assert.Equal(0f, tilt.LocalEulerAngles.Z, 1);
        // A further second shows that no leftover pouring tilts the jug again.
        scene.Test.Frames(60);
        Assert.Equal(0f, tilt.LocalEulerAngles.Z, 1);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_full_jug_takes_one_lemon_that_bobs_in_its_drink_until_taken_out_and_an_empty_one_takes_none()
    {
        using var scene = Build();
        var lemon = scene.Item("Lemon");
        var area = Objects.Find("Jug Drink")!.GetComponent<LevelJugDropArea>()!;
        Assert.True(area.CanConsumeItem(lemon));
        // A cup is an item as well, so this shows that the area is selective and does not take
        // whatever is offered.
        Assert.False(area.CanConsumeItem(scene.Item("Cup 4")));

        // The target is a function that reads the area's position when called, aiming 0.3 above
        // it.
        scene.Test.Carry(lemon, () => new Vector2(area.Transform.Position.X, area.Transform.Position.Y + 0.3f));
        Assert.Equal(area.Transform, lemon.Transform.Parent);
        var heights = new List<float>();
        // The lemon is a child of the area now, so its local height holds only the bobbing. The
        // 150 frames, 2.5 s, must be enough to reach both the highest and the lowest point, as
        // their difference is the measured height.
        for (var i = 0; i < 150; i++)
        {
            scene.Test.Frames(1);
            heights.Add(lemon.Transform.LocalPosition.Y);
        }

        Assert.Equal(LevelCanBeDroppedInAJugItemHandler.BOB_HEIGHT, heights.Max() - heights.Min(), 2);

        scene.Test.Carry(lemon, () => new Vector2(2f, FLOOR + 0.5f));
        // Taken after the lemon has left the jug; an unchanged height 40 frames later shows that
        // the bobbing has ended.
        var rest = lemon.Transform.LocalPosition.Y;
        scene.Test.Frames(40);
        Assert.Equal(rest, lemon.Transform.LocalPosition.Y, 3);

        // The lemon was accepted at the start and lies outside again, so the emptied jug is what
        // turns the answer to no.
        Objects.Find("Jug")!.GetComponent<LevelJugDrinkable>()!.SnapToState(false);
        Assert.False(area.CanConsumeItem(lemon));
        Assert.Empty(scene.Test.Errors);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_thermos_gives_a_drink_only_while_it_is_open(bool folded, bool drinkable)
    {
        using var t = TestEngine.Create();
        var thermos = new SceneObject("Thermos");
        var foldable = thermos.AddComponent<LevelFoldableItem>()!;
        foldable._isFolded = folded;
        var handler = thermos.AddComponent<LevelDrinkableThermosItemHandler>()!;
        handler._thermos = foldable;
        Assert.Equal(drinkable, handler.CanBeDrinked());
    }

    /// <summary>
    /// The cups stand at x -1.8, -0.6, 0.6 and 1.8, between the jug at -4 and the lemon at 3.5.
    /// </summary>
    private static LevelTestScene Build() => new(null, () =>
    {
        for (var i = 1; i <= 4; i++)
        {
            FillablesTests.MakeCup($"Cup {i}", new Vector2(-3f + i * 1.2f, FLOOR), i);
        }

        MakeJug(new Vector2(-4f, FLOOR));
        MakeLemon(new Vector2(3.5f, FLOOR));
    });

    // A full mint jug that tilts its body, with a spout sensor and a stream below its spout, and a drink on top.
    private static void MakeJug(Vector2 position)
    {
        var jugObject = new SceneObject("Jug");
        jugObject.Transform.Position = new Vector3(position, 0f);
        var body = new SceneObject("Jug Body", jugObject.Transform);
        var liquid = new SceneObject("Jug Liquid", jugObject.Transform);
        liquid.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        // The spout hangs on the jug's root, not on the body, so tilting the body does not move
        // the sensor away from the cup.
        var spout = new SceneObject("Spout", jugObject.Transform);
        spout.Transform.LocalPosition = new Vector3(0f, -0.9f, 0f);
        var drinkArea = new SceneObject("Jug Drink", jugObject.Transform);
        drinkArea.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        using (Objects.BeginBuild())
        {
            liquid.AddComponent<SpriteView>();
            liquid.AddComponent<LevelRuntimeColoredSpriteHandler>();
            jugObject.AddComponent<SpriteView>();
            jugObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.6f };
            jugObject.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(10));
            var jug = jugObject.AddComponent<LevelJugContainer>();
            jug.SetUpPouring(body, null, 45f);
            var drink = jugObject.AddComponent<LevelJugDrinkable>();
            drink._liquid = liquid;
            drink._startFull = true;
            drink._emptyLiquidYPosition = -0.1f;
            drink._jugContainer = jug;
            // Drink and jug refer to each other, so both must exist before either link can be set.
            jug._drinkableWithFillItemHandler = drink;
            spout.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.2f, height = 0.6f };
            var indicator = spout.AddComponent<LevelJugIndicator>();
            indicator._myHandler = drink;
            indicator._container = jug;
            var stream = spout.AddComponent<LevelJugLiquid>();
            stream._myHandler = drink;
            stream._jugContainer = jug;
            drinkArea.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.1f };
            var area = drinkArea.AddComponent<LevelJugDropArea>();
            area._jugDrinkable = drink;
            area.EaterType = EaterType.Avatar;
        }

        Objects.Find("Jug")!.GetComponent<LevelJugDrinkable>()!.SetLiquidColor(s_mint);
    }

    private static void MakeLemon(Vector2 position)
    {
        var lemon = new SceneObject("Lemon");
        lemon.Transform.Position = new Vector3(position, 0f);
        using (Objects.BeginBuild())
        {
            lemon.AddComponent<SpriteView>();
            lemon.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.3f };
            lemon.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(20));
            lemon.AddComponent<LevelItem>();
            lemon.AddComponent<LevelEatableItemHandler>();
            lemon.AddComponent<LevelCanBeDroppedInAJugItemHandler>();
        }
    }

    // Carries the jug so that its spout hangs over the middle of the cup.
    private static void MoveSpoutOver(LevelTestScene scene, ref Vector2 pointer, string cup)
    {
        // The finger moves by the gap between spout and cup, which relies on the jug following it
        // one to one. With the spout at x -4 and the cup's middle at -1.8, the pointer goes 2.2 to
        // the right.
        var middle = scene.Item(cup).MyGameShape!.GetWorldBounds().Center;
        var spout = Objects.Find("Spout")!.Transform.Position;
        scene.MoveFingerTo(ref pointer, pointer + new Vector2(middle.X - spout.X, middle.Y - spout.Y));
    }

    private static LevelFillableItemHandler Cup(string name) => Objects.Find(name)!.GetComponent<LevelFillableItemHandler>()!;
}
