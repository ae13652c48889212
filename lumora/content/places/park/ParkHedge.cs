using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Park;

/// <summary>A long hedge behind the belt: it can be touched, and a drag starting on it scrolls the park as the sky does.</summary>
public static class ParkHedge
{
    public const float HEDGE_X = 11.7f;
    private const int HEDGE_ORDER = -30;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var hedge = new SceneObject("Hedge");
        hedge.Transform.Position = new Vector3(HEDGE_X, groundTop, 0f);
        var view = hedge.AddComponent<SpriteView>();
        view.SortingOrder = HEDGE_ORDER;
        view.Sprite = PlaceFurniture.StandingSprite("park/hedge", 420, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(420f, 100f), ContentArt.Leaf.Darken(0.15f), 45f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 130f, bottom - 88f), 26f, ContentArt.Leaf.Darken(0.05f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 20f, bottom - 92f), 24f, ContentArt.Leaf.Darken(0.05f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 150f, bottom - 86f), 25f, ContentArt.Leaf.Darken(0.05f))),
        ]);
        hedge.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 4.2f, height = 1.1f, offset = new Vector2(0f, 0.55f) };
        hedge.AddComponent<LevelScrollCameraOnDrag>();
    }
}
