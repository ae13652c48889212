/*
 * Opens the map in each of the shared window shapes and compares heights on the screen: the top of
 * each bottom button must not pass the bottom of the lowest car.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov.World;

namespace Lumora.Tests.content.world;

/// <summary>The map's bottom buttons stand under the road, so a car a child watches never drives under one.</summary>
public sealed class WorldMapBottomButtonsTests
{
    [Theory]
    [MemberData(nameof(windows.WindowShapesTests.Shapes), MemberType = typeof(windows.WindowShapesTests))]
    public void Every_bottom_button_stands_below_the_lowest_car(int width, int height)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        game.PlayToMap();
        game.Seconds(0.5f);

        var cars = Objects.FindAll<WorldCar>().Select(c => c.GetComponent<Drawable>()!).ToList();
        Assert.NotEmpty(cars);
        // The lower bound of each car is projected to the screen, and the smallest Y is kept as
        // the limit for the buttons.
        var lowestCar = cars.Min(c => Camera.Main!.WorldToScreenPoint(c.Bounds.Min).Y);
        var buttons = Objects.Find("Bottom Buttons")!.GetComponentsInChildren<UiButton>();
        Assert.True(buttons.Count >= 5, $"{buttons.Count} bottom buttons");
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var button in buttons)
        {
            button.GetComponent<UiRect>()!.GetWorldCorners(corners);
            // Taking the largest of the four Y values gives the top edge whatever order the
            // corners come in. With the lowest car at 120, a top of 120 passes and 121 fails.
            var top = MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
            Assert.True(top <= lowestCar, $"{button.SceneObject.Name}'s top at {top} over a car's bottom at {lowestCar}");
        }

        Assert.Empty(game.Errors);
    }
}
