/*
 * Builds the view through the airport's glass wall as flat layers, and the gate that leads to the
 * plane. Build lays the glass first, then three planes on lanes of their own, then the gate. Each
 * plane hangs under a parent placed near the glass's left end, and its movement is left to a
 * component that gets its path in that parent's space. Sorting orders alone decide what covers
 * what, so the planes vanish behind a strip of wall once they pass the left end. The planes share
 * one sprite method and differ in key, colours and scale.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Game.World.Buildings;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Airport;

/// <summary>
/// An airport's glass wall onto the runway, and its gate to the plane: behind the glass a plane that takes off when
/// tapped, a far plane that taxis and takes off, and a near one that rolls past; at the wall's end the gate, which
/// remembers which world the plane is boarded in.
/// </summary>
public static class AirportRunway
{
    public const string GATE_NAME = "Gate To The Plane";
    public const string RUNWAY_PLANE_NAME = "Runway Plane";
    public const float GLASS_TOP = 4.6f;

    // Sky behind everything, planes in it, the hall's wall covering their paths past the glass, the glass's frame over them.
    private const int SKY_ORDER = -112;
    /// <summary>
    /// From here to the frame, orders rise from far to near. The cover has to stay above the three
    /// planes to hide them and below the frame, so that the frame's leftmost post is still seen.
    /// </summary>
    private const int FAR_ORDER = -110;
    private const int RUNWAY_ORDER = -108;
    private const int NEAR_ORDER = -106;
    private const int COVER_ORDER = -104;
    private const int FRAME_ORDER = -102;
    /// <summary>
    /// Above all the glass layers, which end at -102, so the gate is drawn over the frame where
    /// they meet.
    /// </summary>
    private const int GATE_ORDER = -60;
    private const float PX = ContentArt.PIXELS_PER_UNIT;
    private const float PANE_WIDTH = 4f;
    /// <summary>
    /// The planes' paths end 2, 3 and 4 units left of the glass. A cover 9 wide leaves 5 beyond the
    /// furthest end for the plane's own length; a longer path needs a wider cover.
    /// </summary>
    private const float COVER_WIDTH = 9f;

    /// <summary>
    /// The glass from <paramref name="leftX"/> to <paramref name="rightX"/> with the gate at <paramref name="gateX"/>; the
    /// plane boarded there starts at <paramref name="worldIndex"/> (0 at home, 1 away).
    /// </summary>
    public static void Build(float leftX, float rightX, float groundTop, float gateX, int worldIndex, string gateGuid)
    {
        Glass(leftX, rightX, groundTop);
        // Lanes rise with distance: 1 above the floor for the near plane, 1.15 for the runway
        // plane and 1.7 for the far one. Their scales shrink to match, from 0.7 through 0.55 to
        // 0.3.
        var laneY = groundTop + 1.15f;
        RunwayPlane(leftX, rightX, laneY);
        FarPlane(leftX, rightX, groundTop + 1.7f);
        NearPlane(leftX, rightX, groundTop + 1f);
        Gate(gateX, groundTop, worldIndex, gateGuid);
    }

    /// <summary>A plane seen from its side, nose to the left, in the game's colours.</summary>
    public static Sprite? PlaneSprite(string key, Color body, Color tail) => ContentArt.Sprite(key, 520, 220, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(150f, -10f), c + new Vector2(205f, -100f), c + new Vector2(245f, -100f), c + new Vector2(230f, -10f)], tail, 10f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-200f, 20f), c + new Vector2(210f, 20f), 48f, body), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-215f, 4f), new Vector2(40f, 22f), ContentArt.Sky.Darken(0.2f), 10f)),
        .. Enumerable.Range(0, 7).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(-140f + (i * 45f), 8f), 11f, ContentArt.Sky.Lighten(0.3f)))),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 42f), new Vector2(390f, 10f), tail, 4f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-40f, 40f), c + new Vector2(40f, 40f), c + new Vector2(90f, 95f), c + new Vector2(40f, 95f)], body.Darken(0.12f), 8f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-90f, 82f), 11f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(120f, 82f), 11f, ContentArt.Ink)),
    ]);

    private static void Glass(float leftX, float rightX, float groundTop)
    {
        // The floor must lie below GLASS_TOP, or the height, and with it the sprites' sizes, is no
        // longer positive.
        var height = GLASS_TOP - groundTop;
        // The ground strips are measured up from the lower edge, half the height below the centre.
        // Grass fills 0 to 40 pixels, the runway shows from there to 85, and the far green reaches
        // 155, so they stay on the floor when the height changes. The clouds are placed from the
        // centre instead. With no margin, neighbouring panes meet without a gap.
        var sky = ContentArt.Sprite("airport/runway-sky", (int)(PANE_WIDTH * PX), (int)(height * PX), c =>
        [
            VectorShape.VerticalGradient(c, new Vector2(PANE_WIDTH * PX, height * PX), PlaceSetting.Sky, ContentArt.Sky.Lighten(0.65f)),
            VectorShape.Ellipse(c + new Vector2(-60f, -200f), new Vector2(120f, 40f), Color.White) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c + new Vector2(110f, -140f), new Vector2(90f, 30f), Color.White) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, (height * PX / 2f) - 120f), new Vector2(PANE_WIDTH * PX, 70f), ContentArt.Leaf.Lighten(0.2f), 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, (height * PX / 2f) - 60f), new Vector2(PANE_WIDTH * PX, 50f), ContentArt.Slate.Lighten(0.35f), 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, (height * PX / 2f) - 60f), new Vector2(60f, 6f), ContentArt.Cream, 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, (height * PX / 2f) - 20f), new Vector2(PANE_WIDTH * PX, 40f), ContentArt.Leaf, 0f) with { OutlineWidth = 0f },
        ], margin: 0);
        var frame = ContentArt.Sprite("airport/runway-frame", 40, (int)(height * PX), c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(30f, height * PX), ContentArt.Cream, 6f), ContentArt.LARGE_OUTLINE)], margin: 0);
        var top = ContentArt.Sprite("airport/runway-top", (int)(PANE_WIDTH * PX), 40, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(PANE_WIDTH * PX, 30f), ContentArt.Cream, 6f), ContentArt.LARGE_OUTLINE)], margin: 0);
        var middleY = groundTop + (height / 2f);
        // Whole panes are laid until rightX is reached. A width of 12 gives three panes; a width
        // of 10 also gives three, the last running 2 past rightX, so widths in multiples of 4 fit
        // exactly.
        for (var x = leftX; x < rightX; x += PANE_WIDTH)
        {
            PlaceSetting.Place("Runway Glass", new Vector3(x + (PANE_WIDTH / 2f), middleY, 0f), SKY_ORDER, sky);
            PlaceSetting.Place("Glass Frame", new Vector3(x, middleY, 0f), FRAME_ORDER, frame);
            PlaceSetting.Place("Glass Top", new Vector3(x + (PANE_WIDTH / 2f), GLASS_TOP, 0f), FRAME_ORDER, top);
        }

        // Planes rolling out of the glass go behind the hall's wall.
        var cover = ContentArt.Sprite("airport/runway-cover", (int)(COVER_WIDTH * PX), (int)(height * PX), c =>
            [VectorShape.RoundedRectangle(c, new Vector2(COVER_WIDTH * PX, height * PX), PlaceSetting.Wall, 0f) with { OutlineWidth = 0f }], margin: 0);
        // Centred half its width left of the glass, so that its right edge lies on leftX and it
        // hides no part of the view.
        PlaceSetting.Place("Wall Beside The Glass", new Vector3(leftX - (COVER_WIDTH / 2f), middleY, 0f), COVER_ORDER, cover);
    }

    // Rolls left along the runway, lifts off before the glass's left end and climbs away; back from the right.
    private static void RunwayPlane(float leftX, float rightX, float laneY)
    {
        // The parent sits at the glass's left end, so the x values below count from there. For a
        // glass 12 wide the plane starts at 8.5, lifts off at 2.5, heads for -2 and is reset at
        // 16.
        var runway = new SceneObject("Runway");
        runway.Transform.Position = new Vector3(leftX, laneY, 0f);
        var end = new SceneObject("Take Off End", runway.Transform);
        end.Transform.LocalPosition = new Vector3(-2f, 3.2f, 0f);
        var plane = new SceneObject(RUNWAY_PLANE_NAME, runway.Transform);
        // Must stay greater than the take-off point of 2.5, so the glass has to be wider than 6;
        // otherwise the plane would start beyond the place where it lifts off.
        var start = rightX - leftX - 3.5f;
        plane.Transform.LocalPosition = new Vector3(start, 0f, 0f);
        plane.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        var view = plane.AddComponent<SpriteView>();
        view.Sprite = PlaneSprite("airport/runway-plane", Color.White, ContentArt.Coral);
        view.SortingOrder = RUNWAY_ORDER;
        // Opened before the shape and the handler are added, and held to the end of the method, so
        // the handler has its whole path when the scope closes.
        using var build = Objects.BeginBuild();
        var shape = plane.AddComponent<CShape>();
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 5f, height = 2f, offset = new Vector2(0f, 0.2f) };
        var handler = plane.AddComponent<LevelAirplaneTakeOffItemHandler>();
        handler._airplane = plane;
        handler._airplaneCshape = shape;
        handler._XstartingPoint = start;
        handler._XtakeOffPoint = 2.5f;
        handler._XresetPoint = rightX - leftX + 4f;
        handler._endTakeOffPoint = end.Transform;
        // Has to agree with the sprite, whose nose points left, and with the points above, which
        // fall from start to take-off to end.
        handler._isGoingLeft = true;
    }

    private static void FarPlane(float leftX, float rightX, float y)
    {
        var path = new SceneObject("Far Plane Path");
        path.Transform.Position = new Vector3(leftX, y, 0f);
        var plane = new SceneObject("Far Plane", path.Transform);
        plane.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var view = plane.AddComponent<SpriteView>();
        view.Sprite = PlaneSprite("airport/far-plane", ContentArt.Cream, ContentArt.Teal);
        view.SortingOrder = FAR_ORDER;
        var width = rightX - leftX;
        var far = plane.AddComponent<LevelBackgroundAirPlaneFar>();
        // The path runs leftwards, so these x values must keep falling. A glass 12 wide gives 15,
        // 9, 7.2 and 2.4, then the end at -4, behind the wall. The middle three are shares of the
        // width and follow the glass when it is resized.
        far._startingPosition = new Vector2(width + 3f, 0f);
        far._firstXposition = width * 0.75f;
        far._secondXposition = width * 0.6f;
        far._thirdXposition = width * 0.2f;
        far._takeOffEndPoint = new Vector2(-4f, 2.6f);
    }

    private static void NearPlane(float leftX, float rightX, float y)
    {
        // The plane's own path runs from x 20 to -5; its parent lays that across the glass.
        var width = rightX - leftX;
        // Fits the component's fixed path to the glass plus 4 units: 3 past the left end and 1
        // past the right. For a glass 12 wide and a path of 25 the scale is 16 / 25, or 0.64.
        var scale = (width + 4f) / (LevelBackgroundAirPlaneNear.START_X - LevelBackgroundAirPlaneNear.END_X);
        var path = new SceneObject("Near Plane Path");
        // Taking off the scaled END_X puts the path's end exactly 3 left of the glass. With -5 and
        // 0.64 the parent stands at leftX + 0.2, so the end lies at leftX - 3 and the start at
        // rightX + 1.
        path.Transform.Position = new Vector3(leftX - 3f - (LevelBackgroundAirPlaneNear.END_X * scale), y, 0f);
        path.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var plane = new SceneObject("Near Plane", path.Transform);
        // Divides the parent's scale out again, so the plane appears at 0.7 however wide the glass
        // is.
        plane.Transform.LocalScale = new Vector3(0.7f / scale, 0.7f / scale, 1f);
        var view = plane.AddComponent<SpriteView>();
        view.Sprite = PlaneSprite("airport/near-plane", Color.White, ContentArt.Lilac);
        view.SortingOrder = NEAR_ORDER;
        plane.AddComponent<LevelBackgroundAirPlaneNear>();
    }

    // A door into the boarding bridge under a sign with a plane; a tap boards, and a person let go on it goes aboard.
    private static void Gate(float x, float groundTop, int worldIndex, string guid)
    {
        var gate = new SceneObject(GATE_NAME);
        gate.Transform.Position = new Vector3(x, groundTop, 0f);
        var view = gate.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("airport/gate", 200, 400, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(190f, 300f), ContentArt.Slate.Lighten(0.2f), 14f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(150f, 270f), ContentArt.Sky.Lighten(0.3f), 10f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(5f, 270f), ContentArt.Slate, 0f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 350f), new Vector2(170f, 80f), ContentArt.Lemon, 16f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 50f, bottom - 350f), new Vector2(c.X + 50f, bottom - 350f), 12f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 10f, bottom - 350f), new(c.X + 20f, bottom - 385f), new(c.X + 32f, bottom - 385f), new(c.X + 22f, bottom - 350f)], ContentArt.Ink, 4f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 10f, bottom - 350f), new(c.X + 20f, bottom - 315f), new(c.X + 32f, bottom - 315f), new(c.X + 22f, bottom - 350f)], ContentArt.Ink, 4f)),
        ]);
        view.SortingOrder = GATE_ORDER;
        using var build = Objects.BeginBuild();
        // The box covers the door from the floor to 3 units up and leaves out the sign above it.
        gate.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.9f, height = 3f, offset = new Vector2(0f, 1.5f) };
        // The id comes from the caller because each airport builds its own gate; two gates must
        // not be given the same one.
        gate.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        gate.AddComponent<LevelLevelSwitcher>().SetLevelAndBuilding(LevelType.Airplane_L51, WorldBuildingType.None);
        // Carries the world the plane is boarded in, 0 at home or 1 away, while the level switcher
        // above has the same target in both.
        gate.AddComponent<LevelBusEnterButton>()._stationIndex = worldIndex;
    }
}
