/*
 * Compares the drawn bounds of the cashier and the till's monitor in the loaded supermarket and
 * fails if they overlap.
 */
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.Supermarket;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.supermarket;

/// <summary>The till as drawn: the cashier stands clear of the counter's monitor.</summary>
public sealed class SupermarketTillTests
{
    [Fact]
    public void The_tills_monitor_never_lies_across_the_cashier()
    {
        using var t = LoadPlace(SupermarketScene.NAME, SupermarketScene.TILL_X);
        var cashier = Person("Cashier");
        var monitor = Objects.Find("Till Monitor")!.GetComponent<SpriteView>()!;

        // Whole bounding boxes are compared, so overlapping boxes fail even where the pictures
        // themselves leave a gap; the message gives both centres.
        Assert.False(Overlap(cashier.MyRenderer!.Bounds, monitor.Bounds), $"the monitor at {monitor.Bounds.Center} over the cashier at {cashier.MyRenderer.Bounds.Center}");
        Assert.Empty(t.Errors);
    }
}
