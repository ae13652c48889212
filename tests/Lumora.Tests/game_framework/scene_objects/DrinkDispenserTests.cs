/*
 * Builds a tap, a carried keg, two cups and a steam emitter into the level fixture and checks how
 * pouring, timed running and saved state behave. Build places the parts so that Cup 1 already
 * stands under the tap, while Cup 2 starts clear of both streams. Taps and drags go through the
 * scene's pointer, while the timer and restore tests call the dispenser directly. Delays are
 * waited out in frames, sixty to the second.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Lumora.Tests.game_framework.behaviours.fillables;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.scene_objects;

/// <summary>A tap on the left of the level fixture with a cup standing in its stream, steam that follows it, and a carried keg.</summary>
public sealed class DrinkDispenserTests
{
    private const float FLOOR = LevelTestScene.FLOOR_TOP;
    /// <summary>
    /// The three ids are fixed so that a rebuilt tap, steam or keg carries the same id as before;
    /// the tests that leave the scene and return look for the earlier state on the rebuilt objects.
    /// </summary>
    private const string TAP_GUID = "d15e0000-0000-4000-8000-000000000001";
    private const string STEAM_GUID = "d15e0000-0000-4000-8000-000000000002";
    private const string KEG_GUID = "d15e0000-0000-4000-8000-000000000003";
    private static readonly Vector2 s_tap = new(-5f, FLOOR + 1.2f);
    private static readonly Color s_lime = new(0.5f, 0.9f, 0.2f, 1f);

    [Fact]
    public void A_tap_opened_fills_the_cup_standing_in_its_stream_and_its_steam_follows_only_the_last_change_two_seconds_on()
    {
        using var scene = FixtureRoom.Create(Build);
        var tap = Objects.Find("Tap")!.GetComponent<LevelDrinkDispenser>()!;
        var steam = Objects.Find("Steam")!.GetComponent<ParticleEmitter>()!;
        var cup = Objects.Find("Cup 1")!.GetComponent<LevelFillableItemHandler>()!;
        Assert.False(cup.IsFull());

        scene.Tap(s_tap);
        Assert.True(tap.IsOpen);
        Assert.True(cup.IsFull());
        Assert.Equal(s_lime, cup.GetLiquidColor());
        // The liquid runs at once but the steam lags by the listener's _delay of 2 seconds, so it
        // is still off here.
        Assert.False(steam.Emission.Enabled);

        // Shut and opened again within the delay: only the last state shows, two seconds after it.
        scene.Test.Frames(60);
        scene.Tap(s_tap);
        scene.Tap(s_tap);
        // By now at least 150 frames have passed since the first opening, more than the 120 of the
        // delay, yet only about 90 since the last one. Steam here would mean that the first
        // opening's wait had outlived the later changes. The next 40 frames bring the last wait to
        // about 130, past the delay.
        scene.Test.Frames(90);
        Assert.False(steam.Emission.Enabled);
        scene.Test.Frames(40);
        Assert.True(steam.Emission.Enabled);

        // A drag that starts on the tap does not turn it.
        scene.Press(s_tap);
        var pointer = s_tap;
        scene.MoveFingerTo(ref pointer, s_tap + new Vector2(1.5f, 0f));
        scene.Release();
        Assert.True(tap.IsOpen);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The tap and steam are looked up again because coming back builds the scene anew, and the
        // earlier references belong to the objects that were left behind.
        Assert.True(Objects.Find("Tap")!.GetComponent<LevelDrinkDispenser>()!.IsOpen);
        Assert.True(Objects.Find("Steam")!.GetComponent<ParticleEmitter>()!.Emission.Enabled);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_tap_run_for_a_time_twice_is_shut_only_by_the_second_timer()
    {
        using var scene = FixtureRoom.Create(Build);
        var tap = Objects.Find("Tap")!.GetComponent<LevelDrinkDispenser>()!;
        tap.ForceOnForDuration(1f);
        scene.Test.Frames(30);
        tap.ForceOnForDuration(1f);
        // 75 frames have now passed since the first one-second run began, but only 45 since the
        // second, so an open tap shows that the first timer no longer shuts it. The 20 frames that
        // follow make 65 for the second timer, just past its 60.
        scene.Test.Frames(45);
        Assert.True(tap.IsOpen);
        scene.Test.Frames(20);
        Assert.False(tap.IsOpen);
        Assert.False(tap._liquid!.Enabled);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_tap_that_ignores_its_record_starts_as_built_so_its_state_and_look_agree(bool ignorePD, bool restoredOpen)
    {
        using var scene = FixtureRoom.Create(Build);
        var tap = Objects.Find("Tap")!.GetComponent<LevelDrinkDispenser>()!;
        tap._ignorePD = ignorePD;
        // The record says open while Build leaves the tap shut, so the two rows can be told apart:
        // a tap that reads the record ends open, one that ignores it stays shut. The liquid is
        // checked as well because it is a separate component that could disagree with IsOpen.
        tap.SetPersistentData(new Dictionary<string, string> { ["LevelDrinkDispenserPD"] = "{\"isOpen\":true}" }, null);
        Assert.Equal(restoredOpen, tap.IsOpen);
        Assert.Equal(restoredOpen, tap._liquid!.Enabled);
    }

    [Fact]
    public void A_carried_keg_opened_with_a_tap_fills_a_cup_dragged_under_it_and_stays_open_after_a_visit_elsewhere()
    {
        using var scene = FixtureRoom.Create(Build);
        var keg = scene.Item("Keg");
        var handler = keg.GetComponent<LevelDrinkDispenserItemHandler>()!;
        Assert.False(handler._liquid!.Enabled);
        scene.Tap(keg.Position2D + new Vector2(0f, 0.1f));
        Assert.True(handler.IsOpen);
        Assert.True(handler._liquid.Enabled);

        var cup = Objects.Find("Cup 2")!;
        scene.Press(cup.GetComponent<LevelItem>()!.Position2D);
        var pointer = cup.GetComponent<LevelItem>()!.Position2D;
        scene.MoveFingerTo(ref pointer, new Vector2(keg.Position2D.X, FLOOR + 0.3f));
        // Checked before the release, so the cup has to fill while the finger still holds it in
        // the stream.
        Assert.True(cup.GetComponent<LevelFillableItemHandler>()!.IsFull());
        scene.Release(40);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        Assert.True(scene.Item("Keg").GetComponent<LevelDrinkDispenserItemHandler>()!.IsOpen);
        Assert.Empty(scene.Test.Errors);
    }

    private static void Build()
    {
        var tap = FixtureRoom.Shaped("Tap", s_tap, new Vector2(0.5f, 0.4f));
        // The stream shares the tap's X, as Cup 1 does, which is what puts that cup in its path.
        // Positions given to Shaped are in the world even when a parent is passed.
        var stream = FixtureRoom.Shaped("Tap Stream", new Vector2(s_tap.X, FLOOR + 0.5f), new Vector2(0.6f, 0.9f), tap);
        var steam = new SceneObject("Steam", tap.Transform);
        using (Objects.BeginBuild())
        {
            tap.AddComponent<PDSceneObject>().SetSceneGuid(TAP_GUID);
            var liquid = stream.AddComponent<LevelDrinkDispenserLiquid>();
            liquid.SetColor(s_lime);
            stream.SetActive(true);
            var dispenser = tap.AddComponent<LevelDrinkDispenser>();
            dispenser._liquid = liquid;
            // The liquid starts disabled so that the tap begins shut; the first tap of the finger
            // must open it, and Cup 1 must not fill before that.
            liquid.Enabled = false;
            steam.AddComponent<PDSceneObject>().SetSceneGuid(STEAM_GUID);
            var emitter = steam.AddComponent<ParticleEmitter>();
            emitter.Emission.Enabled = false;
            var listener = steam.AddComponent<LevelDrinkDispenserListener>();
            // The listener watches this dispenser and switches the emitter, which starts with its
            // emission off to match the shut tap.
            listener._drinkDispenser = dispenser;
            listener._particleSystem = emitter;
            listener._delay = 2f;
        }

        FillablesTests.MakeCup("Cup 1", new Vector2(s_tap.X, FLOOR), 1);
        FillablesTests.MakeCup("Cup 2", new Vector2(2f, FLOOR), 2);
        Keg(new Vector2(-2f, FLOOR));
    }

    private static void Keg(Vector2 position)
    {
        var keg = LevelTestScene.CreateItem("Keg", position, KEG_GUID);
        // The stream is a child of the keg, so it travels with the keg when that is carried.
        var spout = FixtureRoom.Shaped("Keg Stream", position + new Vector2(0f, 0.3f), new Vector2(0.5f, 0.5f), keg.SceneObject);
        using (Objects.BeginBuild())
        {
            var liquid = spout.AddComponent<LevelDrinkDispenserLiquid>();
            liquid.SetColor(s_lime);
            var handler = keg.SceneObject.AddComponent<LevelDrinkDispenserItemHandler>();
            handler._liquid = liquid;
            liquid.Enabled = false;
        }
    }
}
