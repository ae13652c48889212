/*
 * Follows the apple tree from bare branches to full ones while the watering can is held over its
 * crown, then leaves the park and comes back to see that the fruit was kept. The game is launched
 * as a whole, since the second half needs the Back button and the map. Growth is driven by time,
 * so the finger stays down through all the samples and is lifted only after the last check on
 * pouring.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Behaviours;
using Trov.Level;

namespace Lumora.Tests.content.places.park;

public sealed class ParkGardenTests
{
    [Fact]
    public void The_can_held_over_the_apple_tree_pours_and_grows_an_apple_a_step_until_every_branch_has_one_and_they_stay()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(ParkScene.NAME);
        var tree = Objects.Find("Apple Tree Crown")!.GetComponent<LevelFruitTree>()!;
        var can = Objects.Find("Garden Watering Can")!.GetComponent<LevelItem>()!;
        var handler = can.SceneObject.GetComponentInChildren<LevelWateringCan>()!;
        GameCamera.Current!.FocusOnXPosition((ParkGarden.CAN_X + ParkGarden.TREE_X) / 2f);
        t.Frames(2);

        // Held, not let go: the finger keeps the can over the crown.
        var crown = new Vector2(ParkGarden.TREE_X - 0.6f, ParkScene.GROUND_TOP + ParkGarden.CROWN_HEIGHT - 0.3f);
        var finger = PointerGestures.ToScreen(can.Position2D + new Vector2(0f, 0.25f));
        t.Backend.PointerDown(finger);
        t.Frames();
        var target = PointerGestures.ToScreen(crown);
        // The finger moves in 40 even steps with a frame after each, so the can is dragged along
        // and doesn't jump: step 20 is halfway and step 40 is exactly the target.
        for (var i = 1; i <= 40; i++)
        {
            t.Backend.PointerMove(finger + (target - finger) * (i / 40f));
            t.Frames();
        }

        game.Seconds(0.3f);
        Assert.True(handler.IsPouring);
        var fruits = new List<int>();
        for (var step = 0; step < 4; step++)
        {
            game.Seconds(0.75f);
            fruits.Add(Apples(tree));
        }

        // The samples are 0.75 seconds apart. The fourth shows that growth stops at three, one for
        // each branch, and the can has stopped pouring although the finger still holds it.
        Assert.Equal([1, 2, 3, 3], fruits);
        Assert.False(handler.IsPouring);
        Assert.True(tree.DidGrowComplete());
        // Apples on the outer branches, the grafted lemon on the top one.
        Assert.Equal(["Apple", "Lemon", "Apple"], tree._spawnPoints.Select(point => point.GetChild(0).SceneObject.Name.Contains("Lemon", StringComparison.Ordinal) ? "Lemon" : "Apple"));
        t.Backend.PointerUp();
        game.Seconds(1f);

        game.Tap("Back");
        game.EnterFromMap(ParkScene.NAME);
        // The tree is looked up again because the park was entered anew, so the count comes from
        // what was saved.
        Assert.Equal(3, Apples(Objects.Find("Apple Tree Crown")!.GetComponent<LevelFruitTree>()!));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A spawn point bears fruit when it has a child, so this counts filled branches, lemon
    /// included.
    /// </summary>
    private static int Apples(LevelFruitTree tree) => tree._spawnPoints.Count(point => point.ChildCount > 0);
}
