using System.Numerics;
using Engine.Imaging;
using Lumora.Content;

namespace Lumora.Tests.content.places.shared;

public sealed class PlaceAnimationMenuArtTests
{
    private static readonly Vector2 s_centre = new(60f, 60f);

    [Fact]
    public void The_enjoy_thumbnails_heart_has_its_point_at_the_bottom_and_two_lobes_on_top()
    {
        var shape = Assert.Single(PlaceAnimationMenu.Sign(s_centre, "Tastes_And_Enjoys"));
        var heart = shape.Points.Select(p => p + shape.Center).ToList();

        // Pixels, y down: the point is the lowest vertex, on the middle line; the top is two lobes with a dip between.
        var point = heart.MaxBy(p => p.Y);
        Assert.Equal(s_centre.X, point.X, 1);
        Assert.True(point.Y > s_centre.Y + 15f);
        var top = heart.MinBy(p => p.Y);
        Assert.True(MathF.Abs(top.X - s_centre.X) > 10f);
        var dip = heart.Where(p => p.Y < s_centre.Y).MinBy(p => MathF.Abs(p.X - s_centre.X));
        Assert.True(dip.Y > top.Y + 5f);

        // Round lobes make it widest well above its middle; a wedge with flat corners is widest halfway and reads upside down.
        var widest = heart.MaxBy(p => MathF.Abs(p.X - s_centre.X));
        Assert.True(widest.Y < (top.Y + point.Y) / 2f - 0.15f * (point.Y - top.Y), $"widest at {widest.Y}, from {top.Y} to {point.Y}");
    }

    [Theory]
    [InlineData("Hold_The_Hand")]
    [InlineData("Tastes_And_Enjoys")]
    [InlineData("Drinks_And_Enjoys")]
    [InlineData("Checks_The_Product")]
    [InlineData("Glasses_Like")]
    [InlineData("Glasses_Dislike")]
    [InlineData("Put_On_Glasses")]
    [InlineData("Hat_Trying_On_Pose")]
    [InlineData("Holding_Tops_Thinking")]
    public void An_animation_with_its_own_sign_never_shows_the_plain_square(string animationName)
    {
        var blank = PlaceAnimationMenu.Sign(s_centre, "No_Such_Animation");

        Assert.NotEqual(blank, PlaceAnimationMenu.Sign(s_centre, animationName));
        Assert.DoesNotContain(PlaceAnimationMenu.Sign(s_centre, animationName), shape => shape.Kind == VectorShapeKind.RoundedRectangle);
    }

    [Fact]
    public void Liked_and_not_liked_wear_different_signs() =>
        Assert.NotEqual(PlaceAnimationMenu.Sign(s_centre, "Glasses_Like"), PlaceAnimationMenu.Sign(s_centre, "Glasses_Dislike"));
}
