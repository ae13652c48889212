using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.StreetMain;
using Trov;
using Trov.Level;
using Trov.Level.Paint;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.locations.styling;

/// <summary>The street's graffiti wall, played with the finger: a can must be shaken before it paints, and a stencil masks the wall.</summary>
public sealed class GraffitiSprayTests
{
    private const float STEP_PIXELS = 10f;

    [Fact]
    public void A_can_held_still_over_the_wall_shakes_once_then_paints_in_its_colour()
    {
        using var t = Load();
        var wall = Wall();
        var can = Item(StreetGraffiti.CORAL_CAN);
        var spray = can.SceneObject.GetComponentInChildren<LevelGraffitiColorSpray>()!;
        var beside = new Vector2(StreetGraffiti.WALL_X - (StreetGraffiti.WALL_WIDTH / 2f) - 1.2f, WallMiddleY());

        // The can is brought up beside the wall, then over it in one move of the finger.
        var finger = BrushTo(t, Press(t, can), spray, beside);
        t.Frames(40);
        Assert.False(spray.DidShakeOnce);
        finger += PointerGestures.ToScreen(beside + new Vector2(2f, 0f)) - PointerGestures.ToScreen(beside);
        t.Backend.PointerMove(finger);

        // Held still, the can rattles first; nothing is on the wall yet.
        t.Frames(3);
        Assert.True(spray.IsShaking);
        Assert.False(spray.IsSpraying);
        Assert.NotEqual(StreetGraffiti.CoralPaint.ToColor32(), PixelAt(wall, BrushPoint(spray)));

        Assert.True(RunUntil(t, () => spray.IsSpraying, 120));
        t.Frames(3);
        Assert.True(spray.DidShakeOnce);
        Assert.Equal(StreetGraffiti.CoralPaint.ToColor32(), PixelAt(wall, BrushPoint(spray)));
        t.Backend.PointerUp();
        t.Frames(60);
        Assert.False(spray.IsSpraying);
        Assert.Empty(t.Errors);
    }

    // The finger lets go over the can's band, its middle or its cap: each is over the can's picture.
    [Theory]
    [InlineData(StreetGraffiti.CORAL_CAN, 0.15f)]
    [InlineData(StreetGraffiti.CORAL_CAN, 0.4f)]
    [InlineData(StreetGraffiti.SKY_CAN, 0.65f)]
    public void The_star_nozzle_let_go_anywhere_over_a_can_goes_on_its_top(string canName, float fingerUp)
    {
        using var t = Load();
        var nozzle = Item(StreetGraffiti.STAR_NOZZLE);
        var can = Item(canName);
        var spot = can.SceneObject.GetComponentInChildren<LevelSingleItemDropArea>()!;
        t.Carry(nozzle, () => can.Position2D + new Vector2(0f, fingerUp));
        Assert.Same(spot, nozzle.CurrentDropArea);
        Assert.True(nozzle.Position2D.Y > can.Position2D.Y + 0.5f, $"the nozzle sits at {nozzle.Position2D}, the can at {can.Position2D}");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_hung_stencil_lets_paint_through_its_hole_only_and_taken_off_it_opens_its_whole_rectangle_again()
    {
        using var t = Load();
        var wall = Wall();
        var stencil = Item(StreetGraffiti.STENCIL);
        var hungAt = new Vector2(StreetGraffiti.WALL_X + 0.6f, WallMiddleY());
        t.Carry(stencil, () => hungAt);
        Assert.True(stencil.SceneObject.GetComponentInChildren<LevelStencilItemHandler>()!.IsPlacedOnTheWall);
        var middle = Flat(stencil.Transform.Position);
        var card = middle + new Vector2(0f, 0.34f);

        var can = Item(StreetGraffiti.SKY_CAN);
        var spray = can.SceneObject.GetComponentInChildren<LevelGraffitiColorSpray>()!;
        var paint = StreetGraffiti.SkyPaint.ToColor32();
        SprayAt(t, can, spray, middle);
        Assert.Equal(paint, PixelAt(wall, middle));
        SprayAt(t, can, spray, card);
        Assert.NotEqual(paint, PixelAt(wall, card));

        // The paint through the hole can be seen: the card's own picture is see-through there and solid round it.
        var picture = stencil.GetComponent<SpriteView>()!;
        Assert.Equal(0, PictureAlphaAt(picture, middle));
        Assert.Equal(255, PictureAlphaAt(picture, card));

        // Off the wall, the stencil leaves the wall open where its card was.
        t.Carry(stencil, () => new Vector2(StreetGraffiti.WALL_X - 3.6f, StreetMainScene.GROUND_TOP + 0.3f));
        Assert.False(stencil.SceneObject.GetComponentInChildren<LevelStencilItemHandler>()!.IsPlacedOnTheWall);
        SprayAt(t, can, spray, card);
        Assert.Equal(paint, PixelAt(wall, card));
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        saves.KeepAlive();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(StreetMainScene.NAME);
        t.Frames(5);
        GameCamera.Current!.FocusOnXPosition(StreetGraffiti.WALL_X - 1f);
        t.Frames(2);
        return t;
    }

    // Shaken once, the can paints at the first stand-still of every later stroke; each stroke is let go off the wall.
    private static void SprayAt(TestEngine t, LevelItem can, LevelGraffitiColorSpray spray, Vector2 target)
    {
        var finger = BrushTo(t, Press(t, can), spray, target);
        Assert.True(RunUntil(t, () => spray.IsSpraying, 120));
        t.Frames(3);
        t.Backend.PointerMove(finger + new Vector2(0f, 250f));
        t.Frames(2);
        t.Backend.PointerUp();
        t.Frames(60);
    }

    private static Vector2 Press(TestEngine t, LevelItem can)
    {
        var finger = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(can));
        t.Backend.PointerDown(finger);
        t.Frames();
        return finger;
    }

    // The finger goes until the can's spray point is on the target, wherever the lifted can hangs from it.
    private static Vector2 BrushTo(TestEngine t, Vector2 finger, LevelGraffitiColorSpray spray, Vector2 target)
    {
        for (var i = 0; i < 300; i++)
        {
            var way = PointerGestures.ToScreen(target) - PointerGestures.ToScreen(BrushPoint(spray));
            if (way.Length() < 0.5f)
            {
                break;
            }

            finger += way.Length() > STEP_PIXELS ? Vector2.Normalize(way) * STEP_PIXELS : way;
            t.Backend.PointerMove(finger);
            t.Frames();
        }

        return finger;
    }

    private static Vector2 BrushPoint(LevelGraffitiColorSpray spray) => Flat(spray._brushSpriteRenderer!.Bounds.Center);

    private static float WallMiddleY() => StreetMainScene.GROUND_TOP + StreetGraffiti.WALL_BOTTOM + (StreetGraffiti.WALL_HEIGHT / 2f);

    private static LevelPaintableArea Wall() => Objects.Find(StreetGraffiti.WALL)!.GetComponent<LevelPaintableArea>()!;

    private static Color32 PixelAt(LevelPaintableArea area, Vector2 world)
    {
        var paint = area.GetPaintableTexture()!;
        var uv = paint.GetUVPosition(world);
        return paint.GetLTexture()!.GetPixel((int)uv.X, (int)uv.Y);
    }

    private static byte PictureAlphaAt(SpriteView view, Vector2 world)
    {
        var bounds = view.Bounds;
        var texture = view.Sprite!.Texture!;
        var x = (int)((world.X - bounds.Min.X) / bounds.Size.X * texture.Width);
        var y = (int)((world.Y - bounds.Min.Y) / bounds.Size.Y * texture.Height);
        return texture.GetPixel(x, y).A;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
