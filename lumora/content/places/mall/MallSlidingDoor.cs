/*
 * Puts together a glass sliding door from a fixed frame, two child panes and one component that
 * moves them and leads to another level. Create makes the frame and panes first, then adds the
 * touch box, id and door component in one build scope and hands the panes, with their shut and
 * open places, to the door. The caller chooses the position, target level and scene guid; the
 * building is the same for every door made here.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Game.World.Buildings;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The glass door between the mall's two floors: its panes slide apart while it is on screen, and a tap, or a
/// person let go on it, goes through to the other floor.
/// </summary>
public static class MallSlidingDoor
{
    public const int DOOR_ID = 1;
    public const float WIDTH = 2.4f;
    public const float HEIGHT = 3.2f;
    /// <summary>
    /// Pane centres, mirrored for the left side. A pane is 110 pixels wide, 1.1 units at 100 to the
    /// unit, so at 0.55 the two meet in the middle; at 1.05 each has moved 0.5 outward and a gap of
    /// 1 unit opens.
    /// </summary>
    public const float PANE_CLOSED_X = 0.55f;
    public const float PANE_OPEN_X = 1.05f;

    private const int FRAME_ORDER = -32;
    /// <summary>
    /// One above the frame, so the panes draw over the frame's picture, whose coloured shapes show
    /// through the half-clear glass.
    /// </summary>
    private const int PANE_ORDER = -31;

    public static LevelAutomaticSlidingDoorToOtherLevel Create(float x, float groundTop, LevelType to, string guid)
    {
        var obj = new SceneObject("Sliding Door");
        obj.Transform.LocalPosition = new Vector3(x, groundTop, 0f);
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = PlaceFurniture.StandingSprite("mall/sliding-door-frame", 260, 330, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 165f), new Vector2(260f, 330f), ContentArt.Slate, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 155f), new Vector2(230f, 300f), ContentArt.Lilac.Lighten(0.3f), 6f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 40f, bottom - 60f), 18f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 30f, bottom - 90f), 14f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - 260f), new(c.X + 26f, bottom - 215f), new(c.X - 26f, bottom - 215f)], ContentArt.Lemon, 4f)),
        ]);
        view.SortingOrder = FRAME_ORDER;
        var left = Pane(obj, "Left Pane", -PANE_CLOSED_X);
        var right = Pane(obj, "Right Pane", PANE_CLOSED_X);
        // The return sits inside the scope, which therefore closes only after the panes, their
        // limits, the sound and the renderer have been assigned.
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
            obj.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
            var door = obj.AddComponent<LevelAutomaticSlidingDoorToOtherLevel>()!;
            door.SetLevelAndBuilding(to, WorldBuildingType.Mall_T1Z3);
            door.Id = DOOR_ID;
            (door._leftDoor, door._rightDoor) = (left, right);
            (door._leftDoorClosedXValue, door._leftDoorOpenXValue) = (-PANE_CLOSED_X, -PANE_OPEN_X);
            (door._rightDoorClosedXValue, door._rightDoorOpenXValue) = (PANE_CLOSED_X, PANE_OPEN_X);
            door._soundPlayer = obj.AddComponent<GameSoundPlayer>();
            // The frame's view and not a pane's, since the frame stays put while the panes slide.
            door._visibilityRenderer = view;
            return door;
        }
    }

    // A tall pane of pale glass with a shine.
    private static SceneObject Pane(SceneObject door, string name, float x)
    {
        var pane = new SceneObject(name, door.Transform);
        pane.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var view = pane.AddComponent<SpriteView>()!;
        view.Sprite = PlaceFurniture.StandingSprite("mall/sliding-door-pane", 110, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(110f, 300f), new Color(0.75f, 0.9f, 1f, 0.55f), 4f)) with { Outline = ContentArt.Slate.Lighten(0.3f) },
            VectorShape.Capsule(new Vector2(c.X - 25f, bottom - 260f), new Vector2(c.X - 35f, bottom - 200f), 5f, new Color(1f, 1f, 1f, 0.6f)) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = PANE_ORDER;
        return pane;
    }
}
