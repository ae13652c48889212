/*
 * Checks that SpriteFactory caches sprites by key, shares textures between equal drawings and lets
 * unused art go once a byte budget is passed. The factory's state is static, so the constructor
 * and Dispose both empty it around each test. Ball supplies the drawing for most tests, and
 * MadeAndLetGo creates a sprite that the test itself holds only weakly.
 */
using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SpriteFactoryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so this runs before each one and the
    /// counts start from zero.
    /// </summary>
    public SpriteFactoryTests() => SpriteFactory.Clear();

    public void Dispose() => SpriteFactory.Clear();

    [Fact]
    public void A_key_is_drawn_once_and_equal_drawings_share_one_texture()
    {
        using var t = TestEngine.Create();

        var first = SpriteFactory.GetOrCreate("ball", Ball(), Sprite.CenterPivot);
        var again = SpriteFactory.GetOrCreate("ball", Ball(), Sprite.CenterPivot);
        // Ball() builds a new VectorDrawing on each call, so the shared texture is found by what
        // is drawn and not by object identity. Another key, pivot or scale still needs a sprite of
        // its own.
        var twin = SpriteFactory.GetOrCreate("ball on a stick", Ball(), new Vector2(0.5f, 0f), 50f);

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.NotNull(twin);
        Assert.NotSame(first, twin);
        Assert.Same(first.Texture, twin.Texture);
        Assert.Equal((1, 2), (SpriteFactory.TextureCount, SpriteFactory.SpriteCount));
        Assert.Equal(new Vector2(0.64f, 0.64f), first.WorldSize);
        // 64 pixels at 50 per unit give 1.28; the first sprite's 0.64 comes from 100 per unit.
        Assert.Equal(new Vector2(1.28f, 1.28f), twin.WorldSize);
        Assert.Equal(new Vector2(0.5f, 0f), twin.Pivot);
        Assert.Equal(255, first.Texture.GetPixel(32, 32).A);
        // Pixel (1, 1) is about 44 pixels from the centre, well outside the radius of 28.
        Assert.Equal(0, first.Texture.GetPixel(1, 1).A);
    }

    [Fact]
    public void A_different_drawing_gets_its_own_texture()
    {
        using var t = TestEngine.Create();
        // The canvas is the same size as Ball's, so the shape alone tells the two drawings apart.
        var other = new VectorDrawing(64, 64) { VectorShape.Circle(new Vector2(32f, 32f), 10f, Color.FromHex("#3FB8AF")) };

        var ball = SpriteFactory.GetOrCreate("ball", Ball(), Sprite.CenterPivot);
        var dot = SpriteFactory.GetOrCreate("dot", other, Sprite.CenterPivot);

        Assert.NotSame(ball!.Texture, dot!.Texture);
    }

    [Fact]
    public void A_key_drawn_again_at_another_size_gets_a_picture_of_that_size()
    {
        using var t = TestEngine.Create();

        var wide = SpriteFactory.GetOrCreate("strip", new VectorDrawing(200, 20) { VectorShape.Circle(new Vector2(10f, 10f), 8f, Color.White) }, Sprite.CenterPivot);
        var narrow = SpriteFactory.GetOrCreate("strip", new VectorDrawing(100, 20) { VectorShape.Circle(new Vector2(10f, 10f), 8f, Color.White) }, Sprite.CenterPivot);

        Assert.Equal(200, wide!.Texture.Width);
        Assert.Equal(100, narrow!.Texture.Width);
        // The newer size has replaced the old one under this key, so an equal request finds it
        // again.
        Assert.Same(narrow, SpriteFactory.GetOrCreate("strip", new VectorDrawing(100, 20) { VectorShape.Circle(new Vector2(10f, 10f), 8f, Color.White) }, Sprite.CenterPivot));
    }

    [Fact]
    public void A_drawing_that_cannot_be_rasterized_gives_null_and_an_error()
    {
        using var t = TestEngine.Create();

        Assert.Null(SpriteFactory.GetOrCreate("nothing", new VectorDrawing(0, 10), Sprite.CenterPivot));
        Assert.Single(t.Errors);
        // A failed drawing leaves no entry behind.
        Assert.Equal(0, SpriteFactory.SpriteCount);
    }

    [Fact]
    public void Past_the_kept_pixels_art_nothing_holds_is_let_go_while_held_and_recent_art_stays_shared()
    {
        using var t = TestEngine.Create();
        // Room for two 64 by 64 pictures at 4 bytes a pixel, 32768 bytes. Four are made below,
        // which forces the factory to let go of older ones.
        SpriteFactory.KeptBytes = 2 * 64 * 64 * 4;
        try
        {
            var held = SpriteFactory.GetOrCreate("held", Ball("#3FB8AF"), Sprite.CenterPivot);
            var oldest = MadeAndLetGo("oldest", "#FF9E9D");
            var recent = new[] { MadeAndLetGo("recent", "#DAD8A7"), MadeAndLetGo("last", "#7FC7AF") };
            // Weak references show what has been released only after a collection has run.
            GC.Collect();
            GC.WaitForPendingFinalizers();

            Assert.False(oldest.TryGetTarget(out _));
            Assert.All(recent, r => Assert.True(r.TryGetTarget(out _)));
            // The three left are "held", "recent" and "last".
            Assert.Equal(3, SpriteFactory.SpriteCount);
            // Besides checking that held art is still shared, this later use keeps the local
            // reachable through the collection above.
            Assert.Same(held, SpriteFactory.GetOrCreate("held", Ball("#3FB8AF"), Sprite.CenterPivot));
            Assert.True(recent[1].TryGetTarget(out var last) && ReferenceEquals(last, SpriteFactory.GetOrCreate("last", Ball("#7FC7AF"), Sprite.CenterPivot)));
            // Art that was let go is drawn afresh on request, with the right colour.
            Assert.Equal((Color32)Color.FromHex("#FF9E9D"), SpriteFactory.GetOrCreate("oldest", Ball("#FF9E9D"), Sprite.CenterPivot)!.Texture.GetPixel(32, 32));
        }
        finally
        {
            // The budget is static and would otherwise stay small for tests that run later.
            SpriteFactory.KeptBytes = SpriteFactory.KEPT_BYTES;
        }
    }

    // Made in a frame of its own, so nothing of this test's stack holds the sprite.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<Sprite> MadeAndLetGo(string key, string color) =>
        new(SpriteFactory.GetOrCreate(key, Ball(color), Sprite.CenterPivot)!);

    private static VectorDrawing Ball(string color = "#FF7F6E") => new(64, 64) { VectorShape.Circle(new Vector2(32f, 32f), 28f, Color.FromHex(color)) };
}
