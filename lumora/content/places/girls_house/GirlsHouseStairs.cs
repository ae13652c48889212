using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Game.World.Buildings;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The stairs between the girls' house's two floors: an archway with steps going up in the living room and down in
/// the girls' room. A tap climbs them; a person let go on them goes along and stands at the foot of the other end.
/// </summary>
public static class GirlsHouseStairs
{
    /// <summary>The one id both ends share, so a person arrives at the other end of the same stairs.</summary>
    public const int STAIRS_ID = 1;

    public const float WIDTH = 2f;
    public const float HEIGHT = 3f;

    private const int ORDER = -30;
    private const int STEPS = 5;

    /// <summary>The stairs standing on the ground at (<paramref name="x"/>, <paramref name="groundTop"/>), leading to <paramref name="to"/>.</summary>
    public static LevelLevelSwitcher Create(float x, float groundTop, LevelType to, bool goesUp, string guid) =>
        Create(x, groundTop, to, goesUp, guid, WorldBuildingType.GirlsHouse_Z1B1);

    /// <summary>The same stairs in another house of the map, <paramref name="building"/>.</summary>
    public static LevelLevelSwitcher Create(float x, float groundTop, LevelType to, bool goesUp, string guid, WorldBuildingType building)
    {
        var sprite = PlaceFurniture.StandingSprite(goesUp ? "girlshouse/stairs-up" : "girlshouse/stairs-down", 200, 300, (c, bottom) => Shapes(c, bottom, goesUp));
        var obj = new SceneObject(goesUp ? "Stairs Up" : "Stairs Down");
        obj.Transform.Position = new Vector3(x, groundTop, 0f);
        using (Objects.BeginBuild())
        {
            var view = obj.AddComponent<SpriteView>();
            view.Sprite = sprite;
            view.SortingOrder = ORDER;
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
            obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
            var stairs = obj.AddComponent<LevelLevelSwitcher>();
            stairs.SetLevelAndBuilding(to, building);
            stairs.Id = STAIRS_ID;
            return stairs;
        }
    }

    // An archway in the wall; inside, the steps climb to the right (up) or fall away to the right (down).
    private static IEnumerable<VectorShape> Shapes(Vector2 c, float bottom, bool goesUp)
    {
        var frame = ContentArt.Cocoa.Lighten(0.15f);
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(200f, 300f), frame, 60f), ContentArt.LARGE_OUTLINE);
        yield return VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(160f, 270f), ContentArt.Ink.Lighten(0.35f), 50f) with { OutlineWidth = 0f };
        for (var i = 0; i < STEPS; i++)
        {
            var height = goesUp ? 40f + 40f * i : 200f - 40f * i;
            var step = new Vector2(c.X - 64f + 32f * i, bottom - 10f - height / 2f);
            yield return ContentArt.Styled(VectorShape.RoundedRectangle(step, new Vector2(32f, height), ContentArt.Sand.Lighten(0.1f * (i % 2)), 6f));
        }

        var from = new Vector2(c.X - 70f, bottom - (goesUp ? 90f : 250f));
        var to = new Vector2(c.X + 70f, bottom - (goesUp ? 250f : 90f));
        yield return ContentArt.Styled(VectorShape.Capsule(from, to, 6f, ContentArt.Berry));
    }
}
