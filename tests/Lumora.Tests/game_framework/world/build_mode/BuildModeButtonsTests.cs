/*
 * Checks at two screen widths that build mode's buttons cover neither the zone's ground nor a shop
 * standing on it. The test drives the game into build mode, places a shop, closes the catalogue
 * and then compares rectangles on the screen. Each rectangle is a Vector4 holding min x, min y,
 * max x and max y. World objects are converted through the camera by BuildZone.ScreenOf, while
 * button corners are used as they come, so the UI's world units have to equal screen pixels.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Lumora.Content.World.Zone;
using Lumora.Tests.content;
using Trov.World;

namespace Lumora.Tests.game_framework.world.build_mode;

public sealed class BuildModeButtonsTests
{
    private static readonly string[] s_buttons = ["Build Button", "Build Items Button", "Build Zoom Button"];

    /// <summary>
    /// Build mode's buttons stand in a column down the left edge, each clear of the zone's ground and of a shop on its
    /// first cell, so a press on either reaches the ground or the shop, not a button over it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1560, 720)]
    public void The_button_column_leaves_the_zone_and_a_shop_on_its_first_cell_free(int width, int height)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        game.PlayToMap();
        BuildZone.StartBuilding(game);
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.SHOPS_PACK);
        game.Tap("Items Menu Close");
        var shop = Assert.Single(BuildZone.Blocks());
        var corners = UGCUtils.GetWorldCorners(BuildZone.Floor().GetComponent<Trov.Shapes.CShape>()!).Select(c => BuildZone.ScreenOf(new Vector2(c.X, c.Y))).ToList();
        // The upright box around the ground's projected corners; its X is the left edge the
        // buttons must stay clear of.
        var ground = new Vector4(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
        // Buttons that are hidden at this moment are left out; a name that is not found at all
        // makes the test throw.
        var columns = s_buttons.Select(name => Objects.Find(name)!).Where(o => o.ActiveInHierarchy).Select(UiScreenRect).ToList();
        Assert.All(columns, r => Assert.Equal(columns[0].X, r.X, 1));
        foreach (var button in columns)
        {
            Assert.True(button.Z <= ground.X, $"a button reaches x {button.Z}, over the ground from x {ground.X}");
            foreach (var part in shop.SceneObject.GetComponentsInChildren<Drawable>())
            {
                // Each drawable of the shop is tested, since parts may reach beyond its cell.
                Assert.Null(Overlap(button, ScreenRect(part)));
            }
        }

        Assert.Empty(game.Errors);
    }

    private static Vector4 ScreenRect(Drawable part)
    {
        var a = BuildZone.ScreenOf(new Vector2(part.Bounds.Min.X, part.Bounds.Min.Y));
        var b = BuildZone.ScreenOf(new Vector2(part.Bounds.Max.X, part.Bounds.Max.Y));
        return new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Takes the extremes of all four corners, so their order does not matter.
    /// </summary>
    private static Vector4 UiScreenRect(SceneObject part)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        part.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
        var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Gives the size of the shared area, or null when there is none. Spans 0 to 100 and 90 to 150
    /// share 10; spans that only touch share 0 and count as clear.
    /// </summary>
    private static Vector2? Overlap(Vector4 a, Vector4 b)
    {
        var x = MathF.Min(a.Z, b.Z) - MathF.Max(a.X, b.X);
        var y = MathF.Min(a.W, b.W) - MathF.Max(a.Y, b.Y);
        return x > 0f && y > 0f ? new Vector2(x, y) : null;
    }
}
