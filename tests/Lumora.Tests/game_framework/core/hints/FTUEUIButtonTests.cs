/*
 * Checks when a hint button starts to wiggle and what holds it back: its waiting time, its own
 * condition, a finger on the screen, a multiplayer game or a missing canvas. Waiting time is kept
 * in Preferences under a prefix plus the guid, so buttons built with the same guid continue one
 * count. Tests build the button with ShowButton, step frames at 60 to the second, and destroy the
 * canvas when they want the time stored. ShowButton also serves the spotlight tests.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Storage;
using Engine.Ui;
using Trov.FTUE;

namespace Lumora.Tests.game_framework.core.hints;

public sealed class FTUEUIButtonTests
{
    private const string GUID = "back-button";
    private const int FRAMES_PER_SECOND = 60;
    private static readonly Vector2 s_screenCenter = new(640f, 360f);

    [Fact]
    public void The_waiting_time_adds_up_over_visits_and_a_pressed_hint_never_shows_again_after_a_restart()
    {
        // Not a using declaration, because Relaunch replaces t halfway; the finally block disposes
        // whichever engine is current.
        var t = TestEngine.Create();
        try
        {
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
            var (canvas, hint) = ShowButton(30f);
            t.Frames(20 * FRAMES_PER_SECOND);
            Assert.False(hint.IsShowing);
            Objects.Destroy(canvas);
            // The time is read from Preferences only after this frame, once the destroyed button
            // has stored its 20 seconds.
            t.Frames();
            Assert.InRange(Preferences.GetFloat(hint.GetTimerKey()), 19.9f, 20.1f);

            (canvas, hint) = ShowButton(30f);
            // The stored 20 seconds plus 9.8 make 29.8, just short of 30; the 0.3 seconds that
            // follow carry the sum to 30.1 and the hint starts.
            t.Frames((int)(9.8f * FRAMES_PER_SECOND));
            Assert.False(hint.IsShowing);
            t.Frames((int)(0.3f * FRAMES_PER_SECOND));
            Assert.True(hint.IsShowing);
            t.Frames(10);
            Assert.NotEqual(0f, hint.Transform.LocalEulerAngles.Z);

            // A tap on the button ends the hint: the wiggle settles back.
            t.Backend.PointerDown(s_screenCenter);
            // The frame between down and up lets the event system see the press; the 40 frames
            // after it give the wiggle time to settle.
            t.Frames();
            t.Backend.PointerUp();
            t.Frames(40);
            Assert.True(hint.IsPressed());
            Assert.False(hint.IsShowing);
            Assert.Equal(0f, hint.Transform.LocalEulerAngles.Z, 3);

            t = t.Relaunch();
            (_, hint) = ShowButton(0f);
            // A waiting time of zero would show the hint at once, so its removal can come only
            // from the press remembered across the relaunch.
            t.Frames(2);
            Assert.False(hint.IsAlive());
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_hint_held_back_by_its_condition_never_starts_but_keeps_counting()
    {
        using var t = TestEngine.Create();
        var (canvas, hint) = ShowButton(1f);
        // Set before the first frame, so the hint is never judged without its condition.
        hint.TrySpecificTimerConditionAction = () => false;

        t.Frames(3 * FRAMES_PER_SECOND);
        Assert.False(hint.IsShowing);
        Assert.True(hint.IsTimerRunning);
        Objects.Destroy(canvas);
        t.Frames();

        // The count runs on past the 1 second at which the hint was due: 180 frames store about 3
        // seconds.
        Assert.InRange(Preferences.GetFloat(FTUEUIButton.TIMER_PLAYER_PREFS_KEY_PREFIX + GUID), 2.9f, 3.1f);
    }

    /// <summary>A due hint waits while a finger plays (a long drag), and shows once the finger has been off the screen a while.</summary>
    [Fact]
    public void A_hint_due_while_a_finger_plays_waits_until_the_finger_has_rested()
    {
        using var t = TestEngine.Create();
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        var (_, hint) = ShowButton(1f);
        // The finger starts far from the centred button and moves one pixel a frame for 3 seconds,
        // so it is never idle and never presses the hint.
        t.Backend.PointerDown(new Vector2(100f, 100f));
        for (var i = 0; i < 3 * FRAMES_PER_SECOND; i++)
        {
            t.Backend.PointerMove(new Vector2(100f + i, 100f));
            t.Frames();
        }

        Assert.False(hint.IsShowing);
        t.Backend.PointerUp();
        // Stops 0.2 seconds short of the idle time; the next 0.4 seconds end 0.2 past it.
        t.Frames((int)((FTUEUIButton.IDLE_SECONDS_BEFORE_HINT - 0.2f) * FRAMES_PER_SECOND));
        Assert.False(hint.IsShowing);
        t.Frames((int)(0.4f * FRAMES_PER_SECOND));
        Assert.True(hint.IsShowing);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_hint_waits_while_friends_play_together_and_shows_once_they_have_left()
    {
        using var t = TestEngine.Create();
        var (_, hint) = ShowButton(1f);
        // This flag is static, so the finally block must clear it or later tests would still count
        // as multiplayer.
        Trov.Multiplayer.MPManager.SetMultiplayerGameForTests(true);
        try
        {
            t.Frames(3 * FRAMES_PER_SECOND);
            Assert.False(hint.IsShowing);
        }
        finally
        {
            Trov.Multiplayer.MPManager.SetMultiplayerGameForTests(false);
        }

        // The waiting time of 1 second ran out during the game, so two frames are enough once the
        // flag is cleared.
        t.Frames(2);
        Assert.True(hint.IsShowing);
    }

    [Fact]
    public void A_hint_under_no_canvas_logs_and_never_starts_and_keeps_the_time_stored_before()
    {
        using var t = TestEngine.Create();
        // A value stored beforehand shows that a hint which never started does not overwrite it
        // when destroyed.
        Preferences.SetFloat(FTUEUIButton.TIMER_PLAYER_PREFS_KEY_PREFIX + GUID, 12f);
        var button = new SceneObject("Button");
        var hint = Configure(button.AddComponent<FTUEUIButton>()!, 1f);

        t.Frames(2 * FRAMES_PER_SECOND);
        Objects.Destroy(button);
        t.Frames();

        Assert.False(hint.IsShowing);
        Assert.Contains(t.Errors, e => e.Message.Contains(FTUEUIButton.ROOT_IS_NOT_A_CANVAS));
        Assert.Equal(12f, Preferences.GetFloat(hint.GetTimerKey()));
    }

    /// <summary>
    /// Builds a canvas with a raycaster and a 140 by 140 button, placed relative to the centre.
    /// Callers keep the canvas to destroy the whole tree, and must step frames before the hint can
    /// show.
    /// </summary>
    internal static (SceneObject Canvas, FTUEUIButton Hint) ShowButton(float seconds, string guid = GUID, bool useSpotlight = false, Vector2 position = default)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRaycaster>();
        var button = new SceneObject("Button", canvas.Transform);
        var rect = button.AddComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(140f, 140f);
        rect.AnchoredPosition = position;
        button.AddComponent<UiImage>();
        // The hint is added and given its guid, time and spotlight flag within one build scope;
        // keep new settings inside it too.
        using (Objects.BeginBuild())
        {
            var hint = Configure(button.AddComponent<FTUEUIButton>()!, seconds, guid);
            hint.SetUseSpotlight(useSpotlight);
            return (canvas, hint);
        }
    }

    private static FTUEUIButton Configure(FTUEUIButton hint, float seconds, string guid = GUID)
    {
        hint.SetFTUEGuid(guid);
        hint.SetFTUETime(seconds);
        return hint;
    }
}
