/*
 * Checks the timeline that a click starts on a sprite: a pop in scale with overshoot, a hold, a
 * fade, then hiding. The clicks go through TouchScene as a press and release, and time advances by
 * counted frames. The sprite may be on a separate target object, which is deactivated, or on the
 * clicked prop, where the sprite component alone is disabled.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;

namespace Lumora.Tests.game_framework.core.effects;

public sealed class PopOnClickTests
{
    private const int FRAMES_PER_SECOND = 60;

    [Fact]
    public void A_click_pops_the_sprite_up_past_its_size_holds_it_three_seconds_then_fades_it_out()
    {
        using var scene = new TouchScene();
        var bubble = new SceneObject("Bubble");
        bubble.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var sprite = bubble.AddComponent<SpriteView>()!;
        scene.AddThing<PopOnClick>("Prop", Vector2.Zero, Vector2.One, pop => pop.Target = bubble);
        Assert.False(bubble.ActiveSelf);

        Click(scene);
        Assert.True(bubble.ActiveSelf);
        Assert.InRange(bubble.Transform.LocalScale.X, 0.6f, 1f);
        var largest = 0f;
        // The peak is brief, so the scale is sampled every frame for a third of a second, by which
        // time it has settled.
        for (var i = 0; i < 20; i++)
        {
            scene.Test.Frames();
            largest = MathF.Max(largest, bubble.Transform.LocalScale.X);
        }

        Assert.True(largest > 2.05f, $"the pop overshoots: {largest}");
        Assert.Equal(2f, bubble.Transform.LocalScale.X, 4);

        // This ends about 2.8 seconds after the click, still in the hold; the next two steps reach
        // about 3.1, mid-fade, and 3.4, hidden.
        scene.Test.Frames((int)(2.5f * FRAMES_PER_SECOND));
        Assert.Equal(1f, sprite.Color.A);
        scene.Test.Frames((int)(0.3f * FRAMES_PER_SECOND));
        Assert.InRange(sprite.Color.A, 0.01f, 0.99f);
        scene.Test.Frames((int)(0.3f * FRAMES_PER_SECOND));
        Assert.False(bubble.ActiveSelf);
    }

    [Fact]
    public void A_click_during_the_pop_starts_it_again_and_a_sprite_on_the_prop_itself_stays_clickable()
    {
        using var scene = new TouchScene();
        SpriteView? sprite = null;
        scene.AddThing<PopOnClick>("Prop", Vector2.Zero, Vector2.One, pop => sprite = pop.SceneObject.AddComponent<SpriteView>());
        Assert.False(sprite!.Enabled);

        Click(scene);
        Assert.True(sprite.Enabled);
        scene.Test.Frames(2 * FRAMES_PER_SECOND);
        Click(scene);
        // Back near the small starting scale, which shows a restart rather than a longer hold.
        Assert.InRange(sprite.Transform.LocalScale.X, 0.3f, 0.5f);

        // 3.5 s after the first click, 1.5 s after the second: still there.
        scene.Test.Frames((int)(1.5f * FRAMES_PER_SECOND));
        Assert.True(sprite.Enabled);
        Assert.Equal(1f, sprite.Color.A);
        scene.Test.Frames(2 * FRAMES_PER_SECOND);
        Assert.False(sprite.Enabled);
    }

    private static void Click(TouchScene scene)
    {
        scene.PressAt(Vector2.Zero);
        scene.Release();
    }
}
