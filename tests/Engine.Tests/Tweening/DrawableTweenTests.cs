/*
 * Drawable tweens are run on a test engine frame by frame, checking the sprite's colour part-way
 * and at the end, and the result for a null sprite.
 */
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class DrawableTweenTests
{
    [Fact]
    public void Sprite_alpha_fades_alone_and_colour_tweens_reach_their_end()
    {
        using var t = TestEngine.Create();
        var sprite = new SceneObject("s").AddComponent<SpriteView>();
        sprite.Color = new Color(1f, 0.5f, 0.25f, 1f);
        Tweens.Alpha(sprite, 0f, 0.5f).WithEase(Ease.Linear);
        // Fifteen frames are about half of the 0.5 seconds, so linear alpha is near 0.5 while
        // green stays put.
        t.Frames(15);
        Assert.Equal(0.5f, sprite.Color.A, 1);
        Assert.Equal(0.5f, sprite.Color.G, 4);
        t.Frames(20);
        Assert.Equal(0f, sprite.Color.A, 4);

        Tweens.Color(sprite, Color.Black, 0.2f);
        t.Frames(20);
        Assert.Equal(Color.Black, sprite.Color);
    }

    [Fact]
    public void A_missing_sprite_logs_and_gives_an_empty_tween()
    {
        using var t = TestEngine.Create();
        var tween = Tweens.Alpha((SpriteView?)null, 0f, 1f);
        // Id 0 marks the empty tween.
        Assert.Equal(0, tween.Id);
        Assert.Single(t.Errors);
    }
}
