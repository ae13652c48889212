/*
 * Puts the sea's playthings in place with one call: Build sets a lighthouse and two boats at
 * heights measured from the top of the sand. Each helper makes a scene object, draws its picture,
 * gives it a touch box and hands its settings to a behaviour component. From then on the tower
 * follows its button's on and off events, and the boats follow the limits, speed and heading they
 * were given. Nothing is returned or remembered here, so a second call would build a second set.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// The beach's sea: a lighthouse on the right whose light a tap switches on (its beam then sweeps to and fro) and off
/// again, and two boats that sail along the horizon, each turning round with a hoot when tapped.
/// </summary>
public static class BeachLighthouseAndBoats
{
    /// <summary>
    /// The boats' limits, 12.5 either way, lie beyond the lighthouse at 10.8, so a boat nearing its
    /// right limit passes behind the tower.
    /// </summary>
    public const float LIGHTHOUSE_X = 10.8f;
    public const float SEA_Y = 1.6f;
    public const float BOAT_LEFT_X = -12.5f;
    public const float BOAT_RIGHT_X = 12.5f;
    public const float BOAT_SPEED = 0.6f;

    /// <summary>
    /// This places the whole lighthouse in the scene, between the wet sand at -91 and the palms at
    /// -79. The tower's 1 and the beam's 2 only rank pictures inside the lighthouse's own sorting
    /// group.
    /// </summary>
    private const int SEA_THINGS_ORDER = -86;
    private const int TOWER_ORDER = 1;
    private const int BEAM_ORDER = 2;

    /// <summary>Builds them on the sea of the beach being built, whose sand starts at <paramref name="groundTop"/>.</summary>
    public static void Build(float groundTop)
    {
        // With groundTop at 0 the lighthouse stands at 1.3 and the boats float at 1.65 and 1.25,
        // so they meet at different heights. They start at -6 and 4, inside their limits and
        // heading towards each other.
        Lighthouse(new Vector2(LIGHTHOUSE_X, groundTop + SEA_Y - 0.3f));
        Boat("Sailing Boat", new Vector2(-6f, groundTop + SEA_Y + 0.05f), isMovingRight: true, ContentArt.Coral);
        Boat("Little Ship", new Vector2(4f, groundTop + SEA_Y - 0.35f), isMovingRight: false, ContentArt.Lemon);
    }

    /// <summary>
    /// Shares its name with the component added below; as a type argument the name can only mean
    /// the type, so the two don't clash.
    /// </summary>
    private static void Lighthouse(Vector2 position)
    {
        var obj = new SceneObject("Lighthouse");
        obj.Transform.Position = new Vector3(position, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("beach/lighthouse", 90, 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 40f, bottom), new(c.X + 40f, bottom), new(c.X + 26f, bottom - 200f), new(c.X - 26f, bottom - 200f)], ContentArt.Cream, 4f), ContentArt.LARGE_OUTLINE),
            VectorShape.Polygon([new(c.X - 36f, bottom - 40f), new(c.X + 36f, bottom - 40f), new(c.X + 32f, bottom - 80f), new(c.X - 32f, bottom - 80f)], ContentArt.Coral, 2f) with { OutlineWidth = 0f },
            VectorShape.Polygon([new(c.X - 30f, bottom - 120f), new(c.X + 30f, bottom - 120f), new(c.X + 28f, bottom - 160f), new(c.X - 28f, bottom - 160f)], ContentArt.Coral, 2f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 218f), new Vector2(44f, 36f), ContentArt.Slate.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 30f, bottom - 236f), new(c.X + 30f, bottom - 236f), new(c.X, bottom - 260f)], ContentArt.Coral, 2f)),
        ]);
        view.SortingOrder = TOWER_ORDER;
        obj.AddComponent<TrovSortingGroup>().SortingOrder = SEA_THINGS_ORDER;
        // The box matches the picture, 90 by 260 pixels at a hundred to the unit. Its offset is
        // half its height, so it rises from the tower's foot.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 2.6f, offset = new Vector2(0f, 1.3f) };

        // The lamp glows in its room; the beam is a long soft fan that slides across behind or before it.
        var top = new SceneObject("Lighthouse Lamp", obj.Transform);
        // The lamp room is drawn around 218 pixels above the foot, hence 2.18. The beam's
        // _yPosition below repeats the number, so move all three together.
        top.Transform.LocalPosition = new Vector3(0f, 2.18f, 0f);
        var topView = top.AddComponent<SpriteView>();
        topView.Sprite = ContentArt.Sprite("beach/lighthouse-lamp", 40, 30, c => [VectorShape.Ellipse(c, new Vector2(36f, 26f), ContentArt.Lemon) with { OutlineWidth = 0f }], margin: 2);
        // The component is given this empty parent, not the picture, so the beam's picture keeps
        // its own place beneath it.
        var beamPivot = new SceneObject("Lighthouse Beam", obj.Transform);
        var beam = new SceneObject("Lighthouse Beam Light", beamPivot.Transform);
        var beamView = beam.AddComponent<SpriteView>();
        beamView.Sprite = ContentArt.Sprite("beach/lighthouse-beam", 260, 60, c =>
        [
            VectorShape.Polygon([new(c.X - 130f, c.Y - 6f), new(c.X + 130f, c.Y - 30f), new(c.X + 130f, c.Y + 30f), new(c.X - 130f, c.Y + 6f)], ContentArt.Lemon with { A = 0.55f }, 2f) with { OutlineWidth = 0f },
        ], margin: 0);
        beamView.SortingOrder = BEAM_ORDER;
        var lighthouse = obj.AddComponent<Lighthouse>();
        lighthouse._top = topView;
        lighthouse._mask = beamPivot;
        lighthouse._xMin = -1.2f;
        lighthouse._xMax = 1.2f;
        lighthouse._yPosition = 2.18f;
        lighthouse._turnOnSoundName = PropSounds.LIGHTHOUSE_ON;
        lighthouse._turnOffSoundName = PropSounds.LIGHTHOUSE_OFF;
        // The lighthouse starts switched off. This runs at once, so the pictures, limits and sound
        // names are filled in first.
        lighthouse.TurnOff();

        var button = obj.AddComponent<LevelButton>();
        // Taps reach the lighthouse only through these two listeners; without them the button
        // would switch with no effect on the light.
        button._onTurnOnEvent.AddListener(lighthouse.TurnOn);
        button._onTurnOffEvent.AddListener(lighthouse.TurnOff);
    }

    private static void Boat(string name, Vector2 position, bool isMovingRight, Color sail)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var view = obj.AddComponent<SpriteView>();
        // The name also makes the picture's key: "Sailing Boat" becomes "beach/sailing-boat". The
        // sail's colour is not part of the key, so a boat with another sail needs a name of its
        // own.
        view.Sprite = PlaceFurniture.StandingSprite($"beach/{name.ToLowerInvariant().Replace(' ', '-')}", 120, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 30f), new Vector2(c.X, bottom - 108f), 2.5f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 4f, bottom - 104f), new(c.X + 48f, bottom - 38f), new(c.X + 4f, bottom - 38f)], sail, 3f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 4f, bottom - 92f), new(c.X - 4f, bottom - 40f), new(c.X - 36f, bottom - 40f)], ContentArt.Cream, 3f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 58f, bottom - 30f), new(c.X + 58f, bottom - 30f), new(c.X + 40f, bottom - 2f), new(c.X - 44f, bottom - 2f)], ContentArt.Sky.Darken(0.25f), 4f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        // Out on the horizon, behind the lighthouse on the shore, which thus keeps the taps on its tower.
        view.SortingOrder = SEA_THINGS_ORDER - 1;
        // Again the picture's size, 120 by 110 pixels, with the box's foot at the boat's position.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 1.1f, offset = new Vector2(0f, 0.55f) };
        var boat = obj.AddComponent<MovingBoat>();
        boat._targetXPositionLeft = BOAT_LEFT_X;
        boat._targetXPositionRight = BOAT_RIGHT_X;
        boat._movementSpeed = BOAT_SPEED;
        boat._isMovingRight = isMovingRight;
        boat._soundName = PropSounds.BOAT_HORN;
        boat._soundPlayer = obj.AddComponent<GameSoundPlayer>();
    }
}
