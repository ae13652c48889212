using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SpriteFactoryTests : IDisposable
{
    public SpriteFactoryTests() => SpriteFactory.Clear();

    public void Dispose() => SpriteFactory.Clear();

    [Fact]
    public void A_key_is_drawn_once_and_equal_drawings_share_one_texture()
    {
        using var t = TestEngine.Create();

        var first = SpriteFactory.GetOrCreate("ball", Ball(), Sprite.CenterPivot);
        var again = SpriteFactory.GetOrCreate("ball", Ball(), Sprite.CenterPivot);
        var twin = SpriteFactory.GetOrCreate("ball on a stick", Ball(), new Vector2(0.5f, 0f), 50f);

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.NotNull(twin);
        Assert.NotSame(first, twin);
        Assert.Same(first.Texture, twin.Texture);
        Assert.Equal((1, 2), (SpriteFactory.TextureCount, SpriteFactory.SpriteCount));
        Assert.Equal(new Vector2(0.64f, 0.64f), first.WorldSize);
        Assert.Equal(new Vector2(1.28f, 1.28f), twin.WorldSize);
        Assert.Equal(new Vector2(0.5f, 0f), twin.Pivot);
        Assert.Equal(255, first.Texture.GetPixel(32, 32).A);
        Assert.Equal(0, first.Texture.GetPixel(1, 1).A);
    }

    [Fact]
    public void A_different_drawing_gets_its_own_texture()
    {
        using var t = TestEngine.Create();
        var other = new VectorDrawing(64, 64) { VectorShape.Circle(new Vector2(32f, 32f), 10f, Color.FromHex("#3FB8AF")) };

        var ball = SpriteFactory.GetOrCreate("ball", Ball(), Sprite.CenterPivot);
        var dot = SpriteFactory.GetOrCreate("dot", other, Sprite.CenterPivot);

        Assert.NotSame(ball!.Texture, dot!.Texture);
    }

    [Fact]
    public void A_drawing_that_cannot_be_rasterized_gives_null_and_an_error()
    {
        using var t = TestEngine.Create();

        Assert.Null(SpriteFactory.GetOrCreate("nothing", new VectorDrawing(0, 10), Sprite.CenterPivot));
        Assert.Single(t.Errors);
        Assert.Equal(0, SpriteFactory.SpriteCount);
    }

    private static VectorDrawing Ball() => new(64, 64) { VectorShape.Circle(new Vector2(32f, 32f), 28f, Color.FromHex("#FF7F6E")) };
}
