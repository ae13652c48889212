/*
 * Exercises the auto-play helpers against a loaded place or an empty engine. Most helpers are
 * routines, so a test starts them on a throwaway host and then steps frames, because nothing
 * advances between frames. Results are read from callbacks, item events, the shared tap count and
 * the finger's state.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Level;
using Trov.QA.Autoplay;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.tools.qa.autoplay;

/// <summary>The auto-play's finger: what it finds touchable, and its taps, drags and waits through the real input.</summary>
public sealed class QAAutoPlayUtilsTests
{
    // A panel in front of the back button, shifted right by this share of its width: 0 covers all five test points,
    // 0.3 leaves the two on the left quarter free.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.3f, true)]
    public void A_thing_is_touchable_when_one_of_its_five_points_is_free(float shift, bool touchable)
    {
        using var t = LoadPlace(ModernHouseScene.NAME, 80f);
        var back = Objects.FindFirst<BackButton>()!;
        // Proves the button is touchable before anything covers it, so a later false can only come
        // from the cover.
        Assert.True(QAAutoPlayUtils.IsObjectInteractable(back.SceneObject, PointerEventKind.PointerClick));

        var rect = back.SceneObject.GetComponent<UiRect>()!;
        // The cover shares the button's parent and copies its rectangle, so the shift alone
        // decides which points stay free.
        var cover = new SceneObject("Cover", back.Transform.Parent);
        var coverRect = cover.AddComponent<UiRect>();
        coverRect.AnchorMin = rect.AnchorMin;
        coverRect.AnchorMax = rect.AnchorMax;
        coverRect.Pivot = rect.Pivot;
        coverRect.SizeDelta = rect.SizeDelta;
        // With 0.3 the cover's left edge lies at 30% of the button's width, just past the points
        // at 25%; with 0 the two rectangles coincide.
        coverRect.AnchoredPosition = rect.AnchoredPosition + new Vector2(rect.SizeDelta.X * shift, 0f);
        cover.AddComponent<UiImage>();
        // Lets the new panel take part in layout and hit testing before the question is asked
        // again.
        t.Frames(2);

        Assert.Equal(touchable, QAAutoPlayUtils.IsObjectInteractable(back.SceneObject, PointerEventKind.PointerClick));
    }

    [Fact]
    public void A_tap_goes_through_the_input_to_the_button_and_leaves_the_place()
    {
        using var t = LoadPlace(ModernHouseScene.NAME, 80f);
        var back = Objects.FindFirst<BackButton>()!;
        var tapped = false;
        Run(t, QAAutoPlayUtils.TryClickOnObject(back.SceneObject, ok => tapped = ok), 10);

        Assert.True(tapped);
        Assert.Equal(1, QAAutoPlayUtils.Stats.Taps);
        // After ten frames the scene change may still be running or already be done, so either
        // counts as leaving.
        Assert.True(GameSceneManager.IsSceneChangingInProgress || t.Engine.Scenes.ActiveScene.Name != ModernHouseScene.NAME);
    }

    // A drag that starts on its destination still moves the finger, so the press becomes a drag and the thing is carried.
    [Fact]
    public void A_drag_onto_its_own_place_still_picks_the_thing_up_and_lets_it_go()
    {
        using var t = LoadPlace(ModernHouseScene.NAME, 80f);
        // Characters are left out although they are level items too, and the begin-drag test skips
        // items that can't be grabbed where they stand.
        var item = Objects.FindAll<LevelItem>().First(i => i is not Trov.Avatars.LevelCharacter
            && QAAutoPlayUtils.IsObjectInteractable(i.SceneObject, PointerEventKind.BeginDrag));
        var picked = 0;
        var dropped = 0;
        item.OnBeginDragAction += (_, _) => picked++;
        item.OnEndDragAction += (_, _) => dropped++;
        var at = new Vector2(item.Transform.Position.X, item.Transform.Position.Y);

        Run(t, QAAutoPlayUtils.DragObjectTo(item.SceneObject, at, 0f), 120);

        Assert.Equal(1, picked);
        Assert.Equal(1, dropped);
        // A finger left down would carry the press over into whatever the auto-play does next.
        Assert.False(QAFinger.Current.IsDown);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_wait_gives_up_with_its_log_after_the_safety_time_and_one_that_holds_ends_at_once()
    {
        using var t = TestEngine.Create();
        var host = new SceneObject("Host").AddComponent<UiRect>();
        var ended = false;
        host.StartRoutine(Then(QAAutoPlayUtils.WaitFor(() => false, "waiting for nothing"), () => ended = true));
        // The limit must fall after frame 30 and by frame 70, which pins it loosely without naming
        // its exact length.
        t.Frames(30);
        Assert.False(ended);
        t.Frames(40);
        Assert.True(ended);
        Assert.Contains(t.Logged, l => l.Message == "SAFE_TIMER_LIMIT REACH! stackTrace: waiting for nothing");

        var quick = false;
        // A condition that already holds must cost no more than the single frame stepped here.
        host.StartRoutine(Then(QAAutoPlayUtils.WaitFor(() => true, "at once"), () => quick = true));
        t.Frames(1);
        Assert.True(quick);
    }

    [Fact]
    public void Moving_the_camera_by_nothing_does_not_wait()
    {
        using var t = LoadPlace(ModernHouseScene.NAME, 80f);
        var x = GameCamera.Current!.Transform.Position.X;
        var routine = QAAutoPlayUtils.MoveCamera(0f);
        // The routine is advanced by hand: false from the first MoveNext means it finished without
        // yielding once.
        Assert.False(routine.MoveNext());
        Assert.Equal(x, GameCamera.Current.Transform.Position.X);
    }

    /// <summary>
    /// Yielding the inner routine makes the runner finish it before the action is called, so the
    /// action marks the moment the wait ended.
    /// </summary>
    private static IEnumerator Then(IEnumerator first, Action then)
    {
        yield return first;
        then();
    }

    /// <summary>
    /// Returns after the given number of frames whether or not the routine has finished, so callers
    /// must allow enough frames and check the outcome themselves.
    /// </summary>
    private static void Run(TestEngine t, IEnumerator routine, int frames)
    {
        new SceneObject("Host").AddComponent<UiRect>().StartRoutine(routine);
        t.Frames(frames);
    }
}
