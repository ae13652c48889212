/*
 * Loads the park at several screen shapes, landscape and portrait, and checks that the short side
 * shows the same stretch of world and that the root canvas scales along with it.
 */
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Lumora.Content;
using Lumora.Content.Places.Park;

namespace Lumora.Tests.content.places.shared;

public sealed class ScreenClassScaleTests
{
    [Theory]
    [InlineData(2340, 1080)]
    [InlineData(2048, 1536)]
    [InlineData(1024, 1366)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1080, 2340)]
    public void A_level_shows_the_same_short_side_of_world_at_every_shape_and_its_buttons_keep_their_size_beside_it(int width, int height)
    {
        using var t = TestEngine.Create(width, height);
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ParkScene.NAME);
        t.Frames(3);

        var camera = Camera.Main!;
        // The orthographic size is half the visible height, so this holds for both axes. At 1080
        // by 2340 the 1080 pixel width must span 10.24 units, about 105.5 pixels per unit, which
        // needs a size near 11.1.
        var pixelsPerWorldUnit = height / (2f * camera.OrthographicSize);
        Assert.Equal(2f * Camera.DEFAULT_ORTHOGRAPHIC_SIZE, Math.Min(width, height) / pixelsPerWorldUnit, 2);

        // 720 canvas units to 10.24 world units, whatever the shape.
        var canvas = Objects.FindAll<UiCanvas>().Single(c => c.IsRoot && c.GetComponent<ScreenClassCanvas>() is not null);
        Assert.Equal(ScreenClassScale.REFERENCE_SHORT_SIDE / (2f * Camera.DEFAULT_ORTHOGRAPHIC_SIZE), pixelsPerWorldUnit / canvas.ScaleFactor, 2);
    }
}
