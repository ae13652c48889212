using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Supermarket;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.supermarket;

/// <summary>The supermarket's delivery truck, played with the finger from the map.</summary>
public sealed class SupermarketTruckTests
{
    private const float GROUND = SupermarketScene.GROUND_TOP;

    /// <summary>
    /// The truck stands with a closed box of five goods on each cargo spot and the shutter's switch hidden. Lifting one
    /// box off leaves the truck there, lifting the second sends it away; then the switch shows and a tap on it raises
    /// the shutter, and a tap on a box opens it with its goods inside.
    /// </summary>
    [Fact]
    public void Lifting_both_boxes_off_the_truck_sends_it_away_and_frees_the_shutter()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SupermarketScene.NAME);
            var truck = Objects.FindFirst<SMFoodTruck>()!;
            var boxes = truck._dropAreas.Select(spot => spot.GetComponentInChildren<LevelBox>()!).ToList();
            Assert.All(boxes, box => Assert.False(box.IsOpen));
            Assert.All(boxes, box => Assert.Equal(SMFoodTruck.GOODS_PER_BOX, box.DropArea!.GetImmediateChildrenItems().Count));
            Assert.False(truck._electricGateButtonsParent!.ActiveSelf);
            t.ScrollUntilInView(SupermarketScene.TRUCK_X);

            var truckObject = truck.SceneObject;
            foreach (var (box, i) in boxes.Select((box, i) => (box.GetComponent<LevelItem>()!, i)))
            {
                t.Carry(box, () => new Vector2(SupermarketScene.TRUCK_X - 1.6f + i * 0.9f, GROUND + 0.1f));
                Assert.False(box.Transform.IsChildOf(truckObject.Transform));
                Assert.Equal(i == 0, truck.Enabled && truck._dropAreas.All(spot => spot.Enabled));
            }

            game.Seconds(SMFoodTruck.DRIVE_SECONDS + 0.5f);
            Assert.False(truck.IsAlive());
            var panel = Objects.Find(SupermarketTruck.SWITCH_NAME)!;
            var gate = panel.GetComponent<LevelElectricGate>()!;
            Assert.True(panel.ActiveSelf);
            Assert.True(gate.Enabled);
            t.Click(PointerGestures.ToScreen(new Vector2(panel.Transform.Position.X, panel.Transform.Position.Y + 0.3f)));
            Assert.True(game.RunUntil(() => gate.CurrentState == LevelElectricGate.StateType.Open, 5f), gate.CurrentState.ToString());

            // A box on the floor opens on a tap, its goods inside.
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(boxes[1].GetComponent<LevelItem>()!)));
            Assert.True(boxes[1].IsOpen);
            Assert.Equal(SMFoodTruck.GOODS_PER_BOX, boxes[1].DropArea!.GetImmediateChildrenItems().Count);
            Assert.Empty(game.Errors);

            // The next visit keeps the two boxes where they were left, and the truck is back with two more.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(SupermarketScene.NAME);
            var all = Objects.FindAll<LevelBox>().ToList();
            Assert.Equal(4, all.Count);
            Assert.Equal(2, all.Count(box => box.Transform.IsChildOf(Objects.FindFirst<SMFoodTruck>()!.Transform)));
            Assert.All(all, box => Assert.Equal(SMFoodTruck.GOODS_PER_BOX, box.DropArea!.GetImmediateChildrenItems().Count));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
