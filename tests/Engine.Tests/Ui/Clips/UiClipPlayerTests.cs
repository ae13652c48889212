/*
 * Plays clips on a UI image and checks the blended values along with the order of the events
 * raised. Build supplies the player and one log that takes both fired events and finished clips,
 * so their order relative to each other can be compared. The first test runs on engine frames,
 * while the other two step the play head directly with Advance.
 */
using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui.Clips;

public sealed class UiClipPlayerTests
{
    /// <summary>
    /// The log listener is attached here, ahead of any a test adds, so an event is logged before a
    /// later listener reacts to it.
    /// </summary>
    private static (UiClipPlayer Player, UiImage Image, List<string> Log) Build(UiPointerScene scene)
    {
        var image = AddImage(scene.Canvas, "panel", Vector2.Zero, new Vector2(100f, 100f));
        var player = image.SceneObject.AddComponent<UiClipPlayer>();
        var log = new List<string>();
        player.EventFired.AddListener(name => log.Add(name));
        player.Finished.AddListener(name => log.Add($"finished {name}"));
        return (player, image, log);
    }

    /// <summary>
    /// The last key lies at 0.5 s, so the clip lasts 30 frames. After 15 of them each pair of keys
    /// is half blended: scale 0.5, Y at -50, red 0.5.
    /// </summary>
    [Fact]
    public void A_clip_blends_its_keys_over_the_frames_and_raises_its_events_as_the_play_head_passes()
    {
        using var scene = new UiPointerScene();
        var (player, image, log) = Build(scene);
        player.AddClip(new UiClip("Pop")
            .AddScale(0f, new Vector3(0f, 0f, 1f))
            .AddScale(0.5f, Vector3.One)
            .AddPosition(0f, new Vector2(0f, -100f))
            .AddPosition(0.5f, Vector2.Zero)
            .AddColor(0f, new Color(1f, 0f, 0f, 1f))
            .AddColor(0.5f, new Color(0f, 0f, 1f, 1f))
            .AddAlpha(0.5f, 0.5f)
            .AddEvent(0f, "start")
            .AddEvent(0.25f, "half"));
        player.MapTrigger("Open", "Pop");

        Assert.True(player.SetTrigger("Open"));
        // Starting a clip applies time 0 at once: the event is raised and the scale is 0 before
        // any frame has run.
        Assert.Equal(new[] { "start" }, log);
        Assert.Equal(0f, image.Transform.LocalScale.X);
        scene.Frames(15);

        Assert.Equal(new[] { "start", "half" }, log);
        Assert.Equal(0.5f, image.Transform.LocalScale.X, 3);
        AssertNear(new Vector2(0f, -50f), image.Rect.AnchoredPosition);
        Assert.Equal(0.5f, image.Color.R, 3);
        // The only alpha key lies ahead at 0.5 s, yet its value already holds. It also wins over
        // the alpha of 1 in the colour keys.
        Assert.Equal(0.5f, image.Color.A, 3);
        scene.Frames(30);

        Assert.Equal(new[] { "start", "half", "finished Pop" }, log);
        Assert.False(player.IsPlaying);
        Assert.Equal(Vector3.One, image.Transform.LocalScale);
        // A trigger that matches nothing returns false and logs no error.
        Assert.False(player.SetTrigger("Close"));
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Play raises the event at 0, then 2.25 s of a one-second loop pass 0.5, 1, 1.5 and 2, five
    /// events in all. The head stands 0.25 into the third turn, so alpha is 0.75; it goes to the
    /// group and leaves the image's own alpha at 1.
    /// </summary>
    [Fact]
    public void A_looping_clip_raises_its_events_every_turn_and_alpha_goes_to_the_objects_group()
    {
        using var scene = new UiPointerScene();
        var (player, image, log) = Build(scene);
        var group = image.SceneObject.AddComponent<UiGroup>();
        player.AddClip(new UiClip("Blink", loop: true).AddAlpha(0f, 1f).AddAlpha(1f, 0f).AddEvent(0f, "on").AddEvent(0.5f, "mid"));
        player.Play("Blink");

        player.Advance(2.25f);

        Assert.Equal(new[] { "on", "mid", "on", "mid", "on" }, log);
        Assert.Equal(0.75f, group.Alpha, 3);
        Assert.Equal(1f, image.Color.A);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// The switch happens inside a single Advance: the rest of the first clip is dropped, so
    /// neither its event at 0.6 nor its finish is raised.
    /// </summary>
    [Fact]
    public void An_event_that_starts_another_clip_ends_the_first_one_there()
    {
        using var scene = new UiPointerScene();
        var (player, image, log) = Build(scene);
        player.AddClip(new UiClip("Out").AddScale(0f, Vector3.One).AddScale(1f, Vector3.Zero).AddEvent(0.5f, "switch").AddEvent(0.6f, "never"));
        player.AddClip(new UiClip("In").AddScale(0f, new Vector3(2f, 2f, 1f)).AddEvent(0f, "in"));
        player.EventFired.AddListener(name =>
        {
            if (name == "switch")
            {
                player.Play("In");
            }
        });
        player.Play("Out");

        player.Advance(1f);

        Assert.Equal(new[] { "switch", "in", "finished In" }, log);
        // A finished clip remains the current one; its single key at 0 gives it no length, so it
        // ends within the same step.
        Assert.Equal("In", player.CurrentClip!.Name);
        Assert.Equal(new Vector3(2f, 2f, 1f), image.Transform.LocalScale);
        // Unlike an unmatched trigger, an unknown clip name logs an error as well as returning
        // false.
        Assert.False(player.Play("Missing"));
        Assert.Single(scene.Test.Errors);
    }
}
