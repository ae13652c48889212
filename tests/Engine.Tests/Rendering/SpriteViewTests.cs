/*
 * Checks the quad that a SpriteView produces on screen: its corners, texture coordinates, colour
 * and sorting data, under rotation, scale, flips and parenting. Most tests add a camera and a
 * sprite, run one frame and inspect the single quad. Corners run P0 bottom left, P1 top left, P2
 * top right, P3 bottom right for an unturned sprite, with screen y upwards and v measured from the
 * top. The remaining tests cover opacity at a point and the arguments that Sprite.Create refuses,
 * and need no frame.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class SpriteViewTests
{
    /// <summary>
    /// A distance in screen pixels, used by AssertNear.
    /// </summary>
    private const float PRECISION = 0.001f;
    /// <summary>
    /// The camera looks at the world origin, so a sprite placed there is centred on this pixel.
    /// </summary>
    private static readonly Vector2 s_screenCentre = new(640f, 360f);

    [Theory]
    [InlineData(100, 100f, 1f)]
    [InlineData(100, 50f, 2f)]
    [InlineData(64, 100f, 0.64f)]
    public void A_sprite_at_the_camera_centre_is_a_centred_quad_of_its_world_size(int texturePixels, float pixelsPerUnit, float worldSize)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var texture = new Texture2D(texturePixels, texturePixels);
        var view = AddSprite("sprite", Vector3.Zero, Sprite.Create(texture, pixelsPerUnit));
        // Values unlike one another, so that swapped or dropped channels would show.
        view.Color = new Color(1f, 0.5f, 0.25f, 1f);
        view.SortingOrder = 7;

        t.Frames();

        var quad = Assert.Single(Quads(t));
        // World size is pixels divided by pixels per unit, so 100 pixels at 50 per unit give 2
        // units, and half of that lies on each side of the centre.
        var half = worldSize * PIXELS_PER_UNIT / 2f;
        AssertNear(s_screenCentre - new Vector2(half, half), quad.P0);
        AssertNear(s_screenCentre + new Vector2(-half, half), quad.P1);
        AssertNear(s_screenCentre + new Vector2(half, half), quad.P2);
        AssertNear(s_screenCentre + new Vector2(half, -half), quad.P3);
        // Bottom left of the picture: v is 1 there because it counts down from the top edge.
        Assert.Equal(new Vector2(0f, 1f), quad.Uv0);
        Assert.Equal(new Vector2(1f, 0f), quad.Uv2);
        Assert.Same(texture, quad.Texture);
        Assert.Equal(view.Color, quad.Color);
        Assert.Equal((SortingLayers.DEFAULT_ID, 7, view.InstanceId), (quad.SortingLayer, quad.SortingOrder, quad.SourceId));
    }

    /// <summary>Only the picture's seen pixels count as the picture: its see-through corners do not, flipped or not.</summary>
    [Theory]
    [InlineData(false, -0.25f, 0.25f, true)]
    [InlineData(false, 0.25f, 0.25f, false)]
    [InlineData(false, -0.25f, -0.25f, false)]
    [InlineData(true, 0.25f, 0.25f, true)]
    [InlineData(true, -0.25f, 0.25f, false)]
    [InlineData(false, -0.8f, 0.25f, false)]
    public void A_sprite_is_opaque_only_where_its_pixels_are_seen(bool flipX, float x, float y, bool opaque)
    {
        using var t = TestEngine.Create();
        var texture = new Texture2D(100, 100);
        for (var px = 0; px < 50; px++)
        {
            // Texture y counts from the bottom, so this fills the top left quarter and leaves the
            // rest transparent.
            for (var py = 50; py < 100; py++)
            {
                texture.SetPixel(px, py, new Color32(255, 0, 0, 255));
            }
        }

        var view = AddSprite("corner", Vector3.Zero, Sprite.Create(texture, 100f));
        view.FlipX = flipX;

        // The point (-0.25, 0.25) falls on pixel (25, 75), which is filled. With FlipX the point
        // (0.25, 0.25) reaches that same pixel. At x = -0.8 the point is outside the sprite, which
        // ends at -0.5, and counts as not opaque.
        Assert.Equal(opaque, view.IsOpaqueAt(new Vector2(x, y)));
    }

    // The first corner carries the texture's bottom-left; expected places are in half units from the centre.
    [Theory]
    [InlineData(0f, 1f, 1f, false, false, -1f, -1f)]
    [InlineData(90f, 1f, 1f, false, false, 1f, -1f)]
    [InlineData(180f, 1f, 1f, false, false, 1f, 1f)]
    [InlineData(0f, -1f, 1f, false, false, 1f, -1f)]
    [InlineData(0f, 1f, -1f, false, false, -1f, 1f)]
    [InlineData(0f, 2f, 1f, false, false, -2f, -1f)]
    [InlineData(0f, 1f, 1f, true, false, 1f, -1f)]
    [InlineData(0f, 1f, 1f, false, true, -1f, 1f)]
    [InlineData(0f, -1f, 1f, true, false, -1f, -1f)]
    [InlineData(90f, -1f, 1f, false, false, 1f, 1f)]
    public void Rotation_scale_and_flips_move_the_corners(float degrees, float scaleX, float scaleY, bool flipX, bool flipY, float cornerX, float cornerY)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddSprite("sprite", Vector3.Zero);
        view.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        // Scale applies before rotation. In the last row the corner (-1, -1) is mirrored to (1,
        // -1) and then turned by 90 degrees to (1, 1); the other order would end at (-1, -1).
        view.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        view.FlipX = flipX;
        view.FlipY = flipY;

        t.Frames();

        var quad = Assert.Single(Quads(t));
        var halfPixels = PIXELS_PER_UNIT / 2f;
        AssertNear(s_screenCentre + new Vector2(cornerX, cornerY) * halfPixels, quad.P0);
        // The pivot is the centre, so the opposite corner is the same offset negated.
        AssertNear(s_screenCentre - new Vector2(cornerX, cornerY) * halfPixels, quad.P2);
        // Flips and negative scales move the corners and leave the texture coordinates as they
        // are, which is why a flip and a scale of -1 on the same axis cancel out.
        Assert.Equal(new Vector2(0f, 1f), quad.Uv0);
    }

    [Fact]
    public void A_child_follows_its_rotated_parent_and_its_pivot_sits_on_its_position()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The position is relative to the parent. One unit along the parent's x, which points up
        // after the turn, leads from (1, 0) to (1, 1).
        AddSprite("child", new Vector3(1f, 0f, 0f), UnitSprite(pivot: Vector2.Zero), parent.Transform);

        t.Frames();

        // The child sits at world (1, 1); its bottom-left pivot corner is there, and the sprite extends along the
        // parent's rotated x (world up) and y (world left).
        var quad = Assert.Single(Quads(t));
        var pivot = s_screenCentre + new Vector2(1f, 1f) * PIXELS_PER_UNIT;
        AssertNear(pivot, quad.P0);
        // The sprite's far corner, (1, 1) from its pivot, becomes (-1, 1) after the 90 degree
        // turn.
        AssertNear(pivot + new Vector2(-1f, 1f) * PIXELS_PER_UNIT, quad.P2);
    }

    [Fact]
    public void A_sprite_of_part_of_a_texture_maps_its_rect_with_v_measured_from_the_top()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var texture = new Texture2D(200, 100);
        // The rect is x, y, width and height in pixels with y from the bottom, here the lower half
        // of the texture's right side.
        var sprite = Sprite.Create(texture, new Vector4(100f, 0f, 100f, 50f), Sprite.CenterPivot)!;
        AddSprite("sprite", Vector3.Zero, sprite);

        t.Frames();

        Assert.Equal(new Vector2(1f, 0.5f), sprite.WorldSize);
        var quad = Assert.Single(Quads(t));
        // u starts at 100 / 200. The rect's bottom edge has v = 1 and its top edge, 50 pixels up,
        // has v = 1 - 50 / 100.
        Assert.Equal(new Vector2(0.5f, 1f), quad.Uv0);
        Assert.Equal(new Vector2(0.5f, 0.5f), quad.Uv1);
        Assert.Equal(new Vector2(1f, 0.5f), quad.Uv2);
        Assert.Equal(new Vector2(1f, 1f), quad.Uv3);
        AssertNear(new Vector2(PIXELS_PER_UNIT, PIXELS_PER_UNIT / 2f), quad.P2 - quad.P0);
    }

    /// <summary>
    /// In order: a rect that ends at 110 on a texture 100 wide, a width of zero, a negative x, zero
    /// pixels per unit, and a width that is not a number.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float, float> BadSprites => new()
    {
        { 100, 100, 50f, 0f, 60f, 10f, 100f },
        { 100, 100, 0f, 0f, 0f, 10f, 100f },
        { 100, 100, -1f, 0f, 10f, 10f, 100f },
        { 100, 100, 0f, 0f, 10f, 10f, 0f },
        { 100, 100, 0f, 0f, float.NaN, 10f, 100f },
    };

    [Theory]
    [MemberData(nameof(BadSprites))]
    public void Bad_sprite_arguments_give_null_and_an_error(int width, int height, float x, float y, float w, float h, float pixelsPerUnit)
    {
        using var t = TestEngine.Create();
        var sprite = Sprite.Create(new Texture2D(width, height), new Vector4(x, y, w, h), Sprite.CenterPivot, pixelsPerUnit);

        Assert.Null(sprite);
        // A refused sprite is reported once and does not throw.
        Assert.Single(t.Errors);
    }

    [Fact]
    public void A_missing_texture_gives_null_and_an_error()
    {
        using var t = TestEngine.Create();

        Assert.Null(Sprite.Create(null));
        Assert.Single(t.Errors);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Compares the distance between the points and not each axis. A position that is not a
        // number also fails, because a comparison with NaN is false.
        Assert.True(Vector2.Distance(expected, actual) < PRECISION, $"expected {expected}, got {actual}");
    }
}
