/*
 * Tests how drinks move between a machine, a jug and cups, mostly by dragging items with a
 * simulated finger. Build makes the machine's tap on the left, a full jug next to it and four
 * empty cups in a row. A cup takes the tap's colour when it is carried or dropped into the tap's
 * box, and the jug's colour when the jug's stream hangs over it. Other tests call the cup's tweens
 * and its restore method directly. The small lookups at the end find objects by name at every
 * call, so they still hold after a scene change.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.behaviours.fillables;

/// <summary>
/// A drink machine on the left of the level fixture, cups on the floor and a full jug, driven by the finger: the
/// liquid model, the machine, the jug's stream and the saved fill states.
/// </summary>
public sealed class FillablesTests
{
    private const float FLOOR = LevelTestScene.FLOOR_TOP;
    private static readonly Color s_orange = new(1f, 0.6f, 0.1f, 1f);
    private static readonly Color s_berry = new(0.6f, 0.1f, 0.5f, 1f);
    /// <summary>
    /// Middle of the tap's box, which is 0.8 wide and high: it covers x from -6.4 to -5.6 and
    /// reaches from 0.1 below the floor to 0.7 above it.
    /// </summary>
    private static readonly Vector2 s_tap = new(-6f, FLOOR + 0.3f);

    [Fact]
    public void A_cup_dragged_under_the_machine_fills_in_one_second_in_the_machines_colour_and_a_full_one_does_not_fill_again()
    {
        using var scene = Build();
        var cup = Cup("Cup 1");
        var events = new List<string>();
        cup.OnFillingTweenStartAction += _ => events.Add("start");
        cup.OnFillingTweenCompleteAction += _ => events.Add("complete");
        cup.OnFullEvent.AddListener(() => events.Add("full"));
        var liquid = Liquid("Cup 1");
        Assert.False(cup.IsFull());
        Assert.False(liquid.ActiveSelf);

        scene.Press(scene.Item("Cup 1").Position2D);
        var pointer = scene.Item("Cup 1").Position2D;
        scene.MoveFingerTo(ref pointer, s_tap + new Vector2(0f, 0.1f));

        // Full at once, rising for a second.
        Assert.True(cup.IsFull());
        Assert.True(liquid.ActiveSelf);
        // The colour is checked twice, as the cup's own value and as the tint that reached the
        // liquid's sprite handler.
        Assert.Equal(s_orange, cup.GetLiquidColor());
        Assert.Equal(s_orange, liquid.GetComponent<LevelRuntimeColoredSpriteHandler>()!.GetColor());
        // Fifty frames still lie inside the one-second filling, so the liquid must be below 0.2
        // and "complete" must not have come. Fifteen more take it past the end.
        scene.Test.Frames(50);
        Assert.True(liquid.Transform.LocalPosition.Y < 0.2f - 0.0001f);
        Assert.DoesNotContain("complete", events);
        scene.Test.Frames(15);
        Assert.Equal(0.2f, liquid.Transform.LocalPosition.Y, 3);
        Assert.Equal(["start", "complete", "full"], events);

        // Out and back in: a full cup is no target.
        scene.MoveFingerTo(ref pointer, new Vector2(-2f, 0f));
        scene.MoveFingerTo(ref pointer, s_tap + new Vector2(0f, 0.1f));
        // Longer than a whole filling, so a second one would have had time to add its events to
        // the list.
        scene.Test.Frames(70);
        Assert.Equal(["start", "complete", "full"], events);
        scene.Release(30);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_cup_let_go_in_the_machine_fills_on_landing_and_the_machine_pouring_fills_what_stands_in_it()
    {
        using var scene = Build();
        var cup = Cup("Cup 1");
        // Puts the cup in the machine without a finger; the drop below then has to start the
        // filling by itself. The 90 frames leave time for the landing.
        cup.Transform.Position = new Vector3(s_tap.X, FLOOR, 0f);
        scene.Item("Cup 1").PerformBasicDrop(false, false);
        scene.Test.Frames(90);
        Assert.True(cup.IsFull());
        Assert.Equal(s_orange, cup.GetLiquidColor());

        // Empties the cup without a tween or a move, so it still stands in the tap's box when the
        // machine is told to pour. Cup 2 stands at x -0.6, far outside the box, and must stay
        // empty.
        cup.SnapToState(false);
        Objects.Find("Tap")!.GetComponent<LevelDrinkDispenserLiquid>()!.TryFillAvailableHandlers();
        Assert.True(cup.IsFull());
        Assert.False(Cup("Cup 2").IsFull());
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The finger holds the jug from the first cup until after the fourth, so the jug has to run
    /// dry, straighten and hide its stream in the middle of a drag.
    /// </summary>
    [Fact]
    public void A_full_jug_fills_three_cups_then_empties_in_half_a_second_straightens_and_pours_no_more()
    {
        using var scene = Build();
        var jug = scene.Item("Jug");
        var jugLiquid = jug.GetComponent<LevelFillableItemHandler>()!;
        var pourer = jug.GetComponent<LevelPouringItemHandler>()!;
        var tilt = Objects.Find("Jug Body")!.Transform;
        Assert.True(jugLiquid.IsFull());

        scene.Press(jug.Position2D);
        var pointer = jug.Position2D;
        // Lifting the jug starts the pouring: after a few frames the body is tilted and the stream
        // is visible.
        scene.MoveFingerTo(ref pointer, pointer + new Vector2(0f, 1.2f));
        scene.Test.Frames(15);
        Assert.NotEqual(0f, tilt.LocalEulerAngles.Z, 1);
        Assert.True(Stream().ActiveSelf);

        for (var i = 1; i <= 3; i++)
        {
            MoveStreamOver(scene, ref pointer, jug, $"Cup {i}");
            scene.Test.Frames(5);
            Assert.True(Cup($"Cup {i}").IsFull(), $"cup {i}");
            Assert.Equal(s_berry, Cup($"Cup {i}").GetLiquidColor());
        }

        // The third filling runs it dry while the finger still holds it.
        Assert.False(jugLiquid.IsFull());
        // The jug counts as empty at once, but its liquid stays visible while it sinks. The 5
        // frames in the loop and the 30 below outlast that half second.
        Assert.True(Liquid("Jug").ActiveSelf);
        scene.Test.Frames(30);
        Assert.False(Liquid("Jug").ActiveSelf);
        Assert.Equal(0f, tilt.LocalEulerAngles.Z, 1);
        Assert.False(Stream().ActiveSelf);
        // The count of filled cups starts over once the jug has run dry.
        Assert.Equal(0, pourer.FilledTargets);
        // With the stream hidden, hanging over a cup no longer fills it.
        MoveStreamOver(scene, ref pointer, jug, "Cup 4");
        Assert.False(Cup("Cup 4").IsFull());
        scene.Release(40);

        // Dry, it does not tilt when dragged again.
        scene.Press(jug.Position2D);
        pointer = jug.Position2D;
        scene.MoveFingerTo(ref pointer, pointer + new Vector2(0f, 1f));
        scene.Test.Frames(15);
        Assert.Equal(0f, tilt.LocalEulerAngles.Z, 1);
        scene.Release(40);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Starts a one-second filling in the middle of a half-second emptying, so two tweens compete
    /// for the same liquid.
    /// </summary>
    [Fact]
    public void A_fill_after_an_empty_wins_over_the_late_end_of_the_empty_and_a_refill_rises_from_where_the_liquid_stands()
    {
        using var scene = Build();
        var cup = Cup("Cup 1");
        var liquid = Liquid("Cup 1");
        cup.SnapToState(true);
        cup.PlayEmptyingTween(0.5f);
        scene.Test.Frames(15);
        var halfway = liquid.Transform.LocalPosition.Y;
        // Fifteen frames leave the emptying unfinished, with the liquid strictly between 0.1 and
        // its full height of 0.2.
        Assert.InRange(halfway, 0.1f + 0.001f, 0.2f - 0.001f);

        cup.PlayFillingTween(1f, s_berry, null);
        scene.Test.Frames(1);
        // One frame into the filling the liquid may be at most 0.01 below where it stood; a
        // filling that started from the bottom would fail here.
        Assert.InRange(liquid.Transform.LocalPosition.Y, halfway - 0.01f, 0.2f);
        // Runs past the time when the emptying would have ended. If that end still took effect, it
        // would hide the liquid or mark the cup empty.
        scene.Test.Frames(70);
        Assert.True(cup.IsFull());
        Assert.True(liquid.ActiveSelf);
        Assert.Equal(0.2f, liquid.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Fill_states_and_colours_come_back_after_a_reload()
    {
        using var scene = Build();
        // Three cups cover three cases: one filled by a tween with a colour, one set full in a
        // single step, and Cup 3 left alone to show that an untouched cup stays empty.
        Cup("Cup 1").PlayFillingTween(1f, s_berry, null);
        Cup("Cup 2").SnapToState(true);
        scene.Test.Frames(70);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);

        Assert.True(Cup("Cup 1").IsFull());
        Assert.Equal(s_berry, Cup("Cup 1").GetLiquidColor());
        Assert.True(Liquid("Cup 1").ActiveSelf);
        Assert.Equal(0.2f, Liquid("Cup 1").Transform.LocalPosition.Y, 3);
        Assert.True(Cup("Cup 2").IsFull());
        Assert.False(Cup("Cup 3").IsFull());
        Assert.False(Liquid("Cup 3").ActiveSelf);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>A refillable drink's record gives its colour even when empty and even to a cup told to ignore saved states.</summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void A_cup_restores_the_older_records(bool asDrink, bool ignorePD, bool expectFull)
    {
        using var scene = Build();
        var cup = Cup("Cup 3");
        // Set before the record is handed over, as the flag decides whether the saved fullness
        // counts.
        cup._ignorePD = ignorePD;
        var data = new Dictionary<string, string>();
        if (asDrink)
        {
            // This record says empty but has a colour, so both drink cases expect an empty berry
            // cup, whatever the flag says.
            PDUtils.AddData(data, new LevelDrinkableWithFillItemHandlerPD { isFull = false, color = s_berry });
        }
        else
        {
            // This one says full and has no colour: the cup is full unless it ignores saved
            // states, and its colour stays white.
            PDUtils.AddData(data, new LevelFillableItemHandlerPD { isFull = true });
        }

        cup.SetPersistentData(data, null);
        Assert.Equal(expectFull, cup.IsFull());
        Assert.Equal(asDrink ? s_berry : Color.White, cup.GetLiquidColor());
        Assert.Empty(scene.Test.Errors);
    }

    private static LevelTestScene Build(Action? extra = null) => new(null, () =>
    {
        var tap = new SceneObject("Tap");
        tap.Transform.Position = new Vector3(s_tap, 0f);
        using (Objects.BeginBuild())
        {
            tap.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.8f };
            tap.AddComponent<LevelDrinkDispenserLiquid>()._color = s_orange;
        }

        // Cups stand 1.2 apart, at x -1.8, -0.6, 0.6 and 1.8. As they are 0.5 wide, the 0.2 wide
        // stream over one cup does not touch the next.
        for (var i = 1; i <= 4; i++)
        {
            MakeCup($"Cup {i}", new Vector2(-3f + i * 1.2f, FLOOR), i);
        }

        MakeJug(new Vector2(-4f, FLOOR));
        extra?.Invoke();
    });

    /// <summary>An empty cup whose liquid stands 0.2 above its base when full, tinted through a colour handler.</summary>
    internal static SceneObject MakeCup(string name, Vector2 position, int index)
    {
        var cup = new SceneObject(name);
        cup.Transform.Position = new Vector3(position, 0f);
        var liquid = new SceneObject(name + " Liquid", cup.Transform);
        liquid.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        using (Objects.BeginBuild())
        {
            liquid.AddComponent<SpriteView>();
            // The liquid's identifier is taken 100 above the cup's, so with cups 1 to 4 and the
            // jug at 10 no two objects share one. A caller has to pass an index that is still
            // free.
            liquid.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(index + 100));
            liquid.AddComponent<LevelRuntimeColoredSpriteHandler>();
            cup.AddComponent<SpriteView>();
            cup.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.5f };
            cup.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(index));
            cup.AddComponent<LevelItem>();
            var fillable = cup.AddComponent<LevelFillableItemHandler>();
            fillable._liquid = liquid;
            fillable._startFull = false;
        }

        return cup;
    }

    /// <summary>A full berry jug that tilts its body and shows a stream below its spout that fills what it touches.</summary>
    private static void MakeJug(Vector2 position)
    {
        var jug = new SceneObject("Jug");
        jug.Transform.Position = new Vector3(position, 0f);
        var body = new SceneObject("Jug Body", jug.Transform);
        var liquid = new SceneObject("Jug Liquid", jug.Transform);
        liquid.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var stream = new SceneObject("Stream", jug.Transform);
        // The stream's box is 0.6 tall, so it hangs from 0.6 to 1.2 below the jug's position,
        // clear of the jug's own box, which ends at 0.3 below.
        stream.Transform.LocalPosition = new Vector3(0f, -0.9f, 0f);
        using (Objects.BeginBuild())
        {
            liquid.AddComponent<SpriteView>();
            liquid.AddComponent<LevelRuntimeColoredSpriteHandler>();
            jug.AddComponent<SpriteView>();
            jug.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.6f };
            jug.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(10));
            jug.AddComponent<LevelItem>();
            var fillable = jug.AddComponent<LevelFillableItemHandler>();
            // _startFull is left at its default here; the jug test relies on that meaning full and
            // asserts it first.
            fillable._liquid = liquid;
            fillable._dontFillOnDrag = true;
            stream.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.2f, height = 0.6f };
            stream.AddComponent<LevelDrinkFillerOnDragItemHandler>();
            var pourer = jug.AddComponent<LevelPouringItemHandler>();
            // Only the body tilts. The liquid and the stream are children of the jug itself, so
            // they do not turn with it.
            pourer._orientedGameObject = body;
            pourer._liquid = stream;
        }

        Objects.Find("Jug")!.GetComponent<LevelFillableItemHandler>()!.SetLiquidColor(s_berry);
    }

    // Carries the jug so that its stream hangs over the middle of the cup.
    private static void MoveStreamOver(LevelTestScene scene, ref Vector2 pointer, LevelItem jug, string cup)
    {
        // Moves the finger by the gap between stream and cup, which keeps the grip on the jug as
        // it is. With the stream at x -0.5 and the cup at 0.6, the finger goes 1.1 to the right.
        // The jug must already be held.
        var middle = scene.Item(cup).MyGameShape!.GetWorldBounds().Center;
        var stream = Stream().Transform.Position;
        scene.MoveFingerTo(ref pointer, pointer + new Vector2(middle.X - stream.X, middle.Y - stream.Y));
    }

    /// <summary>
    /// Found through the jug's transform, as the stream is hidden whenever the jug is not pouring.
    /// </summary>
    private static SceneObject Stream() => Objects.Find("Jug")!.Transform.Find("Stream")!.SceneObject;

    private static LevelFillableItemHandler Cup(string name) => Objects.Find(name)!.GetComponent<LevelFillableItemHandler>()!;

    /// <summary>
    /// Relies on the naming in MakeCup and MakeJug, where the liquid is called after its owner with
    /// " Liquid" added.
    /// </summary>
    private static SceneObject Liquid(string name) => Objects.Find(name)!.Transform.Find(name + " Liquid")!.SceneObject;
}
