/*
 * Builds the tin from a body sprite, a child lid that carries the door, and two child grip points.
 * Build makes the tin first, since lid and grips hang under its transform and move with it. The
 * lid has two looks, one of them switched off at the start, and both are handed to its LevelDoor.
 * The grip override on the tin gets that same door together with the two grip points, so the hold
 * on the tin can follow the lid's state.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The party's cookie tin: a tap on its lid opens or shuts it. Held in a hand it hangs tilted while shut and is held
/// upright, so nothing spills, while open; the grip changes at once when the lid moves in the hand.
/// </summary>
public static class DaycareCookieTin
{
    public const string NAME = "Cookie Tin";
    public const string LID_NAME = "Cookie Tin Lid";
    public const float CLOSED_ANGLE = -25f;

    private const string GUID = "3af65715-0849-4f7c-9e31-59b5f64823e0";
    private const int WIDTH = 64;
    private const int HEIGHT = 50;

    public static void Build(Vector2 position)
    {
        var tin = PlaceKit.Thing<LevelItem>(NAME, GUID, position, "daycare/cookie-tin", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(60f, 38f), ContentArt.Sky, 8f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(60f, 8f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
        ]);
        // Height in world units; the cast keeps the fraction should both sides be integers. Lid
        // and grips are placed as shares of it: 0.85 for the lid, 0.6 and 0.2 for the grips.
        var height = (float)HEIGHT / ContentArt.PIXELS_PER_UNIT;

        var lid = new SceneObject(LID_NAME, tin.Transform);
        lid.Transform.LocalPosition = new Vector3(0f, height * 0.85f, 0f);
        lid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.96f, height = 0.4f };
        var closed = Look(lid, LID_NAME + " Shut", ContentArt.Sprite("daycare/cookie-tin-lid", 66, 16, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(64f, 12f), ContentArt.Berry, 5f))]));
        var opened = Look(lid, LID_NAME + " Open", ContentArt.Sprite("daycare/cookie-tin-lid-open", 70, 40, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(26f, -4f), new Vector2(12f, 34f), ContentArt.Berry, 5f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-14f, 8f), 9f, ContentArt.Cocoa.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(4f, 10f), 9f, ContentArt.Sand)),
        ]));
        // The tin starts shut, so the open look is hidden before the door is handed both looks.
        opened.SetActive(false);
        var door = lid.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;

        var closedGrip = new SceneObject(NAME + " Shut Grip", tin.Transform);
        // The shut grip sits high and to one side, where a tilted tin can hang from it; the open
        // grip is centred and low, for carrying the tin level from beneath.
        closedGrip.Transform.LocalPosition = new Vector3(0.2f, height * 0.6f, 0f);
        var openGrip = new SceneObject(NAME + " Open Grip", tin.Transform);
        openGrip.Transform.LocalPosition = new Vector3(0f, height * 0.2f, 0f);
        var grip = tin.SceneObject.AddComponent<LevelItemInCharacterBoneTransformOverrideForContainers>();
        grip._closedStatePosition = closedGrip.Transform;
        grip._openStatePosition = openGrip.Transform;
        grip._levelDoor = door;
        grip.SetOverrideAngle(CLOSED_ANGLE);
    }

    private static SceneObject Look(SceneObject lid, string name, Sprite? sprite)
    {
        var look = new SceneObject(name, lid.Transform);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = 2;
        return look;
    }
}
