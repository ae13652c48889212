/*
 * Covers small logic components that carry state or events in a level: a counter, events tied to
 * its count, a one-time event, saved visibility, a choice read from global data and a day and
 * night handler. The plain cases add a component to a bare test engine and call it directly. Where
 * saving or loading matters, a builder makes the scene, the test moves to another scene and back,
 * and then it fetches the rebuilt object again. Listeners write into locals of the test, which
 * outlive the reload and so gather events from both sides of it.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.PersistentData;
using Trov.World;

namespace Lumora.Tests.locations.behaviours;

public sealed class LevelLogicPropsTests
{
    /// <summary>
    /// Each saved object needs an id that is the same at every build, or its data could not be
    /// found again after a reload.
    /// </summary>
    private const string COUNTER_GUID = "c0a7e11e-0000-4000-8000-000000000001";
    private const string ONCE_GUID = "c0a7e11e-0000-4000-8000-000000000002";
    private const string SHOWN_GUID = "c0a7e11e-0000-4000-8000-000000000003";

    /// <summary>
    /// With a target of 3, "+++-+" counts 1, 2, 3, 2, 3. If unsolving is allowed, that is reached,
    /// unreached, reached: "rur". If not, the counter stays solved, so the second arrival at 3 is
    /// silent, while every step down below 3 is still heard, as "ruu" shows. In "++++-" the count
    /// comes back to 3 from 4, which fires nothing. In "-+" it goes to -1 and then up to 0, so the
    /// count may be negative.
    /// </summary>
    [Theory]
    // Steps: "+" counts up, "-" counts down. Heard: r reached, u unreached.
    [InlineData(3, false, "+++", "r")]
    [InlineData(3, false, "+++-", "ru")]
    [InlineData(3, false, "+++--", "ruu")]
    [InlineData(3, false, "+++-+", "ru")]
    [InlineData(3, true, "+++-+", "rur")]
    [InlineData(3, true, "++++-", "r")]
    [InlineData(0, false, "-+", "r")]
    public void A_counter_is_reached_only_by_landing_on_its_target_counting_up_and_unsolves_only_when_allowed(int target, bool canBeUnsolve, string steps, string heard)
    {
        using var t = TestEngine.Create();
        var counter = new SceneObject("Counter").AddComponent<LevelEventCounterHandler>();
        counter._targetCount = target;
        counter._canBeUnsolve = canBeUnsolve;
        var log = new List<char>();
        counter.onTargetCountReachedAction.AddListener(() => log.Add('r'));
        counter.onTargetCountUnreachedAction.AddListener(() => log.Add('u'));

        foreach (var step in steps)
        {
            if (step == '+')
            {
                counter.IncreaseCounter();
            }
            else
            {
                counter.DecreaseCounter();
            }
        }

        Assert.Equal(heard, new string([.. log]));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The target is 3. Counting to 4 passes through it, yet a saved 4 comes back unsolved because
    /// the restored count is not the target. Without a saved count, 3 comes back as 0 but still
    /// solved.
    /// </summary>
    [Theory]
    // A saved count comes back with its solved state; a forgotten one starts at 0 and keeps only the solved flag.
    [InlineData(true, 3, 3, true)]
    [InlineData(true, 2, 2, false)]
    [InlineData(true, 4, 4, false)]
    [InlineData(false, 3, 0, true)]
    [InlineData(false, 2, 0, false)]
    public void A_counter_comes_back_after_a_reload_and_tells_the_scene_it_was_solved(bool saveCounter, int counted, int countAfter, bool solvedAfter)
    {
        var heard = new List<string>();
        using var scene = new LevelTestScene(null, () => BuildCounter(saveCounter, heard));
        var counter = Objects.FindFirst<LevelEventCounterHandler>()!;
        for (var i = 0; i < counted; i++)
        {
            counter.IncreaseCounter();
        }

        scene.ChangeScene(LevelTestScene.OTHER);
        // Drops the "up" entries written while counting. The same list also hears those events
        // after the reload, so the exact comparison below shows that a restore does not replay
        // them.
        heard.Clear();
        scene.ChangeScene(LevelTestScene.NAME);

        // The earlier reference belongs to the scene that was left, so the rebuilt counter has to
        // be fetched.
        counter = Objects.FindFirst<LevelEventCounterHandler>()!;
        Assert.Equal((countAfter, solvedAfter), (counter.TotalCount, counter.ReachedTarget));
        Assert.Equal(solvedAfter ? ["solved"] : [], heard);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// An increase fires the entry at the new count minus one, a decrease the entry at the new
    /// count. With two entries, counting 1, 2, 3 fires up0, up1 and nothing; going back 2, 1, 0, -1
    /// fires nothing, down1, down0 and nothing.
    /// </summary>
    [Fact]
    public void Count_indexed_events_fire_the_entry_of_each_count_and_nothing_outside_the_list()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Counter");
        var counter = obj.AddComponent<LevelEventCounterHandler>();
        var steps = obj.AddComponent<LevelEventCounterHandlerToggleableHandler>();
        var heard = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            // The lambdas need their own copy, since a for loop shares one variable and every
            // listener would otherwise report the final value 2.
            var index = i;
            var up = new SceneEvent();
            up.AddListener(() => heard.Add("up" + index));
            var down = new SceneEvent();
            down.AddListener(() => heard.Add("down" + index));
            steps.OnCountIncreased.Add(up);
            steps.OnCountDecreased.Add(down);
        }

        counter.IncreaseCounter();
        counter.IncreaseCounter();
        counter.IncreaseCounter();
        counter.DecreaseCounter();
        counter.DecreaseCounter();
        counter.DecreaseCounter();
        counter.DecreaseCounter();

        Assert.Equal(["up0", "up1", "down1", "down0"], heard);
        // Destroyed before the errors are read, so that a failure during teardown counts too.
        Objects.DestroyImmediate(obj);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Count_indexed_events_without_a_counter_log_and_do_nothing()
    {
        using var t = TestEngine.Create();
        // The error has to be logged as the component is added, as no frame is stepped before the
        // check.
        new SceneObject("Lonely").AddComponent<LevelEventCounterHandlerToggleableHandler>();
        Assert.Contains(t.Errors, e => e.Message.Contains(LevelEventCounterHandlerToggleableHandler.NO_COUNTER_ERROR, StringComparison.Ordinal));
    }

    [Fact]
    public void A_one_time_event_waits_while_hidden_fires_once_and_never_again_after_a_reload()
    {
        var fired = 0;
        using var scene = new LevelTestScene(null, () =>
        {
            var obj = new SceneObject("Confetti Trigger");
            obj.AddComponent<PDSceneObject>().SetSceneGuid(ONCE_GUID);
            obj.AddComponent<OneTimeEvent>()._oneTimeEvent.AddListener(() => fired++);
        });
        var once = Objects.FindFirst<OneTimeEvent>()!;
        once.SceneObject.SetActive(false);
        // A call while hidden must not use up the single firing, which is why the flag is checked
        // and the event is tried again once shown.
        once.FireEvent();
        Assert.False(once.HasFiredEvent);

        once.SceneObject.SetActive(true);
        once.FireEvent();
        once.FireEvent();
        Assert.Equal(1, fired);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The rebuilt object has a fresh listener on the same counter, so a total still at 1 means
        // that the saved state held the event back.
        Objects.FindFirst<OneTimeEvent>()!.FireEvent();
        Assert.Equal(1, fired);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_hidden_object_stays_hidden_after_a_reload()
    {
        using var scene = new LevelTestScene(null, () =>
        {
            var obj = new SceneObject("Poster");
            obj.AddComponent<PDSceneObject>().SetSceneGuid(SHOWN_GUID);
            obj.AddComponent<LevelSetActiveStateOnLoad>();
        });
        Objects.FindFirst<LevelSetActiveStateOnLoad>()!.SetActive(false);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);

        // The object is expected to be inactive, and a lookup without this flag would not return
        // it.
        var poster = Objects.FindFirst<LevelSetActiveStateOnLoad>(includeInactive: true)!;
        Assert.False(poster.SceneObject.ActiveSelf);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The list has five objects, so indexes 0 to 4 are valid and white space around the number is
    /// accepted. A shown value of -1 means that no object is active, and a null stored value means
    /// that nothing is written to the store.
    /// </summary>
    [Theory]
    [InlineData("2", 2)]
    [InlineData(" 0\n", 0)]
    [InlineData("7", -1)]
    [InlineData("-1", -1)]
    [InlineData("two", -1)]
    [InlineData(null, -1)]
    public void The_global_store_shows_the_object_at_its_index_and_nothing_for_a_bad_value(string? stored, int shown)
    {
        using var scene = new LevelTestScene(null, () =>
        {
            var holder = new SceneObject("Hallway Choices").AddComponent<LevelActivateItemByIndexFromGlobalData>();
            holder._dataName = "LevelHallwayMenu_";
            holder._levelType = LevelType.Street_Main_L41;
            // All of them start hidden, so an active one can only have been switched on by the
            // holder.
            holder._objects = [.. Enumerable.Range(0, 5).Select(i => Hidden("Choice " + i))];
            if (stored is not null)
            {
                // The key is the data name followed by the level type's name, here
                // "LevelHallwayMenu_Street_Main_L41". It is written while the scene is being
                // built, before the holder looks it up.
                GlobalPD.SaveData("LevelHallwayMenu_" + nameof(LevelType.Street_Main_L41), stored);
            }
        });

        var holder = Objects.FindFirst<LevelActivateItemByIndexFromGlobalData>()!;
        // Collects every active index instead of testing one, so a second visible object would
        // fail as well.
        var active = holder._objects.Select((o, i) => (o, i)).Where(p => p.o!.ActiveSelf).Select(p => p.i).ToList();
        Assert.Equal(shown < 0 ? [] : [shown], active);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void The_day_event_plays_at_load_and_when_the_night_ends_and_the_night_event_when_it_falls()
    {
        var heard = new List<string>();
        using var scene = new LevelTestScene(null, () =>
        {
            // Sunset counts as day, which is why "day" is the event heard at load.
            BackgroundPlanet.SetIsDayData(TimeOfDay.Sunset);
            var handler = new SceneObject("Window").AddComponent<LevelDayNightInteractionHandler>();
            handler._onDayEvent.AddListener(() => heard.Add("day"));
            handler._onNightEvent.AddListener(() => heard.Add("night"));
        });
        Assert.Equal(["day"], heard);

        // Day and Sunset change nothing, as it is already day. Night fires once, and Sunrise and
        // the Day after it give a single "day" between them.
        foreach (var time in new[] { TimeOfDay.Day, TimeOfDay.Sunset, TimeOfDay.Night, TimeOfDay.Sunrise, TimeOfDay.Day })
        {
            BackgroundPlanet.ChangeTimeOfDay(time);
        }

        Assert.Equal(["day", "night", "day"], heard);

        // One made after the level is ready looks at once, so only the change after the night is heard here.
        var late = new SceneObject("Late Window").AddComponent<LevelDayNightInteractionHandler>();
        var lateHeard = 0;
        late._onDayEvent.AddListener(() => lateHeard++);
        // Going from Day to Sunset stays within the day, so nothing fires until a night has come
        // between.
        BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Sunset);
        Assert.Equal(0, lateHeard);
        BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Night);
        BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Day);
        Assert.Equal(1, lateHeard);
        // The time of day is set through static calls and not on an object of this scene, so the
        // test ends by putting it at Day.
        BackgroundPlanet.SetIsDayData(TimeOfDay.Day);
        Assert.Empty(scene.Test.Errors);
    }

    private static SceneObject Hidden(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Runs at every build of the scene, so the counter and its listeners are made anew while the
    /// list stays the same. The entries cover counts 1 to 3, and the solved listener is the one
    /// that reports a restored solution.
    /// </summary>
    private static void BuildCounter(bool saveCounter, List<string> heard)
    {
        var obj = new SceneObject("Flower Counter");
        obj.Transform.Position = new Vector3(0f, 0f, 0f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(COUNTER_GUID);
        var counter = obj.AddComponent<LevelEventCounterHandler>();
        counter._targetCount = 3;
        counter._saveCounter = saveCounter;
        counter.onSceneLoadAfterAlreadySolved.AddListener(() => heard.Add("solved"));
        var steps = obj.AddComponent<LevelEventCounterHandlerToggleableHandler>();
        for (var i = 0; i < 3; i++)
        {
            var index = i;
            var up = new SceneEvent();
            up.AddListener(() => heard.Add("up" + index));
            steps.OnCountIncreased.Add(up);
        }
    }
}
