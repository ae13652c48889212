using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// The red carpet lying on the floor from the stage's foot towards the audience, wider the nearer it comes, as a carpet
/// seen in perspective. Decoration under everything that stands on the floor.
/// </summary>
public static class TalentShowCarpet
{
    public const string NAME = "Red Carpet";

    /// <summary>Degrees by which its sides lean outwards towards the front.</summary>
    public const float ANGLE = 18f;

    /// <summary>The carpet before it spreads: as wide as the stage's middle, reaching down the floor to the front.</summary>
    public static readonly Vector2 Size = new(2.6f, 1.5f);

    /// <summary>Above the floor, below everything that stands on it.</summary>
    private const int SORTING_ORDER = -44;

    private const int TILE_WIDTH = 260;
    private const int TILE_HEIGHT = 60;

    public static MeshSpreader Build(float groundTop)
    {
        var carpet = new SceneObject(NAME);
        carpet.Transform.Position = new Vector3(TalentShowStage.STAGE_X, groundTop - 0.02f, 0f);
        MeshSpreader spreader;
        using (Objects.BeginBuild())
        {
            var view = carpet.AddComponent<MeshView>()!;
            view.SortingOrder = SORTING_ORDER;
            view.SharedMaterial = CarpetMaterial();
            spreader = carpet.AddComponent<MeshSpreader>()!;
            spreader.Size = Size;
            spreader.Angle = ANGLE;
            spreader.Pivot = new Vector2(0.5f, 1f);
            spreader.UvTiling = new Vector2(1f, Size.Y * 100f / TILE_HEIGHT / 2f);
        }

        spreader.Spread();
        return spreader;
    }

    // Berry cloth with a lemon band down each side; the band repeats along the carpet, so the tile must join itself.
    private static Material CarpetMaterial()
    {
        var drawing = new VectorDrawing(TILE_WIDTH, TILE_HEIGHT);
        var center = new Vector2(TILE_WIDTH / 2f, TILE_HEIGHT / 2f);
        drawing.Add(VectorShape.VerticalGradient(center, new Vector2(TILE_WIDTH, TILE_HEIGHT), ContentArt.Berry, ContentArt.Berry));
        foreach (var side in new[] { -1f, 1f })
        {
            drawing.Add(VectorShape.VerticalGradient(center + new Vector2(side * (TILE_WIDTH / 2f - 16f), 0f), new Vector2(10f, TILE_HEIGHT), ContentArt.Lemon, ContentArt.Lemon));
            drawing.Add(VectorShape.VerticalGradient(center + new Vector2(side * (TILE_WIDTH / 2f - 3f), 0f), new Vector2(6f, TILE_HEIGHT), ContentArt.Berry.Darken(0.45f), ContentArt.Berry.Darken(0.45f)));
        }

        var material = new Material(Shaders.Get(GameShaders.WEMB_SPRITE) ?? Shaders.Default) { Name = NAME };
        var tile = SpriteFactory.GetOrCreate("talent_show/carpet", drawing, Sprite.CenterPivot, ContentArt.PIXELS_PER_UNIT)?.Texture;
        if (tile is not null)
        {
            tile.Wrap = TextureWrap.Repeat;
            material.MainTexture = tile;
        }

        return material;
    }
}
