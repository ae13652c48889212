using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Lumora.Content;
using Trov;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A tiled patio lying on the park's ground, slanted the way the rooms' floors are: its bottom edge reaches further
/// right than its top, and the tiles follow the slant. It draws through the sprite tint shader with a multiplied tint.
/// </summary>
public static class ParkPatio
{
    public const string NAME = "Skewed Floor";

    /// <summary>Above the ground, below everything that stands on it.</summary>
    public const int SORTING_ORDER = -45;

    public const float ANGLE = 25f;

    private const int TILE_PIXELS = 100;

    // Two rows of tiles 0.8 units wide.
    private static readonly Vector2 s_size = new(6f, 1.6f);
    private static readonly Vector2 s_tileRepeat = new(1.25f, 1.25f);

    /// <summary>Adds the patio to the scene being built, its top-left corner at <paramref name="topLeft"/>.</summary>
    public static MeshSkew Build(Vector2 topLeft)
    {
        var floor = new SceneObject(NAME);
        MeshSkew skew;
        using (Objects.BeginBuild())
        {
            var view = floor.AddComponent<MeshView>()!;
            view.SortingOrder = SORTING_ORDER;
            view.SharedMaterial = TileMaterial();
            floor.AddComponent<PolygonShape2D>();
            skew = floor.AddComponent<MeshSkew>()!;
            skew.SetSize(s_size);
            skew.SetAngle(ANGLE);
            skew.TextureScale = s_tileRepeat;
            skew.RestorePivot(new Vector2(0f, 1f));
        }

        skew.UpdateMesh(new Vector3(topLeft, 0f), s_size.X);
        return skew;
    }

    // One cream tile in sand grout, seamless, so that the floor can repeat it.
    private static Material TileMaterial()
    {
        var grout = ContentArt.Sand.Lighten(0.35f);
        var drawing = new VectorDrawing(TILE_PIXELS, TILE_PIXELS);
        var center = new Vector2(TILE_PIXELS / 2f);
        drawing.Add(VectorShape.VerticalGradient(center, new Vector2(TILE_PIXELS), grout, grout));
        drawing.Add(ContentArt.Styled(VectorShape.RoundedRectangle(center, new Vector2(TILE_PIXELS - 12f), ContentArt.Cream)));
        var material = new Material(Shaders.Get(GameShaders.WEMB_SPRITE) ?? Shaders.Default) { Name = NAME };
        var tile = SpriteFactory.GetOrCreate("place/floor-tile", drawing, Sprite.CenterPivot, ContentArt.PIXELS_PER_UNIT)?.Texture;
        if (tile is not null)
        {
            tile.Wrap = TextureWrap.Repeat;
            material.MainTexture = tile;
        }

        WembSpriteUtils.TrovSpriteColorEnableProperKeyword(material, WembSpriteColorType.Multiply);
        material.SetColor(WembSpriteUtils.WEMB_COLOR, ContentArt.Peach.Lighten(0.4f));
        return material;
    }
}
