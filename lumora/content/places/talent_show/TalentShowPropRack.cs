/*
 * Builds the prop rack with its three props and the stage hand nearby. Build makes the rack first,
 * then a drop area as its shelf, and hands that area to the bell's click component. The torch,
 * crown and mask are created at world positions and then made children of the shelf, so the shelf
 * has to exist before them. Torch also binds its flame to being picked up and put down, and
 * StageHand gives the person to a component that changes who it is.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// Backstage between the lamp and the magician: a prop rack whose bell, tapped, tips everything off its shelf, and on
/// it a torch whose flame burns while someone carries it, a crown and a mask; beside it the stage hand of the shift.
/// </summary>
public static class TalentShowPropRack
{
    public const float RACK_X = 11.1f;
    /// <summary>
    /// Height of the shelf's upper face over the floor. The plank is drawn from 108 to 120 pixels,
    /// so its top is at 1.2; the drawing and this number have to change together.
    /// </summary>
    public const float SHELF = 1.2f;
    /// <summary>
    /// Measured from the floor, so the bell hangs 0.65 above the shelf, at the top of the right
    /// post.
    /// </summary>
    public const float BELL_HEIGHT = 1.85f;
    public const string RACK = "Prop Rack";
    public const string BELL = "Prop Rack Bell";
    public const string TORCH = "Stage Torch";
    public const string FLAME = "Stage Torch Flame";
    /// <summary>
    /// Separate identities for the shelf and the props on it, so that persistent data can tell them
    /// apart.
    /// </summary>
    public const string SHELF_GUID = "12081529-a02b-41a0-998c-b3a9c5a229ba";
    public const string TORCH_GUID = "37d544e1-999a-4897-b146-94c9eb1e7622";
    public const string CROWN_GUID = "6a2664d2-8c77-4ae2-afc6-40202f44e854";
    public const string MASK_GUID = "ab5535c9-57bd-448e-8b18-68aa62c1fe02";
    public const string STAGE_HAND = "Stage Hand";
    public const float STAGE_HAND_X = 5.4f;
    public const string STAGE_HAND_GUID = "5fee59ae-d944-4393-851e-6ea2d07a77f8";
    /// <summary>
    /// Belongs to the object that holds the shift, not to the person, who has STAGE_HAND_GUID.
    /// </summary>
    public const string SWITCH_GUID = "673e3291-3e9f-4c09-9bc9-76c182b1d646";
    /// <summary>
    /// The first is the one placed by StageHand, so this may not be empty.
    /// </summary>
    public static readonly int[] StageHandIds = [100001, 100002, 100003];
    public const string BELL_GUID = "c4d889ff-5ec8-46d3-a2b1-9c43b1976d2b";

    /// <summary>
    /// Slightly narrower than the 1.8 of the rack's picture; the shelf takes things from 10.25 to
    /// 11.95.
    /// </summary>
    private const float WIDTH = 1.7f;

    public static void Build(float groundTop)
    {
        // Held until Build returns, so the rack, the props and the stage hand are made in one
        // batch.
        using var build = Objects.BeginBuild();
        var rack = PlaceFurniture.Furniture(RACK, new Vector2(RACK_X, groundTop), PlaceFurniture.StandingSprite("talentshow/prop-rack", 180, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 82f, bottom - 80f), new Vector2(12f, 160f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 82f, bottom - 80f), new Vector2(12f, 160f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 114f), new Vector2(180f, 12f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
        ]));
        // An area is placed by its middle, so it is lowered by half its thickness to bring its
        // upper face to SHELF. A thickness of 0.2 would put the middle at 1.1.
        var shelf = PlaceFurniture.Area<LevelDropArea>(RACK + " Shelf", rack, SHELF_GUID, new Vector2(0f, SHELF - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(WIDTH, PlaceFurniture.AREA_THICKNESS));

        // The bell on the right post: a tap empties the shelf at once.
        var bell = new SceneObject(BELL, rack.Transform);
        // The right post is drawn 82 pixels from the middle, which is 0.82 here.
        bell.Transform.LocalPosition = new Vector3(0.82f, BELL_HEIGHT, 0f);
        var bellView = bell.AddComponent<SpriteView>();
        bellView.Sprite = ContentArt.Sprite("talentshow/prop-bell", 60, 56, c =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-20f, 14f), c + new Vector2(-14f, -14f), c + new Vector2(0f, -22f), c + new Vector2(14f, -14f), c + new Vector2(20f, 14f)], ContentArt.Lemon, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 18f), 7f, ContentArt.Lemon.Darken(0.2f))),
        ]);
        bellView.SortingOrder = 2;
        // The radius comes from the kit's smallest touch size and not from the 60 by 56 picture,
        // so the bell stays easy to tap if it is redrawn.
        bell.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = PlaceKit.MIN_TOUCH_RADIUS };
        bell.AddComponent<PDSceneObject>().SetSceneGuid(BELL_GUID);
        var release = bell.AddComponent<LevelReleaseItemsOnClick>();
        // The component takes a list; the shelf is its one entry, so the bell leaves other drop
        // areas alone.
        release._dropArea = [shelf];

        StageHand(new Vector2(STAGE_HAND_X, groundTop));
        // The torch is placed in world coordinates, and keepWorldPose holds it there when it joins
        // the shelf. Without that, its position could be taken as relative to the shelf and end up
        // far off.
        Torch(new Vector2(RACK_X - 0.6f, groundTop + SHELF)).Transform.SetParent(shelf.Transform, keepWorldPose: true);
        // The crown stands at x 11, between the torch at 10.5 and the mask at 11.55, with its foot
        // on the shelf's upper face.
        PlaceKit.Thing<LevelItem>("Stage Crown", CROWN_GUID, new Vector2(RACK_X - 0.1f, groundTop + SHELF), "talentshow/crown", 56, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 26f, bottom - 2f), new Vector2(c.X - 26f, bottom - 36f), new Vector2(c.X - 13f, bottom - 20f), new Vector2(c.X, bottom - 38f), new Vector2(c.X + 13f, bottom - 20f), new Vector2(c.X + 26f, bottom - 36f), new Vector2(c.X + 26f, bottom - 2f)], ContentArt.Lemon, 3f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 12f), 5f, ContentArt.Berry) with { OutlineWidth = 0f },
        ]).Transform.SetParent(shelf.Transform, keepWorldPose: true);
        // Parented like the other two, so the prop starts out as a child of the shelf that the
        // bell empties.
        PlaceKit.Thing<LevelItem>("Stage Mask", MASK_GUID, new Vector2(RACK_X + 0.45f, groundTop + SHELF), "talentshow/mask", 70, 36, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(68f, 32f), ContentArt.Lilac), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X - 15f, bottom - 20f), new Vector2(16f, 10f), ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Ellipse(new Vector2(c.X + 15f, bottom - 20f), new Vector2(16f, 10f), ContentArt.Ink) with { OutlineWidth = 0f },
        ]).Transform.SetParent(shelf.Transform, keepWorldPose: true);
    }

    // Whoever minds the props tonight: after an hour away someone else has the shift, in turn.
    private static void StageHand(Vector2 position)
    {
        // Without a person there is nobody to change, so the shift object is not made either.
        if (PlacePeople.Person(STAGE_HAND, STAGE_HAND_GUID, StageHandIds[0], position) is not { } person)
        {
            return;
        }

        // An object of its own, with its own guid, so that the shift is kept apart from the person
        // it changes.
        var shift = new SceneObject(STAGE_HAND + " Shift");
        shift.AddComponent<PDSceneObject>().SetSceneGuid(SWITCH_GUID);
        var toggler = shift.AddComponent<LevelCharacterIDTogglerHandler>();
        toggler._character = person;
        // Spreads the ids into a new collection, so a change made to it does not reach the public
        // array.
        toggler._ids = [.. StageHandIds];
    }

    // A stage torch: its flame burns only while it is carried, as if swung into light.
    private static LevelItem Torch(Vector2 position)
    {
        // The slate bowl is drawn from 75 to 97 pixels, over the top of the handle at 76. Its
        // height decides where the flame has to sit.
        var torch = PlaceKit.Thing<LevelItem>(TORCH, TORCH_GUID, position, "talentshow/torch", 60, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 38f), new Vector2(20f, 76f), ContentArt.Cocoa, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 86f), new Vector2(56f, 22f), ContentArt.Slate, 6f), ContentArt.LARGE_OUTLINE),
        ]);
        var flame = new SceneObject(FLAME, torch.Transform);
        // The flame's lower edge is 30 pixels under its middle, so at 0.9, a little inside the
        // bowl that ends at 0.97.
        flame.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var flameView = flame.AddComponent<SpriteView>();
        flameView.Sprite = ContentArt.Sprite("talentshow/torch-flame", 70, 80, c =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(0f, -38f), c + new Vector2(26f, 6f), c + new Vector2(17f, 30f), c + new Vector2(-17f, 30f), c + new Vector2(-26f, 6f)], ContentArt.Coral, 12f)),
            VectorShape.Polygon([c + new Vector2(0f, -14f), c + new Vector2(13f, 10f), c + new Vector2(0f, 27f), c + new Vector2(-13f, 10f)], ContentArt.Lemon, 8f) with { OutlineWidth = 0f },
        ]);
        flameView.SortingOrder = 1;
        // Matches a torch that nobody is carrying. The view alone is disabled; the flame's object
        // stays active.
        flameView.Enabled = false;
        // Goes on the torch's own object, since it reports the dragging of that item.
        var lighter = torch.SceneObject.AddComponent<LevelEventOnBeginAndEndDragItemHandler>();
        // The two bindings belong together: without the second, the flame would go on burning
        // after the torch was put down. The view is passed to Bind and reaches the function as its
        // argument.
        lighter._onPickUpEvent.Bind(flameView, v => v.Enabled = true);
        lighter._onEndDropEvent.Bind(flameView, v => v.Enabled = false);
        return torch;
    }
}
