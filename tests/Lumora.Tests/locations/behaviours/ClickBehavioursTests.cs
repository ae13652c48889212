/*
 * Tests parts that answer a tap on a prop: event lists, counters, countdowns, colour and sprite
 * changers and a bounce. Prop makes the tappable object inside a FixtureRoom scene, and each test
 * taps at the prop's position or calls a remote method, steps frames where time matters and reads
 * the text, colour, index or scale. Tests of saved state leave the scene and return, relying on
 * Prop to give the object the same scene id on each build.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.locations.behaviours;

public sealed class ClickBehavioursTests
{
    private const string PROP_GUID = "c11c0000-0000-4000-8000-000000000072";
    /// <summary>
    /// Shared by Prop and the taps, so that a tap lands on the shape placed there.
    /// </summary>
    private static readonly Vector2 s_prop = new(-2f, -1f);

    [Fact]
    public void A_toggle_event_fires_the_next_event_of_its_list_and_goes_on_from_its_saved_step_after_a_reload()
    {
        var fired = new List<int>();
        using var scene = FixtureRoom.Create(() =>
        {
            var toggle = Prop().AddComponent<LevelOnPointerToggleEvent>();
            for (var i = 0; i < 3; i++)
            {
                // A fresh copy for each turn; a lambda that captured i itself would see 3 by the
                // time a tap fires it.
                var index = i;
                var e = new SceneEvent();
                e.AddListener(() => fired.Add(index));
                toggle._onStateEventsList.Add(e);
            }
        });

        for (var i = 0; i < 4; i++)
        {
            scene.Tap(s_prop);
        }

        // The index starts at 0 and steps before firing, so the first tap gives event 1, and event
        // 0 comes only after the wrap. The last index, 1, is what must survive the reload, which
        // is why the next tap fires 2.
        Assert.Equal([1, 2, 0, 1], fired);
        fired.Clear();
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        Assert.Empty(fired);
        scene.Tap(s_prop);
        Assert.Equal([2], fired);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_toggle_event_with_no_events_takes_taps_without_failing()
    {
        using var scene = FixtureRoom.Create(() => Prop().AddComponent<LevelOnPointerToggleEvent>());
        scene.Tap(s_prop);
        scene.Tap(s_prop);
        // An empty list leaves nothing to step through, so the index has to stay at 0.
        Assert.Equal(0, Objects.FindFirst<LevelOnPointerToggleEvent>()!.Index);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_tap_counter_runs_from_its_minimum_to_its_maximum_and_round_again_and_shows_its_saved_count_after_a_reload()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var counter = Prop().AddComponent<LevelTextCounterOnClick>();
            counter._minValue = 1;
            counter._maxValue = 3;
            counter._textMesh = counter.SceneObject.AddComponent<TextView>();
        });
        var shown = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            scene.Tap(s_prop);
            shown.Add(Objects.FindFirst<LevelTextCounterOnClick>()!._textMesh!.Text);
        }

        // The first tap shows the minimum itself, not the number after it. Past 3 the count
        // returns to 1, and the fifth tap below therefore leaves 2 to be saved.
        Assert.Equal(["1", "2", "3", "1"], shown);
        scene.Tap(s_prop);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        Assert.Equal("2", Objects.FindFirst<LevelTextCounterOnClick>()!._textMesh!.Text);
    }

    [Fact]
    public void A_countdown_shows_each_number_down_to_zero_then_clears_and_a_stop_ends_only_the_latest_of_two()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var countdown = Prop().AddComponent<LevelTextCountdown>();
            countdown._maxValue = 3;
            countdown._timeBetweenCounts = 0.5f;
            countdown._textMesh = countdown.SceneObject.AddComponent<TextView>();
        });
        var countdown = Objects.FindFirst<LevelTextCountdown>()!;
        var shown = new List<string>();
        countdown.PerformRemoteClick();
        for (var frame = 0; frame < 180; frame++)
        {
            // Keeps a text only when it differs from the last one noted, which turns 180 samples
            // into the sequence of changes. The first sample is taken before a frame passes, so
            // the "3" must appear at the click itself.
            if (shown.Count == 0 || shown[^1] != countdown._textMesh!.Text)
            {
                shown.Add(countdown._textMesh!.Text);
            }

            scene.Test.Frames(1);
        }

        Assert.Equal(["3", "2", "1", "0", string.Empty], shown);

        // The first countdown goes on after the second one is stopped.
        countdown.PerformRemoteClick();
        scene.Test.Frames(15);
        countdown.PerformRemoteClick();
        // The second click writes "3" again and its countdown is stopped at once. The first one,
        // 15 frames old, keeps running: 30 frames later it has passed its half-second step and
        // shows "2".
        countdown.StopCountdown();
        Assert.Equal("3", countdown._textMesh!.Text);
        scene.Test.Frames(30);
        Assert.Equal("2", countdown._textMesh.Text);
        Assert.Empty(scene.Test.Errors);
    }

    [Theory]
    [InlineData(4, 0, -5, 3)]
    [InlineData(4, 2, 3, 1)]
    [InlineData(1, 0, 2, 0)]
    public void A_colour_changer_moved_by_an_amount_wraps_into_its_list_and_tints_its_sprite(int colours, int start, int amount, int expected)
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var prop = Prop();
            prop.AddComponent<SpriteView>().Sprite = LevelTestScene.ItemSprite();
            var changer = prop.AddComponent<LevelChangeColorOnClick>();
            changer._spriteRenderer = prop.GetComponent<SpriteView>();
            changer._colors = [.. Enumerable.Range(0, colours).Select(i => new Color(i / 4f, 0.5f, 1f - (i / 4f), 1f))];
        });
        var changer = Objects.FindFirst<LevelChangeColorOnClick>()!;
        var told = new List<Color>();
        changer.OnColorChange += told.Add;
        changer.SetColorByIndex(start);
        // Moving -5 from 0 gives -5, which wraps to 3 in a list of 4; the % operator alone would
        // give -1. From 2, adding 3 gives 5 and wraps to 1, and a single colour stays at 0.
        changer.RemoteIncreseIndexByAmount(amount);
        Assert.Equal(expected, changer.CurrentIndex);
        Assert.Equal(changer._colors[expected], told[^1]);

        scene.Tap(s_prop);
        Assert.Equal((expected + 1) % colours, changer.CurrentIndex);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_part_tapped_while_it_bounces_first_returns_to_its_rest_height_then_bounces_anew_and_rests_there()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var prop = Prop();
            var bounce = prop.AddComponent<LevelBounceOnClick>();
            bounce._bounceObject = prop;
            bounce._time = 0.5f;
            bounce._scaleTo = 1.5f;
            bounce._repeat = 1;
        });
        var part = Objects.FindFirst<LevelBounceOnClick>()!.Transform;
        scene.Tap(s_prop);
        scene.Test.Frames(8);
        // The height in mid growth serves as a mark. A bounce that simply grew on from here would
        // exceed it, so a smaller value 3 frames after the second tap shows that the return to
        // rest comes first.
        var interrupted = part.LocalScale.Y;
        Assert.True(interrupted > 1.05f, $"the part did not grow: {interrupted}");

        scene.Tap(s_prop);
        scene.Test.Frames(3);
        Assert.True(part.LocalScale.Y < interrupted, "the part did not first head back to its rest height");
        scene.Test.Frames(120);
        Assert.Equal(1f, part.LocalScale.Y, 3);
        Assert.False(Objects.FindFirst<LevelBounceOnClick>()!.IsBouncing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sprite_for_a_while_tapped_twice_restarts_its_wait_and_then_goes_back_or_steps_on(bool returning)
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var prop = Prop();
            var view = prop.AddComponent<SpriteView>();
            var sprites = Enumerable.Range(0, 4).Select(i => LevelTestScene.ItemSprite($"level-tests/duration-{i}", new Color(i / 4f, 1f, 0f, 1f))!).ToList();
            view.Sprite = sprites[0];
            using (Objects.BeginBuild())
            {
                var toggle = prop.AddComponent<LevelToggleableSpriteForDuration>();
                toggle.Sprites.AddRange(sprites);
                toggle._duration = 1f;
                toggle._isReturningToFirstSprite = returning;
            }
        });
        var toggle = Objects.FindFirst<LevelToggleableSpriteForDuration>()!;
        var view = toggle.GetComponent<SpriteView>()!;
        scene.Tap(s_prop);
        scene.Test.Frames(40);
        scene.Tap(s_prop);
        // When returning, the index is 0 even though another sprite shows. Otherwise each tap
        // steps it, to 2 here, and the end of the wait steps it once more to 3.
        Assert.Equal(returning ? 0 : 2, toggle.CurrentIndex);
        Assert.NotSame(toggle.Sprites[0], view.Sprite);

        // One wait after the second tap, not after the first.
        scene.Test.Frames(40);
        // At 60 frames a second, 80 frames have passed since the first tap and 40 since the
        // second, so a one-second wait counted from the first tap would already be over.
        Assert.NotSame(toggle.Sprites[returning ? 0 : 3], view.Sprite);
        scene.Test.Frames(40);
        Assert.Same(toggle.Sprites[returning ? 0 : 3], view.Sprite);
        Assert.Empty(scene.Test.Errors);
    }

    private static SceneObject Prop()
    {
        var obj = FixtureRoom.Shaped("Prop", s_prop, new Vector2(1.5f, 1.5f));
        obj.AddComponent<PDSceneObject>().SetSceneGuid(PROP_GUID);
        return obj;
    }
}
