/*
 * Builds a round belt with two toys riding on it, and a straight belt that ends at a toy box, with
 * two more toys lying on the ground. Each belt is one scene object that carries its shape, saved
 * id, drop area and conveyor handler, and the handler is given the drop area it moves things on.
 * The pictures are separate objects, sorted apart from the belts. All four toys go through Toy,
 * which takes their ids from ToyGuids by index.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Playground;

/// <summary>
/// The playground's two belts: a carousel whose toys ride round and round, passing in front of its pole below and
/// behind it above, and a straight belt that carries what is put on it into the toy box at its end.
/// </summary>
public static class PlaygroundBelts
{
    public const float CAROUSEL_X = -6f;
    public const float BELT_X = 1.4f;
    public const float BELT_WIDTH = 3.2f;
    public const float TOY_BOX_X = 3.7f;
    public const string CAROUSEL_GUID = "1f7c3a95-d24e-4b80-9e61-5a8b2c7d0f13";
    public const string BELT_GUID = "8b2e6d41-f3a9-4c57-b1d8-0e7a4c9f2b65";
    public const string TOY_BOX_GUID = "c3d9f1a7-5e28-4b6c-8f04-a1b7e2d9c358";
    /// <summary>
    /// Toy picks from this by index: 0 and 1 ride the carousel, 2 and 3 lie by the straight belt.
    /// Reordering the entries would swap the toys' ids.
    /// </summary>
    public static readonly string[] ToyGuids = ["4e8a1c6f-b37d-4d29-9a50-e6c2f8b1d473", "d7b3f9e2-1a64-4c85-b0f7-3e9a5c2d8b16", "92c5e7a3-4f18-4b6d-a2c9-7d1e8f3b5a40", "6a1d8f4c-e925-4b73-8d06-b4f9c2a7e581"];

    private const int LOOP_POINTS = 16;
    private const float LOOP_RADIUS_X = 1.5f;
    private const float LOOP_RADIUS_Y = 0.3f;

    public static void Build(float groundTop)
    {
        Carousel(new Vector2(CAROUSEL_X, groundTop));
        StraightBelt(new Vector2(BELT_X, groundTop));
    }

    private static void Carousel(Vector2 position)
    {
        var belt = new SceneObject("Carousel Belt");
        // The belt's origin is the middle of the loop, 0.6 above the ground. The box round it is
        // 1.1 high and so reaches from 0.05 to 1.15 above the ground.
        belt.Transform.Position = new Vector3(position.X, position.Y + 0.6f, 0f);
        belt.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3.6f, height = 1.1f };
        belt.AddComponent<PDSceneObject>().SetSceneGuid(CAROUSEL_GUID);
        belt.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var area = belt.AddComponent<LevelDropArea>();
        area.AllowOverlappingItems = true;
        // The loop's points go round the middle; the last one does not repeat the first, so none is dropped.
        var points = Enumerable.Range(0, LOOP_POINTS).Select(i =>
        {
            // Sixteen points lie 22.5 degrees apart on a flat ellipse: i = 0 gives (1.5, 0), i = 4
            // gives (0, 0.3) at the back, i = 8 gives (-1.5, 0) and i = 12 gives (0, -0.3) at the
            // front.
            var angle = i * MathF.Tau / LOOP_POINTS;
            return new Vector2(MathF.Cos(angle) * LOOP_RADIUS_X, MathF.Sin(angle) * LOOP_RADIUS_Y);
        }).ToArray();
        // The path is not handed to the handler by a field: it sits on the same object as an edge
        // shape, so the two must stay together.
        belt.AddComponent<EdgeShape2D>().SetPoints(points);
        var handler = belt.AddComponent<LevelRoundConveyorDropAreaHandler>();
        handler._dropArea = area;
        handler._speed = 1.2f;
        handler._soundPlayer = belt.AddComponent<GameSoundPlayer>();

        // Between the far half's order and the near half's, so the pole hides the toys behind it.
        var picture = new SceneObject("Carousel Picture", belt.Transform);
        // Takes back the 0.6 by which the belt is raised, so the picture stands on the ground. Its
        // pale disc is drawn 330 by 60 pixels round a height of 56, which surrounds the loop's 3
        // by 0.6 units.
        picture.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        var view = picture.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("playground/carousel", 400, 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 50f), new Vector2(380f, 90f), ContentArt.Teal), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 56f), new Vector2(330f, 60f), ContentArt.Teal.Lighten(0.25f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(24f, 200f), ContentArt.Lemon, 10f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 250f), 18f, ContentArt.Berry)),
        ]);
        view.SortingOrder = 2;

        // The ball starts on the lower, near half of the loop and the star on the upper, far half,
        // both measured from the loop's middle.
        Toy(0, "Carousel Ball", belt.Transform, new Vector2(-0.8f, -0.3f), PlaceToyKind.Ball, ContentArt.Coral);
        Toy(1, "Carousel Star", belt.Transform, new Vector2(0.9f, 0.2f), PlaceToyKind.Star, ContentArt.Lemon);
    }

    private static void StraightBelt(Vector2 position)
    {
        var belt = new SceneObject("Straight Belt");
        // The belt is drawn with its top 51 pixels up, so the area at 0.55 lies along its upper
        // edge.
        belt.Transform.Position = new Vector3(position.X, position.Y + 0.55f, 0f);
        belt.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BELT_WIDTH, height = PlaceFurniture.AREA_THICKNESS };
        belt.AddComponent<PDSceneObject>().SetSceneGuid(BELT_GUID);
        belt.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var area = belt.AddComponent<LevelDropArea>();
        area.AllowOverlappingItems = true;
        // Placed in the world at ground level and not under the belt object, so moving the belt
        // alone would leave its picture behind.
        var picture = PlaceSetting.Place("Straight Belt Picture", new Vector3(position.X, position.Y, 0f), -2, PlaceFurniture.StandingSprite("playground/belt", 340, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(330f, 30f), ContentArt.Slate, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 150f, bottom - 36f), 10f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 150f, bottom - 36f), 10f, ContentArt.Lemon) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 120f, bottom - 10f), new Vector2(16f, 20f), ContentArt.Slate.Darken(0.2f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 120f, bottom - 10f), new Vector2(16f, 20f), ContentArt.Slate.Darken(0.2f), 4f)),
        ]));
        _ = picture;

        var box = new SceneObject("Toy Box");
        box.Transform.Position = new Vector3(TOY_BOX_X, position.Y, 0f);
        box.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("playground/toy-box", 110, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(106f, 80f), ContentArt.Berry, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 78f), new Vector2(86f, 10f), ContentArt.Ink.Lighten(0.2f), 4f) with { OutlineWidth = 0f },
        ]);
        // The offset is half the height, so the shape stands on the box's origin at the ground,
        // like the picture.
        box.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.06f, height = 0.8f, offset = new Vector2(0f, 0.4f) };
        box.AddComponent<PDSceneObject>().SetSceneGuid(TOY_BOX_GUID);
        box.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Added after the toy box is made, because the handler needs the kill area that sits on
        // the box.
        var handler = belt.AddComponent<LevelEndKillConveyorDropAreaHandler>();
        handler._dropArea = area;
        // The right end of the belt: 1.4 + 3.2 / 2 = 3.0. The toy box's shape starts at 3.7 - 0.53
        // = 3.17, just beyond it, so TOY_BOX_X must follow when the belt is moved or widened.
        handler._endXPosition = position.X + BELT_WIDTH / 2f;
        handler._endKillArea = box.AddComponent<LevelKillArea>();
        handler._soundPlayer = belt.AddComponent<GameSoundPlayer>();

        // Both toys start on the ground, off the belt, which runs from -0.2 to 3.0: the block at
        // -0.9 and the drum at 7.1, past the toy box.
        Toy(2, "Belt Block", null, new Vector2(position.X - 2.3f, position.Y), PlaceToyKind.Block, ContentArt.Sky);
        Toy(3, "Belt Drum", null, new Vector2(position.X + 5.7f, position.Y), PlaceToyKind.Drum, ContentArt.Leaf);
    }

    private static void Toy(int index, string name, Transform? parent, Vector2 position, PlaceToyKind kind, Color color)
    {
        var toy = new SceneObject(name, parent);
        PlaceToys.Dress(toy, name, (int)LevelItem.SortingOrderType.Default, color, kind).SetSceneGuid(ToyGuids[index]);
        // Without a parent the position is a place in the world; with one it is an offset from the
        // parent, here the middle of the loop.
        if (parent is null)
        {
            toy.Transform.Position = new Vector3(position, 0f);
        }
        else
        {
            toy.Transform.LocalPosition = new Vector3(position, 0f);
        }
    }
}
