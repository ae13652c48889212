/*
 * Builds the part of the living room past the stairs: the fan, the sliding fireplace with its wall
 * panel and buttons, and the lidded pot. Build places each from the same floor height, and the
 * pieces do not refer to one another. The fireplace is the involved one: it and the panel each
 * hang from a rail object whose offset turns the fixed slide positions of LevelFireplace into
 * places in the nook. The fire and the extinguisher come from GirlsLivingRoomHearthFire, which
 * reads the fireplace's sprite order and parent, so those must be set before it is called.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// Past the stairs: a standing fan whose taps step three speeds and run it down, a fireplace hidden in the wall that
/// its flame button brings down while the wall panel slides up (the other button hides it again), and under the table
/// a pot whose lid a tap takes off.
/// </summary>
public static class GirlsLivingRoomHearth
{
    public const string FAN_SKELETON = "Skeletons/Fan/Fan";
    public const string FAN_GUID = "0b6e3f58-92d1-4c7a-b4e0-6a1d8c5f2e93";
    public const string FIREPLACE_GUID = "7d2a9c41-5e8b-4f03-a6d7-3b9e1f0c4a85";
    public const string POT_GUID = "c48e1b7a-3f60-4d29-9a5c-e71b0d3f6a24";
    public const float FAN_X = 9.7f;
    public const float FIREPLACE_X = 11.3f;
    public const float POT_X = 0.4f;

    /// <summary>How high the fireplace stands in the wall while hidden; it slides down by as much.</summary>
    public const float HIDDEN_HEIGHT = -LevelFireplace.OPEN_Y;

    private const float FAN_SCALE = 0.8f;
    private const float NOOK_WIDTH = 2.1f;
    private const float NOOK_HEIGHT = 1.9f;
    /// <summary>
    /// The base of the wall's layers, from back to front: fireplace -39, chimney breast -38, panel
    /// -37, buttons -35, fan -30. The fireplace has to stay below both the breast and the panel, or
    /// it would show while hidden.
    /// </summary>
    private const int WALL_ORDER = -40;

    // On the chimney breast, between the nook and where the raised panel rests.
    private const float BUTTONS_Y = 2.3f;
    /// <summary>
    /// The buttons sit at -0.4 and 0.4 with a radius of 0.28, which leaves a gap of 0.24 between
    /// their press areas.
    /// </summary>
    private const float BUTTON_SPACING = 0.8f;

    /// <summary>
    /// Takes the height of the floor's upper edge. A second call would build everything again under
    /// the same ids.
    /// </summary>
    public static void Build(float groundTop)
    {
        Fan(new Vector2(FAN_X, groundTop));
        Fireplace(new Vector2(FIREPLACE_X, groundTop));
        Pot(new Vector2(POT_X, groundTop));
        GirlsLivingRoomHearthFire.Extinguisher(groundTop);
    }

    private static LevelFan Fan(Vector2 position)
    {
        var obj = new SceneObject("Fan");
        obj.Transform.Position = new Vector3(position, 0f);
        // The scale also shrinks the collision box below: 1.8 by 3 becomes 1.44 by 2.4 in the
        // room. As the fan's origin is at its base, it still stands on the floor.
        obj.Transform.LocalScale = new Vector3(FAN_SCALE, FAN_SCALE, 1f);
        var player = obj.AddComponent<RigPlayer>()!;
        player.Data = Resources.Load<RigData>(FAN_SKELETON);
        // The enum member's name is used as the animation name, so it must match an animation in
        // the rig; renaming the member would break the match.
        player.InitialAnimation = nameof(Game.PersistentData.FanAnimationType.off);
        obj.AddComponent<RigMeshView>()!.SortingOrder = WALL_ORDER + 10;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.8f, height = 3f, offset = new Vector2(0f, 1.5f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(FAN_GUID);
        var fan = obj.AddComponent<LevelFan>()!;
        fan._skeletonAnimation = player;
        fan._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        return fan;
    }

    /// <summary>
    /// The nook: the chimney breast in front of the fireplace's hidden place, the fireplace behind it, and the panel that
    /// covers the nook until it rises. The panel's and the fireplace's parents are set so their slides meet the nook.
    /// </summary>
    private static LevelFireplace Fireplace(Vector2 position)
    {
        var root = new SceneObject("Fireplace Nook");
        root.Transform.Position = new Vector3(position, 0f);
        root.AddComponent<LevelEntity>();

        var upperWall = new SceneObject("Wall Over The Nook", root.Transform);
        // The breast starts at the top of the nook, 1.9 above the floor, and rises from there,
        // leaving the nook itself for the panel to cover.
        upperWall.Transform.LocalPosition = new Vector3(0f, NOOK_HEIGHT, 0f);
        View(upperWall, PlaceFurniture.StandingSprite("livingroom/chimney-breast", 230, 350, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 175f), new Vector2(230f, 350f), PlaceSetting.Wall.Darken(0.05f), 4f) with { OutlineWidth = 2f }]), WALL_ORDER + 2);

        var fireplaceParent = new SceneObject("Fireplace Rail", root.Transform);
        fireplaceParent.Transform.LocalPosition = new Vector3(0f, HIDDEN_HEIGHT, 0f);
        var fireplaceObject = new SceneObject("Fireplace", fireplaceParent.Transform);
        // Left at local height 0, the fireplace starts hidden, at the full height of its rail.
        View(fireplaceObject, FireplaceSprite(), WALL_ORDER + 1);
        fireplaceObject.AddComponent<PDSceneObject>().SetSceneGuid(FIREPLACE_GUID);
        var fireplace = fireplaceObject.AddComponent<LevelFireplace>()!;
        // Must follow the View call above, because the fire copies the fireplace's sprite order
        // into a sorting group, and it hangs its logs from the rail found through the fireplace's
        // parent.
        GirlsLivingRoomHearthFire.Build(fireplaceObject);

        // The panel's rail: closed, the panel's middle is the nook's middle.
        var coverParent = new SceneObject("Wall Panel Rail", root.Transform);
        coverParent.Transform.LocalPosition = new Vector3(0f, NOOK_HEIGHT / 2f - LevelFireplace.COVER_CLOSED_Y, 0f);
        var cover = new SceneObject("Wall Panel", coverParent.Transform);
        // The same constant is taken off the rail and added back here, so the closed panel's
        // middle is at 1.9 / 2 = 0.95 whatever its value. Both lines have to keep using it.
        cover.Transform.LocalPosition = new Vector3(0f, LevelFireplace.COVER_CLOSED_Y, 0f);
        View(cover, ContentArt.Sprite("livingroom/wall-panel", 215, 195, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(210f, 190f), ContentArt.Sand.Lighten(0.35f), 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(160f, 140f), ContentArt.Sand.Lighten(0.15f), 8f) with { OutlineWidth = 2f },
        ]), WALL_ORDER + 3);
        fireplace._wallCover = cover.Transform;

        // Nothing is left where the fireplace comes down while it is hidden.
        var keepClear = new SceneObject("Fireplace Spot", root.Transform);
        keepClear.Transform.LocalPosition = new Vector3(0f, NOOK_HEIGHT / 2f, 0f);
        // Centred at 0.95 and 1.9 high, the box runs from the floor to the top of the nook, and
        // 1.05 to either side of its middle.
        keepClear.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = NOOK_WIDTH, height = NOOK_HEIGHT };
        fireplace._undroppableArea = keepClear.AddComponent<LevelUndroppableArea>();

        // Built last because each button holds the fireplace, while the fireplace holds the
        // buttons. Their height of 2.3 less the radius of 0.28 gives 2.02, just above the nook's
        // top at 1.9.
        fireplace._buttons =
        [
            Button(root, fireplace, FireplaceButtonType.Open, new Vector2(-BUTTON_SPACING / 2f, BUTTONS_Y), ContentArt.Coral),
            Button(root, fireplace, FireplaceButtonType.Close, new Vector2(BUTTON_SPACING / 2f, BUTTONS_Y), ContentArt.Sky),
        ];
        return fireplace;
    }

    /// <summary>
    /// Makes one round button and links it to its fireplace; localPosition is counted from the
    /// nook's root at floor level.
    /// </summary>
    private static LevelFireplaceButton Button(SceneObject root, LevelFireplace fireplace, FireplaceButtonType type, Vector2 localPosition, Color color)
    {
        var obj = new SceneObject("Fireplace " + type + " Button", root.Transform);
        obj.Transform.LocalPosition = new Vector3(localPosition, 0f);
        // Becomes part of the sprite key, giving the two kinds of button separate keys, each with
        // a second one ending in "-pressed".
        var icon = type == FireplaceButtonType.Open ? "flame" : "snow";
        var button = obj.AddComponent<LevelFireplaceButton>()!;
        button._buttonType = type;
        button._fireplace = fireplace;
        button._offSprite = ButtonSprite("livingroom/fireplace-" + icon, color, type, pressed: false);
        button._onSprite = ButtonSprite("livingroom/fireplace-" + icon + "-pressed", color.Darken(0.25f), type, pressed: true);
        // Shows the unpressed sprite first, so _offSprite has to be set before this line. The view
        // is kept on the button so that the picture can be changed later.
        button._spriteRenderer = View(obj, button._offSprite, WALL_ORDER + 5);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.28f };
        return button;
    }

    // A round wall button; a flame brings the fire, a plain bar puts it away.
    private static Sprite? ButtonSprite(string key, Color color, FireplaceButtonType type, bool pressed) => ContentArt.Sprite(key, 56, 56, c => type == FireplaceButtonType.Open
        ?
        [
            ContentArt.Styled(VectorShape.Circle(c, pressed ? 24f : 26f, color)),
            VectorShape.Polygon([c + new Vector2(0f, -13f), c + new Vector2(8f, 4f), c + new Vector2(0f, 11f), c + new Vector2(-8f, 4f)], ContentArt.Lemon, 2f),
        ]
        :
        [
            ContentArt.Styled(VectorShape.Circle(c, pressed ? 24f : 26f, color)),
            VectorShape.RoundedRectangle(c, new Vector2(24f, 8f), ContentArt.Cream, 3f) with { OutlineWidth = 2f },
        ]);

    // A brick fireplace with its mantel and logs in the opening; the fire burns in front of them.
    private static Sprite? FireplaceSprite() => PlaceFurniture.StandingSprite("livingroom/fireplace", 200, 185, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(180f, 160f), ContentArt.Coral.Darken(0.15f), 6f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 170f), new Vector2(200f, 24f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 52f), new Vector2(110f, 96f), ContentArt.Ink, 40f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(90f, 14f), ContentArt.Cocoa.Darken(0.2f), 6f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The id, the collision box and the sorting group sit on the pot's root, so they stay the same
    /// whichever of the two drawings is shown.
    /// </summary>
    private static LevelToggleablePot Pot(Vector2 position)
    {
        var obj = new SceneObject("Lidded Pot");
        obj.Transform.Position = new Vector3(position, 0f);
        // The group's order of 5 places the pot in front of the wall's layers, which all lie below
        // zero. The 0 given to both drawings counts only inside the group.
        obj.AddComponent<TrovSortingGroup>().SortingOrder = 5;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.8f, offset = new Vector2(0f, 0.4f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(POT_GUID);
        var closed = new SceneObject("Pot With Lid", obj.Transform);
        View(closed, PotSprite(withLid: true), 0);
        var open = new SceneObject("Pot Without Lid", obj.Transform);
        View(open, PotSprite(withLid: false), 0);
        var pot = obj.AddComponent<LevelToggleablePot>()!;
        pot._closedState = closed;
        pot._openState = open;
        // Has to come after both state objects are assigned: the two drawings share one spot, and
        // this call brings them in line with the pot's state.
        pot.SyncState();
        return pot;
    }

    // Open, the lid leans against the pot's side and the soup shows.
    private static Sprite? PotSprite(bool withLid) => PlaceFurniture.StandingSprite(withLid ? "livingroom/pot-lid-on" : "livingroom/pot-lid-off", 110, 80, (c, bottom) => withLid
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(80f, 50f), ContentArt.Slate.Lighten(0.2f), 10f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 52f), new Vector2(88f, 16f), ContentArt.Slate.Lighten(0.35f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 64f), 8f, ContentArt.Coral)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 25f), new Vector2(80f, 50f), ContentArt.Slate.Lighten(0.2f), 10f)) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X - 8f, bottom - 50f), new Vector2(70f, 10f), ContentArt.Leaf.Darken(0.1f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 42f, bottom - 30f), new Vector2(14f, 56f), ContentArt.Slate.Lighten(0.35f))),
        ]);

    /// <summary>
    /// Adds a sprite view together with the renderer that lets the light system act on it, so parts
    /// made through here are lit alike. A null sprite is accepted and simply assigned.
    /// </summary>
    private static SpriteView View(SceneObject obj, Sprite? sprite, int order)
    {
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = order;
        obj.AddComponent<LitSpriteRenderer>();
        return view;
    }
}
