/*
 * Builds a wall case that opens once three labelled shapes lie in their matching slots. Build
 * makes the case and its hidden crown, then one drop area per label, and hands these to a shared
 * helper that returns the unlockable. A label handler on the same object is given that unlockable
 * and the expected labels, while Token puts the loose shapes on the floor with the same labels.
 * The slot, token, label and position arrays are tied together only by index, so they must keep
 * equal length and order.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A treasure case on the living room's wall with three shaped slots: put the star, the heart and the moon lying on
/// the floor each into its own slot and the case opens on a golden crown, for good. A right shape in its slot chimes.
/// </summary>
public static class GirlsLivingRoomCase
{
    /// <summary>
    /// Fixed literals instead of fresh guids, so each build of the room gives the same object the
    /// same identity. No two objects may share one.
    /// </summary>
    public const string CASE_GUID = "2d9b7f40-6a1e-4c83-b5f2-8e0c4a7d1b96";
    public static readonly string[] SlotGuids = ["7a3c5e91-0b2d-4f68-a4e7-1c9f6b2d8e05", "e1f47b2c-93a8-4d06-8b5e-6f2a0c7d9e14", "5b08d2e6-7c41-4a9f-b3d5-0e6a8f1c2b73"];
    public static readonly string[] TokenGuids = ["9c6e1a4f-2b87-4d30-a5c9-3e7f0b1d6a28", "3f8b0d5a-6e12-4c79-9a4b-d1e7c2f08b63", "b4e27c9d-1a05-4f8e-86b3-7d9c0e4a2f51"];
    /// <summary>
    /// The order matters beyond this array: TokenSprite picks its drawing by index, so swapping two
    /// labels here without swapping its cases would draw a star on the object labelled heart. The
    /// label is also part of the picture key, as in livingroom/case-heart.
    /// </summary>
    public static readonly string[] Labels = ["star", "heart", "moon"];
    public static readonly float[] TokenXs = [-5.6f, -4.7f, -3.8f];

    public const float CASE_X = -3.6f;
    public const float CASE_Y = 2.3f;
    public const float SLOT_SPACING = 1.0f;

    /// <summary>The slots' height above the case's middle, where a shape let go in one stands.</summary>
    public const float SLOT_Y = -0.3f;

    /// <summary>
    /// Takes its value from the handler Build adds to the case, so it follows that handler's
    /// default instead of repeating it.
    /// </summary>
    public const string PRIZE_SOUND = LevelLabelConditionsUnlockableObjectHandler.DEFAULT_SOUND;

    private const int CASE_ORDER = -5;
    private const int TOKEN_PIXELS = 72;
    /// <summary>
    /// The picture's side in world units; the touch box is made from it, so picture and box change
    /// size together.
    /// </summary>
    private const float TOKEN_SIZE = TOKEN_PIXELS / ContentArt.PIXELS_PER_UNIT;
    private const float GROUND_TOP = GirlsLivingRoomScene.GROUND_TOP;

    /// <summary>Builds the case and its three shapes into the room being built.</summary>
    public static LevelUnlockableObject Build()
    {
        var box = PlaceFurniture.Furniture("Treasure Case", new Vector2(CASE_X, CASE_Y), CaseSprite(open: false));
        // Furniture has already put a sorting group on the box, so its order is changed here
        // instead of adding a second group.
        box.GetComponent<TrovSortingGroup>()!.SortingOrder = CASE_ORDER;
        box.AddComponent<PDSceneObject>().SetSceneGuid(CASE_GUID);
        // The crown is a child of the case, so its position is relative: 0.25 above the middle
        // puts it on the upper panel that CaseSprite draws. It stays inactive until the case
        // opens.
        var crown = new SceneObject("Case Crown", box.Transform);
        crown.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        var crownView = crown.AddComponent<SpriteView>();
        crownView.Sprite = CrownSprite();
        crownView.SortingOrder = 1;
        crown.SetActive(false);

        var slots = new LevelConsumerAreaBase?[Labels.Length];
        for (var i = 0; i < Labels.Length; i++)
        {
            // The slots are spread around the case's middle: i = 0, 1, 2 gives x offsets of -1, 0
            // and 1. CaseSprite draws its recesses from the same spacing, so the two stay lined
            // up.
            var slot = PlaceFurniture.Area<LevelDropArea>($"Case Slot {Labels[i]}", box, SlotGuids[i],
                new Vector2((i - 1) * SLOT_SPACING, SLOT_Y), new Vector2(0.75f, PlaceFurniture.AREA_THICKNESS));
            slots[i] = slot;
        }

        // The open picture is passed as a function, so it is drawn only when the helper asks for
        // it.
        var unlockable = PlaceKit.OpeningUnlockable(box, slots, () => CaseSprite(open: true), crown);
        var labels = box.AddComponent<LevelLabelConditionsUnlockableObjectHandler>();
        labels.unlockableObject = unlockable;
        // Position i here belongs to slots[i], which is what makes a shape right for one slot and
        // wrong for the others.
        labels._labels = Labels;

        for (var i = 0; i < Labels.Length; i++)
        {
            Token(i);
        }

        return unlockable;
    }

    private static void Token(int index)
    {
        var obj = new SceneObject($"Case {Labels[index]}");
        obj.Transform.Position = new Vector3(TokenXs[index], GROUND_TOP, 0f);
        obj.AddComponent<SpriteView>().Sprite = TokenSprite(index);
        // The object's origin is at the shape's foot, so the box is lifted by half its height to
        // stand on that point instead of sinking halfway into the floor.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = TOKEN_SIZE, height = TOKEN_SIZE, offset = new Vector2(0f, TOKEN_SIZE / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(TokenGuids[index]);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelLabelHandler>().Label = Labels[index];
        obj.AddComponent<LevelItem>();
    }

    // A star, a heart and a moon, each standing on its base, big enough to tell apart and still inside its slot.
    private static Sprite? TokenSprite(int index) => PlaceFurniture.StandingSprite($"livingroom/case-{Labels[index]}", TOKEN_PIXELS, TOKEN_PIXELS, (c, bottom) => index switch
    {
        0 => [ContentArt.Styled(VectorShape.Polygon(StarPoints(new Vector2(c.X, bottom - 38f), 36f, 16f), ContentArt.Lemon, 3f)) with { Shadow = true }],
        1 =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - 3f), new(c.X - 34f, bottom - 40f), new(c.X - 26f, bottom - 66f), new(c.X, bottom - 55f), new(c.X + 26f, bottom - 66f), new(c.X + 34f, bottom - 40f)], ContentArt.Berry, 10f)) with { Shadow = true },
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 36f), 34f, ContentArt.Sky)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X + 16f, bottom - 44f), 26f, ContentArt.Sky.Lighten(0.5f)) with { OutlineWidth = 0f },
        ],
    });

    /// <summary>
    /// Gives ten corners, alternating between tip and notch, for a five-pointed star.
    /// </summary>
    private static IEnumerable<Vector2> StarPoints(Vector2 center, float outer, float inner)
    {
        for (var i = 0; i < 10; i++)
        {
            // Steps of 36 degrees starting at -90, which is straight up because y grows downwards
            // in a drawing. With radii 36 and 16, i = 0 gives the offset (0, -36), the top tip,
            // and i = 1 gives about (9.4, -12.9), the first notch.
            var angle = MathF.PI * i / 5f - MathF.PI / 2f;
            var radius = i % 2 == 0 ? outer : inner;
            yield return center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    // A glass-fronted case: shut, a padlock and three dark recesses; open, its door swung aside and the inside lit.
    private static Sprite? CaseSprite(bool open) => ContentArt.Sprite(open ? "livingroom/case-open" : "livingroom/case-shut", 330, 140, c =>
    {
        // Later shapes are painted over earlier ones, so the body comes first and the panel,
        // recesses and padlock follow.
        var shapes = new List<VectorShape>
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(326f, 136f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c + new Vector2(0f, -30f), new Vector2(300f, 56f), open ? ContentArt.Lemon.Lighten(0.4f) : ContentArt.Cocoa.Darken(0.3f), 10f) with { OutlineWidth = 0f },
        };
        for (var i = -1; i <= 1; i++)
        {
            // Turns the slot spacing into picture pixels, giving recess centres at -100, 0 and
            // 100. The 100 must match the scale the sprite is shown at, or the recesses drift away
            // from the drop areas.
            shapes.Add(VectorShape.RoundedRectangle(c + new Vector2(i * SLOT_SPACING * 100f, 34f), new Vector2(74f, 48f), ContentArt.Cocoa.Darken(0.45f), 8f) with { OutlineWidth = 0f });
        }

        if (!open)
        {
            shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -18f), new Vector2(30f, 24f), ContentArt.Lemon)));
            shapes.Add(VectorShape.Capsule(c + new Vector2(-9f, -30f), c + new Vector2(9f, -30f), 4f, ContentArt.Slate) with { OutlineWidth = 0f });
        }

        return shapes;
    });

    private static Sprite? CrownSprite() => ContentArt.Sprite("livingroom/case-crown", 90, 50, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-40f, 20f), c + new Vector2(-40f, -16f), c + new Vector2(-20f, 2f), c + new Vector2(0f, -22f), c + new Vector2(20f, 2f), c + new Vector2(40f, -16f), c + new Vector2(40f, 20f)], ContentArt.Lemon, 4f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 8f), 6f, ContentArt.Berry)),
    ]);
}
