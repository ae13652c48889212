/*
 * Taps each being on screen in a loaded place and compares the being's screen rectangle with those
 * of the menu's button and panel. A second theory checks the spot calculation by itself, with
 * plain numbers and no engine. Rectangles are Vector4 values with the smaller corner in X and Y
 * and the larger in Z and W. Misses from the tapped beings collect in one list that is asserted at
 * the end, so a single run names them all.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.shared;

/// <summary>The animation menu opens beside the person or animal a child taps, never over them, and stays a finger wide.</summary>
public sealed class PlaceAnimationMenuBesideTests
{
    // A few pixels of a picture's soft edge may lie under the menu's shadow.
    private const float EDGE = 6f;

    /// <summary>
    /// The shorter side of a shown menu part must reach this many screen pixels; exactly 44 passes,
    /// because the comparison is strict.
    /// </summary>
    private const float FINGER = 44f;

    [Theory]
    [InlineData("Level_PetShop_L21", 1280, 720)]
    [InlineData("Level_PetShop_L21", 720, 1280)]
    [InlineData("Level_Daycare_L25", 1280, 720)]
    [InlineData("Level_ModernHouse_F1_L30", 1280, 720)]
    [InlineData("Level_ModernHouse_F1_L30", 720, 1280)]
    public void The_menu_of_a_tapped_being_stands_clear_of_its_picture(string sceneName, int width, int height)
    {
        using var t = TestEngine.Create(width, height);
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(sceneName);
        t.Frames(30);

        // Counts only menus that belong to the tapped being. The loop skips the rest, so without
        // this count the test could pass having compared nothing.
        var opened = 0;
        var covered = new List<string>();
        // The list is built once, before the first tap, so who is tapped and in what order stays
        // fixed; each being's middle is worked out again when its turn comes.
        foreach (var being in OnScreen(width, height))
        {
            t.Click(Middle(being), settleFrames: 40);
            var menu = LevelContextualAnimationMenu.Instance!;
            // A tap can leave the menu shut or select another target. Such a being is skipped, as
            // its picture has no menu of its own to compare with.
            if (!menu.IsOpen || menu.SelectedTarget?.GetTransform() != being.Transform)
            {
                continue;
            }

            opened++;
            // Read after the tap has settled, so the picture and the menu are measured in the same
            // frame.
            var picture = ScreenRect(being);
            foreach (var part in new[] { menu.Button!, menu.Panel!.SceneObject })
            {
                var drawn = UiScreenRect(part);
                if (Overlap(picture, drawn) is { } overlap)
                {
                    covered.Add($"{being.SceneObject.Name} at {picture} under {part.Name} at {drawn} ({overlap})");
                }
            }

            // What the menu shows stays a finger wide however far it shrank, once its pictures have popped in.
            t.Frames(30);
            // Inactive animation items are left out because they are not drawn. The menu's button
            // is measured each time, and the category button only when it exists and is active.
            var shown = menu.AnimationItems.Where(i => i.SceneObject.ActiveInHierarchy).Select(i => i.SceneObject).Append(menu.Button!)
                .Concat(menu.CategoryButton is { ActiveInHierarchy: true } category ? [category] : []);
            foreach (var part in shown)
            {
                var drawn = UiScreenRect(part);
                // The smaller of width and height decides, so a part of 60 by 40 fails although it
                // is wide enough.
                if (MathF.Min(drawn.Z - drawn.X, drawn.W - drawn.Y) < FINGER)
                {
                    covered.Add($"{being.SceneObject.Name}'s menu: {part.Name} only {drawn.Z - drawn.X:0}x{drawn.W - drawn.Y:0}");
                }
            }

            // Put the menu away again, as a tap on the bare floor does, so the next being is tapped from a still screen.
            t.Click(new Vector2(width / 2f, 4f), settleFrames: 30);
        }

        Assert.True(opened >= 2, $"only {opened} menus opened");
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    /// <summary>
    /// Each row gives the window's size, then the being's left, low, right and high edges. In the
    /// last row a being from 300 to 420 in a window 720 wide leaves 300 on either side.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 100f, 70f, 180f, 150f)]
    [InlineData(1280f, 720f, 600f, 70f, 700f, 470f)]
    [InlineData(720f, 1280f, 300f, 70f, 420f, 470f)]
    public void A_spot_beside_them_keeps_them_clear_and_the_menu_big_enough_for_a_finger(float w, float h, float x0, float y0, float x1, float y1)
    {
        var menu = new Vector2(PlaceAnimationMenu.FullWidth, PlaceAnimationMenu.Height);
        var (position, scale) = PlaceAnimationMenuFitter.Spot(new Vector2(w, h), menu, new Vector4(x0, y0, x1, y1));

        var size = menu * scale;
        Assert.InRange(scale, PlaceAnimationMenuFitter.MIN_SCALE, 1f);
        // The scaled menu must lie inside the window and end TOP_BAND short of the far end of Y,
        // with one unit of slack.
        Assert.True(position.X >= 0f && position.Y >= 0f && position.X + size.X <= w && position.Y + size.Y <= h - PlaceAnimationMenuFitter.TOP_BAND + 1f,
            $"{position} {size}");
        // Two rectangles overlap only when they do so on both axes. The comparisons are strict, so
        // a menu starting exactly at the being's right edge passes.
        Assert.False(position.X < x1 && position.X + size.X > x0 && position.Y < y1 && position.Y + size.Y > y0, $"{position} {size}");
    }

    /// <summary>
    /// The "or" joins the two types before "&amp;&amp;" applies, so both kinds must be active with
    /// an enabled renderer. Middles within 60 pixels of either side are left out: at 1280 wide, X
    /// must lie between 60 and 1220.
    /// </summary>
    private static List<LevelItem> OnScreen(int width, int height) =>
        [.. Objects.FindAll<LevelItem>()
            .Where(i => i is LevelCharacter or LevelBeingBase && i.SceneObject.ActiveInHierarchy && i.MyRenderer is { Enabled: true })
            .Where(i => Middle(i) is var m && m.X > 60f && m.X < width - 60f && m.Y > 0f && m.Y < height)
            .OrderBy(i => Middle(i).X)];

    private static Vector2 Middle(LevelItem being) => PointerGestures.ToScreen(PointerGestures.DrawnMiddle(being));

    /// <summary>
    /// Turns two opposite world corners into screen points, then sorts them with Min and Max, since
    /// a screen axis may run against the world's. EDGE comes off each side, so a picture from 100
    /// to 180 counts as 106 to 174.
    /// </summary>
    private static Vector4 ScreenRect(LevelItem being)
    {
        var bounds = being.MyRenderer!.Bounds;
        var a = PointerGestures.ToScreen(new Vector2(bounds.Min.X, bounds.Min.Y));
        var b = PointerGestures.ToScreen(new Vector2(bounds.Max.X, bounds.Max.Y));
        return new Vector4(MathF.Min(a.X, b.X) + EDGE, MathF.Min(a.Y, b.Y) + EDGE, MathF.Max(a.X, b.X) - EDGE, MathF.Max(a.Y, b.Y) - EDGE);
    }

    /// <summary>
    /// The corners are used as screen pixels with no conversion, unlike a being's bounds. Taking
    /// the least and greatest of all four makes their order irrelevant.
    /// </summary>
    private static Vector4 UiScreenRect(SceneObject part)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        part.GetComponent<Engine.Ui.UiRect>()!.GetWorldCorners(corners);
        var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
        var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Gives the size of the shared area, or null when the rectangles are apart or only touch.
    /// Spans of 106 to 174 and 170 to 300 share 4 across.
    /// </summary>
    private static Vector2? Overlap(Vector4 a, Vector4 b)
    {
        var x = MathF.Min(a.Z, b.Z) - MathF.Max(a.X, b.X);
        var y = MathF.Min(a.W, b.W) - MathF.Max(a.Y, b.Y);
        return x > 0f && y > 0f ? new Vector2(x, y) : null;
    }
}
