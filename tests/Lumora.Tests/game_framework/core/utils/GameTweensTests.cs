using System.Numerics;
using Engine;
using Trov;

namespace Lumora.Tests.game_framework.core.utils;

public sealed class GameTweensTests
{
    [Theory]
    [InlineData(0f, 0f, null, 0.001f, 0.001f)] // onto itself: lifted 0.001, an arc of that height
    [InlineData(0.5f, 0f, 2f, 0f, 2f)] // a short hop rises to the minimum distance
    [InlineData(3f, 0f, null, 0f, 3f)] // as high as it travels
    public void A_jump_lands_on_its_destination_after_an_arc_as_high_as_its_lift(float x, float y, float? minimum, float landY, float lift)
    {
        using var t = TestEngine.Create();
        var jumper = new SceneObject("Jumper");
        jumper.Transform.Position = new Vector3(1f, 1f, 4f);

        GameTweens.JumpTo(jumper, new Vector2(1f + x, 1f + y), 0.5f, minimum);
        var peak = float.MinValue;
        for (var i = 0; i < 40; i++)
        {
            t.Frames(1);
            peak = MathF.Max(peak, jumper.Transform.Position.Y);
        }

        var end = jumper.Transform.Position;
        Assert.Equal(1f + x, end.X, 4);
        Assert.Equal(1f + landY, end.Y, 4);
        Assert.Equal(0f, end.Z, 4);

        // A cubic arc with both handles lifted by h peaks at three quarters of h above a level line.
        Assert.Equal(1f + landY + 0.75f * lift, peak, 2);
    }

    [Fact]
    public void Jumping_nothing_is_logged_and_moves_nothing()
    {
        using var t = TestEngine.Create();

        var tween = GameTweens.JumpTo(null, Vector2.One, 1f);

        Assert.False(tween.Exists);
        Assert.Single(t.Errors);
    }
}
