using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.World;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The girls' alarm clock by the desk and the folding chair, tapped where they are drawn.</summary>
public sealed class GirlsRoomFoldingAndClockTests
{
    [Fact]
    public void A_tap_on_the_legs_of_the_folding_chair_folds_it_under_the_girl_sitting_on_it_and_a_relaunch_keeps_it_folded() =>
        PlayThenRelaunch(GirlsRoomFoldingAndClock.FOLDING_CHAIR_X, t =>
        {
            var (chair, maya) = SeatMaya(t);

            // A tap on her body is still hers, and leaves the chair open.
            var tapped = new List<ICATarget>();
            void OnSelected(ICATarget target, bool isDrag) => tapped.Add(target);
            CATargetEvents.OnSelectedAction += OnSelected;
            var hips = maya.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit).GetWorldCenter();
            t.Click(PointerGestures.ToScreen(hips + new Vector2(0f, 0.7f)), 60);
            CATargetEvents.OnSelectedAction -= OnSelected;
            Assert.Equal([maya], tapped);
            Assert.False(chair.IsFolded);
            CloseMenu(t);

            // She hides the chair but for its crossed legs under her feet, where a child taps it.
            t.Click(LegsOnScreen(chair), 60);
            Assert.True(chair.IsFolded);
            Assert.Null(maya.CurrentRestArea);
            Assert.False(chair._restArea!.Enabled);
            Assert.Same(chair._foldedSprite, chair.GetComponent<SpriteView>()!.Sprite);

            t.Click(LegsOnScreen(chair), 60);
            Assert.False(chair.IsFolded);
            Assert.True(chair._restArea.Enabled);
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(chair)), 60);
            Assert.True(chair.IsFolded);
        }, t =>
        {
            var chair = Chair();
            Assert.True(chair.IsFolded);
            Assert.False(chair._restArea!.Enabled);
            Assert.Same(chair._foldedSprite, chair.GetComponent<SpriteView>()!.Sprite);
        });

    // Folded under her, the chair lets the girl go beside it, not in front of its flat frame: a child sees the frame
    // and taps it open again without moving her first.
    [Fact]
    public void A_girl_let_go_by_the_folding_chair_leaves_the_folded_frame_in_sight_where_a_tap_opens_it_again() =>
        PlayThenRelaunch(GirlsRoomFoldingAndClock.FOLDING_CHAIR_X, t =>
        {
            var (chair, maya) = SeatMaya(t);
            t.Click(LegsOnScreen(chair), 60);
            Assert.True(chair.IsFolded);
            Assert.Null(maya.CurrentRestArea);

            // Her picture leaves the frame's in sight, and the child taps it there.
            t.Frames(60);
            Assert.Null(maya.CurrentRestArea);
            var frame = PointerGestures.DrawnMiddle(chair);
            var her = maya.MyRenderer!.Bounds;
            Assert.True(frame.X < her.Min.X || frame.X > her.Max.X, $"her picture spans {her.Min.X:0.00}..{her.Max.X:0.00} over the frame at {frame.X:0.00}");
            t.Click(PointerGestures.ToScreen(frame), 60);
            Assert.False(chair.IsFolded);
            Assert.True(chair._restArea!.Enabled);
        }, t => Assert.False(Chair().IsFolded));

    [Fact]
    public void Taps_on_the_alarm_clock_tick_then_ring_with_a_hammer_swinging_plainly_between_its_bells_and_a_relaunch_rings_on_until_the_next_tap() =>
        PlayThenRelaunch(GirlsRoomFoldingAndClock.ALARM_CLOCK_X, t =>
        {
            var clock = Clock();
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(clock)), 10);
            Assert.Equal(LevelAlarmClock.StateType.Tick, clock.State);
            Assert.True(clock._soundPlayer!.IsPlaying());
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(clock)), 10);
            Assert.Equal(LevelAlarmClock.StateType.Alarm, clock.State);
            AssertHammerSwingsPlainly(t, clock);
        }, t =>
        {
            var clock = Clock();
            Assert.Equal(LevelAlarmClock.StateType.Alarm, clock.State);
            AssertHammerSwingsPlainly(t, clock);

            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(clock)), 30);
            Assert.Equal(LevelAlarmClock.StateType.Off, clock.State);
            Assert.False(clock._soundPlayer!.IsPlaying());
            Assert.Equal(0f, clock._handle!.LocalEulerAngles.Z, 2);
        });

    // Plays in the girls' room with a view of x, saves, quits, launches again and looks there once more; no errors.
    private static void PlayThenRelaunch(float x, Action<TestEngine> play, Action<TestEngine> afterRelaunch)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterGirlsRoom(game, x);
            play(t);
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            EnterGirlsRoom(game, x);
            afterRelaunch(t);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // A child sees the ringing from across the room: the hammer's picture goes well to each side, on the screen.
    private static void AssertHammerSwingsPlainly(TestEngine t, LevelAlarmClock clock)
    {
        const float MIN_SWING_PIXELS = 6f;
        var hammer = clock._handle!.SceneObject.GetComponentInChildren<SpriteView>()!;
        var xs = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            t.Frames();
            xs.Add(PointerGestures.ToScreen(new Vector2(hammer.Bounds.Center.X, hammer.Bounds.Center.Y)).X);
        }

        Assert.True(xs.Max() - xs.Min() >= MIN_SWING_PIXELS, $"the hammer swings {xs.Max() - xs.Min():0.0} pixels");
    }

    // Maya let go on the open folding chair sits on it; her menu is put away.
    private static (LevelFoldableChair Chair, LevelCharacter Maya) SeatMaya(TestEngine t)
    {
        var chair = Chair();
        var maya = Person("Maya");
        DropOnRestArea(t, maya, chair._restArea!);
        Assert.Same(chair._restArea, maya.CurrentRestArea);
        CloseMenu(t);
        return (chair, maya);
    }

    private static LevelAlarmClock Clock() => Objects.Find("Alarm Clock")!.GetComponent<LevelAlarmClock>()!;

    private static LevelFoldableChair Chair() => Objects.Find("Folding Chair")!.GetComponent<LevelFoldableChair>()!;

    // The foot of the chair's front leg, below a sitter's feet.
    private static Vector2 LegsOnScreen(LevelFoldableChair chair) => PointerGestures.ToScreen(chair.Position2D + new Vector2(-0.25f, 0.12f));

    // Let go on a seat, a person opens the animation menu over the floor; its own button folds it away.
    private static void CloseMenu(TestEngine t)
    {
        var menu = LevelContextualAnimationMenu.Instance!;
        if (menu.IsOpen)
        {
            TapMenuButton(t);
        }
    }

    // Home's play button, which opens the girls' room the first time, or the map's way in after that.
    private static void EnterGirlsRoom(StartupDriver game, float x)
    {
        Assert.True(game.RunUntil(() => game.ActiveScene == Lumora.Content.Home.HomeScene.NAME, 15f));
        game.Seconds(0.5f);
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.ActiveScene is var s && (s == GirlsRoomScene.NAME || s == WorldMapScene.NAME), 5f));
        if (game.ActiveScene != GirlsRoomScene.NAME)
        {
            game.EnterFromMap(GirlsRoomScene.NAME);
        }

        game.Seconds(0.5f);
        game.T.ScrollUntilInView(x);
    }
}
