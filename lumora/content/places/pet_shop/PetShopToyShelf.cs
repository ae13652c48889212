/*
 * Builds a wall shelf with a weight limit, a lamp on its end, a ball already on it and a food sack
 * on the floor. Build makes the board first, because the drop area, the scale and the lamp hang
 * from it. It then ties these together: the scale is given the area, and the area is given the
 * scale and the lamp. The ball comes after the area, which becomes its parent.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// A little shelf on the wall over the bowl, for the pets' small toys: a toy goes up, but the big food sack is too heavy
/// for it and the lamp on its end blinks to say so.
/// </summary>
public static class PetShopToyShelf
{
    public const float SHELF_X = 18.4f;
    public const float SHELF_HEIGHT = 2.3f;
    public const float SACK_X = 20.2f;
    public const float WEIGHT_LIMIT = 20f;
    public const string SHELF = "Toy Shelf";
    public const string BALL = "Squeaky Ball";
    public const string SACK = "Food Sack";
    public const string SHELF_GUID = "6ef47f2d-0636-42ec-877f-7eff8245e249";
    public const string LAMP_GUID = "6780fc37-3504-48d4-9354-fc93e7d22cc7";
    public const string BALL_GUID = "f1b744e0-c522-4ae7-9059-3fefbf1d332f";
    public const string SACK_GUID = "b097674d-0c67-4a9b-a269-7b5c06e1399f";

    private const int LAMP_ORDER = 3;

    public static void Build(float groundTop)
    {
        var board = PlaceFurniture.Furniture(SHELF, new Vector2(SHELF_X, groundTop + SHELF_HEIGHT), PlaceFurniture.StandingSprite("petshop/toy-shelf", 180, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(170f, 16f), ContentArt.Cocoa, 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 74f, bottom - 36f), new Vector2(20f, 40f), ContentArt.Slate, 6f)),
        ]));
        // The plank is drawn 16 pixels high, so the area's lower edge sits at 0.16, and half its
        // thickness is added to reach its centre. Shifted by -0.1 and 1.4 wide, it runs from -0.8
        // to 0.6 and stops short of the lamp's post, which begins at 0.64.
        var top = PlaceFurniture.Area<LevelMaxWeightDropArea>(SHELF + " Top", board, SHELF_GUID, new Vector2(-0.1f, 0.16f + PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.4f, PlaceFurniture.AREA_THICKNESS));
        top.LetGoShape = PlaceFurniture.PictureLetGoShape(top.SceneObject, new Vector2(1.6f, 0.9f));
        // The link goes both ways: the scale gets the area it weighs, and below the area gets the
        // scale.
        var scale = board.AddComponent<LevelWeightCalculater>()!;
        scale._dropArea = top;
        scale._weightTarget = [WEIGHT_LIMIT];
        top._weightCalculater = scale;
        // The post in the board's picture is 40 pixels high round a centre at 36, so its top is at
        // 56 and the lamp sits on it.
        top._levelLight = PlaceKit.Lamp(board, SHELF + " Lamp", new Vector2(0.74f, 0.56f), LAMP_GUID,
            PlaceKit.RoundFace("petshop/toy-shelf-lamp", 22, ContentArt.Coral, isLit: false), PlaceKit.RoundFace("petshop/toy-shelf-lamp", 22, ContentArt.Coral, isLit: true), LAMP_ORDER);

        var ball = PlaceKit.Thing<LevelItem>(BALL, BALL_GUID, Vector2.Zero, "petshop/squeaky-ball", 44, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 22f), 21f, ContentArt.Lemon)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 22f), new Vector2(c.X + 14f, bottom - 22f), 3f, ContentArt.Coral) with { OutlineWidth = 0f },
        ]);
        // Made at the world origin, the ball is hung under the drop area at local zero, so it
        // starts on the shelf wherever the shelf stands.
        ball.Transform.SetParent(top.Transform, false);
        ball.Transform.LocalPosition = Vector3.Zero;
        PlaceKit.Thing<LevelItem>(SACK, SACK_GUID, new Vector2(SACK_X, groundTop), "petshop/food-sack", 110, 140, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 66f), new Vector2(106f, 132f), ContentArt.Sand, 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 128f), new Vector2(80f, 10f), ContentArt.Sand.Darken(0.25f), 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 70f), 24f, ContentArt.Coral)),
            VectorShape.Circle(new Vector2(c.X, bottom - 70f), 9f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
    }
}
