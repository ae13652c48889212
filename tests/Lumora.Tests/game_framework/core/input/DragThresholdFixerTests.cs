/*
 * Runs DragThresholdFixer for one frame and reads the event system's threshold: 320 dpi turns 10
 * into 10 * 320 / 160 = 20, while 120 dpi would give 7.5 and stays at 10.
 */
using Engine;
using Trov;

namespace Lumora.Tests.game_framework.core.input;

public sealed class DragThresholdFixerTests
{
    [Theory]
    [InlineData(320f, 20)]
    [InlineData(120f, 10)]
    public void The_threshold_means_its_pixels_at_160_dots_per_inch_and_never_less(float dpi, int expected)
    {
        using var scene = new TouchScene();
        scene.Backend.Dpi = dpi;
        scene.System.DragThreshold = 10;
        new SceneObject("Fixer").AddComponent<DragThresholdFixer>();

        scene.Test.Frames();

        Assert.Equal(expected, scene.System.DragThreshold);
    }
}
