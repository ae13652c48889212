/*
 * Things of the wash-up corner are carried to its spots, and where they end up is read from the
 * transform tree: a thing that stays has become a descendant of the spot. One test runs through
 * pairs of thing and spot, the other follows the mug from tap to sink and the plate onto the tray
 * and off it. Both load the room with the tap in view and dispose the engine at the end.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The living room's wash-up corner, played with the finger.</summary>
public sealed class GirlsLivingRoomWashUpTests
{
    /// <summary>
    /// Belonging depends on the pair, not on the thing or the spot alone: the tap's spot keeps the
    /// mug but not the plate, while the tray keeps both.
    /// </summary>
    [Theory]
    [InlineData("Flowered Plate", "Tea Tray Top", true)]
    [InlineData("Kettle", "Dish Rack", false)]
    [InlineData("Blue Mug", "Water Tap Spot", true)]
    [InlineData("Blue Mug", "Tea Tray Top", true)]
    [InlineData("Flowered Plate", "Water Tap Spot", false)]
    [InlineData("Blue Mug", "Laundry Basket Inside", false)]
    [InlineData("Kettle", "Radiator Top", false)]
    [InlineData("Kettle", "Tea Trolley Top", true)]
    public void A_thing_let_go_over_a_spot_of_the_corner_stays_there_only_where_it_belongs(string thing, string spot, bool stays)
    {
        var t = TestKit.LoadPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomWashUp.TAP_X);
        try
        {
            var item = TestKit.Item(thing);
            var target = Objects.Find(spot)!;
            t.Carry(item, () => Middle(target) + new Vector2(0f, 0.45f));
            // For a pair that should not stay, landing anywhere outside the spot passes; the
            // message tells where the thing went.
            Assert.True(stays == item.Transform.IsChildOf(target.Transform), $"{thing} lies under {item.Transform.Parent?.SceneObject.Name ?? "nothing"} at {item.Position2D}, the spot at {Middle(target)}");
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_mug_filled_at_the_tap_empties_in_the_sink_and_the_lifted_tray_lets_its_plate_fall()
    {
        var t = TestKit.LoadPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomWashUp.TAP_X);
        try
        {
            var mug = TestKit.Item("Blue Mug");
            var fillable = mug.GetComponent<LevelFillableItemHandler>()!;
            // The mug has to be full once the carry is over, whereas the sink below is given time
            // to empty it.
            t.Carry(mug, () => Middle(Objects.Find("Water Tap Spout")!));
            Assert.True(fillable.IsFull(), "the tap did not fill the mug");
            t.Carry(mug, () => Middle(Objects.Find("Sink Basin")!) + new Vector2(0f, 0.3f));
            Assert.True(TestKit.RunUntil(t, () => !fillable.IsFull(), 120), "the sink did not empty the mug");

            var plate = TestKit.Item("Flowered Plate");
            var tray = TestKit.Item("Tea Tray");
            t.Carry(plate, () => Middle(Objects.Find("Tea Tray Top")!) + new Vector2(0f, 0.3f));
            Assert.True(plate.Transform.IsChildOf(tray.Transform));
            // The tray is gripped right of its middle and slightly below, away from where the
            // plate was let go, then pulled 1.5 across and 1 up.
            var grab = PointerGestures.DrawnMiddle(tray) + new Vector2(0.5f, -0.05f);
            t.Carry(tray, grab, () => grab + new Vector2(1.5f, 1f));
            Assert.False(plate.Transform.IsChildOf(tray.Transform), "the plate rode along on the lifted tray");
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Drops the depth, since carries aim at points in the plane.
    /// </summary>
    private static Vector2 Middle(SceneObject obj)
    {
        var p = obj.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
