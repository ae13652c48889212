/*
 * Furnishes a make-up place: a table, a friend on either side and six tools in a row on top. Build
 * widens the room, sets the table and the friends, then lays out the tools at even steps. Each
 * tool method makes one object and adds a handler that holds the category, skin and colour it puts
 * on, or the categories it wipes off. Most tools also get a second component for use in the hand,
 * which points at the first, so both ways of using a tool act on the same data. The public
 * overloads make the same tools elsewhere under a GUID of the caller's choice.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// A make-up table past the café, with two friends facing each other across it, near enough to make each other up: a lipstick, a cheek powder, a brush,
/// an eye shadow, a puff that wipes cheeks and eye shadow off, and a hand mirror. Dragged over a face, given to a
/// friend or dropped on a cheek, each changes the face, and the friends keep their make-up.
/// </summary>
public static class FashionShopMakeupTable
{
    /// <summary>
    /// Leaves 0.8 of floor beyond the right friend, who stands at 24.7.
    /// </summary>
    public const float ROOM_RIGHT_EDGE = 25.5f;
    public const float TABLE_X = 22.6f;
    public const float TABLE_HEIGHT = 1f;
    public const float TABLE_WIDTH = 2.6f;
    /// <summary>
    /// The row starts 0.2 inside the table's left edge (21.3) and its sixth tool stands at 21.5 + 5
    /// x 0.44 = 23.7, 0.2 inside the right edge (23.9). A seventh would be at 24.14, off the table.
    /// </summary>
    public const float FIRST_THING_X = TABLE_X - 1.1f;
    /// <summary>
    /// A little more than the widest tool, 0.4, so that neighbours do not overlap.
    /// </summary>
    public const float SPACING = 0.44f;
    /// <summary>
    /// Half a unit left of the table's edge; the right friend stands 0.8 from the other edge.
    /// </summary>
    public const float LEFT_FRIEND_X = 20.8f;
    public const float RIGHT_FRIEND_X = 24.7f;
    public const int LEFT_FRIEND_ID = 250_303;
    public const int RIGHT_FRIEND_ID = 250_304;
    public const string LEFT_FRIEND = "Lou";
    public const string RIGHT_FRIEND = "Noor";
    public const string LIPSTICK = "Lipstick";
    public const string CHEEK_POWDER = "Cheek Powder";
    public const string BRUSH = "Makeup Brush";
    public const string EYE_SHADOW = "Eye Shadow";
    public const string PUFF = "Powder Puff";
    public const string HAND_MIRROR = "Hand Mirror";
    /// <summary>
    /// The one skin name shared by the tools that put make-up on; what sets them apart is the
    /// category and the colour.
    /// </summary>
    public const string COLOR_SKIN = "2_Color";

    public static readonly Color LipstickColor = ContentArt.Lilac.Darken(0.3f);
    public static readonly Color CheekColor = ContentArt.Coral;
    public static readonly Color BrushColor = ContentArt.Berry.Lighten(0.3f);
    public static readonly Color EyeShadowColor = ContentArt.Sky;

    /// <summary>What the puff wipes: the powder and the shadow over the eyes (worn as brows), never the lips, which are part of the face.</summary>
    public static readonly CharacterCategoryType[] WipedCategories = [CharacterCategoryType.Face_Cheeks, CharacterCategoryType.Eyebrows];

    // An open compact: touched over its standing lid and its pan.
    private static readonly Vector2 s_compactTouch = new(0.4f, 0.6f);

    private const string TABLE_TOP_GUID = "5b3e8d1f-7a2c-4f69-9e04-c1d6a8b2f375";

    /// <summary>
    /// Call it once per scene, since the table, the friends and the tools have fixed GUIDs.
    /// </summary>
    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        Table(new Vector2(TABLE_X, groundTop));
        Friend(LEFT_FRIEND, "a6d2f8c4-3e1b-4b97-8f05-2c7e9a1d4b63", LEFT_FRIEND_ID, new Vector2(LEFT_FRIEND_X, groundTop), facingRight: true, ContentArt.Sand, ContentArt.Teal);
        Friend(RIGHT_FRIEND, "e1c7a3f9-5d2b-4e86-b4a0-9f3d6c8e2a17", RIGHT_FRIEND_ID, new Vector2(RIGHT_FRIEND_X, groundTop), facingRight: false, ContentArt.Ink, ContentArt.Lemon);
        // The top edge of the table's drop area lies at this same height, so the tools start out
        // resting on it.
        var top = groundTop + TABLE_HEIGHT;
        var x = FIRST_THING_X;
        // Gives the current place and then moves x on by one step, so the order of the calls below
        // is the order on the table from left to right.
        Vector2 Next()
        {
            var at = new Vector2(x, top);
            x += SPACING;
            return at;
        }

        Lipstick(Next());
        CheekPowder(Next());
        Brush(Next());
        EyeShadow(Next());
        Puff(Next());
        HandMirror(Next());
    }

    private static void Friend(string name, string guid, int id, Vector2 position, bool facingRight, Color hair, Color shirt)
    {
        // When no person comes back, this friend is left out and the rest of the corner is still
        // built.
        if (PlacePeople.Person(name, guid, id, position) is not { } person)
        {
            return;
        }

        // A person faces left as created, so only the one who should face right is mirrored. Abs
        // makes the result negative whichever sign the scale had, so nobody is flipped back by
        // accident.
        if (facingRight)
        {
            var scale = person.Transform.LocalScale;
            person.Transform.LocalScale = new Vector3(-MathF.Abs(scale.X), scale.Y, scale.Z);
        }

        // The "!" here and on later AddComponent calls only quiets the compiler's null warning; it
        // checks nothing at run time.
        var look = person.SceneObject.AddComponent<PlacePersonLook>()!;
        look.Hair = hair;
        look.Shirt = shirt;
    }

    private static void Table(Vector2 position)
    {
        // The drawing takes its size from the table's constants, so picture and drop area grow
        // together. The cast cuts off fractions of a pixel.
        const int WIDTH = (int)(TABLE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int HEIGHT = (int)(TABLE_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        const int MIRROR = 120;
        var wood = ContentArt.Cream.Darken(0.08f);
        // Painted from back to front: the mirror, the legs, the drawer and last the board, which
        // covers the upper ends of the legs. The extra height above the board is for the mirror,
        // which is only part of the picture.
        var sprite = PlaceFurniture.StandingSprite("dressing/makeup-table", WIDTH, HEIGHT + MIRROR + 20, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - HEIGHT - MIRROR / 2f - 10f), new Vector2(MIRROR * 0.8f, MIRROR), ContentArt.Lilac.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(new Vector2(c.X - 10f, bottom - HEIGHT - MIRROR / 2f - 20f), new Vector2(MIRROR * 0.5f, MIRROR * 0.7f), ContentArt.Sky.Lighten(0.4f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - WIDTH / 2f + 16f, bottom - HEIGHT / 2f), new Vector2(16f, HEIGHT), wood.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + WIDTH / 2f - 16f, bottom - HEIGHT / 2f), new Vector2(16f, HEIGHT), wood.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 24f), new Vector2(WIDTH - 20f, 34f), ContentArt.Berry.Lighten(0.35f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 6f), new Vector2(WIDTH, 14f), wood), ContentArt.LARGE_OUTLINE),
        ]);
        var table = PlaceFurniture.Furniture("Makeup Table", position, sprite);
        var thickness = PlaceFurniture.AREA_THICKNESS;
        // Centred half a thickness below the table's height, so that its upper edge, where things
        // rest, is at exactly TABLE_HEIGHT.
        PlaceFurniture.Area<LevelDropArea>("Makeup Table Top", table, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT - thickness / 2f), new Vector2(TABLE_WIDTH, thickness));
    }

    // A lipstick paints the lips as it passes over a face, and its holder can put it on.
    private static void Lipstick(Vector2 position) => Lipstick(position, "3f9a1c7e-2d5b-4e08-a6c3-8b1f4d7e9a26");

    /// <summary>
    /// For a lipstick anywhere else: pass a GUID of its own, because the private overload's GUID
    /// belongs to the one on this table.
    /// </summary>
    public static void Lipstick(Vector2 position, string sceneGuid)
    {
        // The touch size is the 38 by 62 pixel drawing at 100 pixels to a unit; change the two
        // together.
        var obj = GirlsLivingRoomTable.Thing(LIPSTICK, sceneGuid, position, LipstickSprite(), 0.38f, 0.62f);
        var paint = obj.AddComponent<LevelMakeupDragItemHandler>()!;
        SetMakeup(paint, CharacterCategoryType.Mouth, LipstickColor);
        // Points at the drag handler instead of holding its own copy, so the lips get one colour
        // whether the lipstick is dragged or put on by its holder.
        obj.AddComponent<LevelCALipstickItemHandler>()!._makeupDragItemHandler = paint;
    }

    // A cheek powder is used up when dropped on a face.
    private static void CheekPowder(Vector2 position)
    {
        var obj = GirlsLivingRoomTable.Thing(CHEEK_POWDER, "c82e4b6a-9f1d-4c37-b5e2-6a0d3f8c1b94", position, CompactSprite("dressing/cheek-powder", CheekColor), s_compactTouch.X, s_compactTouch.Y);
        var powder = obj.AddComponent<LevelMakeupDropItemHandler>()!;
        // The same category as the brush, so both tools colour the same part of the face, each in
        // its own shade.
        powder._categoryType = CharacterCategoryType.Face_Cheeks;
        powder._skinName = COLOR_SKIN;
        powder._color = CheekColor;
    }

    // A brush powders the cheeks of a face it passes over, or of its holder or the friend facing the holder.
    private static void Brush(Vector2 position) => Brush(position, "7d4b2e9f-1a6c-4f83-9b05-e3c8a2d6f471");

    /// <summary>
    /// Hands back the brush's handler, so that a caller can go on working with it, for instance to
    /// load another dose.
    /// </summary>
    public static LevelMakeupBrushItemHandler Brush(Vector2 position, string sceneGuid)
    {
        var obj = GirlsLivingRoomTable.Thing(BRUSH, sceneGuid, position, BrushSprite(), 0.38f, 0.66f);
        // The powder on its tip shows the dose it carries; it comes with one of cheek powder.
        var powder = new SceneObject("Makeup Brush Powder", obj.Transform);
        // Matches the middle of the bristles, drawn 48 pixels above the foot in BrushSprite; move
        // both together.
        powder.Transform.LocalPosition = new Vector3(0f, 0.48f, 0f);
        var powderView = powder.AddComponent<SpriteView>()!;
        // White, so that a tint laid over it shows as the plain colour.
        powderView.Sprite = ContentArt.Sprite("dressing/makeup-brush-powder", 14, 16, c => [VectorShape.Ellipse(c, new Vector2(13f, 15f), Color.White) with { OutlineWidth = 0f }]);
        powderView.SortingOrder = 1;
        var brush = obj.AddComponent<LevelMakeupBrushItemHandler>()!;
        // Set before Load, so the view is in place when the first dose goes in.
        brush._powder = powderView;
        // The first and second colour are the same, so the dose has a single shade.
        brush.Load(new LevelCharacterMakeupData { CategoryType = CharacterCategoryType.Face_Cheeks, SkinName = COLOR_SKIN, Color = BrushColor, SecondColor = BrushColor });
        obj.AddComponent<LevelCAMakeupBrushItemHandler>()!._makeupBrushItemHandler = brush;
        return brush;
    }

    // An eye shadow box: its colour goes on the holder or on the friend facing the holder.
    private static void EyeShadow(Vector2 position)
    {
        var obj = GirlsLivingRoomTable.Thing(EYE_SHADOW, "b1f6d3a8-4c9e-4a27-8e60-5d2b7f9c3e18", position, PaletteSprite(), s_compactTouch.X, s_compactTouch.Y);
        var colors = new SceneObject("Eye Shadow Colours", obj.Transform);
        // Puts the colours at the height of the pans, which are drawn 12 pixels above the foot.
        colors.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        var shape = colors.AddComponent<CShape>()!;
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.24f, height = 0.1f };

        // Off the pointer's list: a press on the box takes the box.
        shape.Enabled = false;
        var data = colors.AddComponent<LevelMakeupDataItemHandler>()!;
        // Eye shadow takes the place of the brows, which is why the puff's list names Eyebrows.
        data._categoryType = CharacterCategoryType.Eyebrows;
        data._skinName = COLOR_SKIN;
        // The one colour this box gives; the lilac and green pans are only drawn.
        data._color = EyeShadowColor;
        obj.AddComponent<LevelCAEyeShadowItemHandler>()!._makeupDataItemHandler = data;
    }

    // A puff wipes the powders off a face it passes over.
    private static void Puff(Vector2 position) => Puff(position, "e4a9c2f7-6b3d-4d15-a8e1-0f7b5c3d9a62");

    /// <summary>
    /// Makes a puff for any place under the given GUID. It carries no skin or colour, only the list
    /// of categories to clear.
    /// </summary>
    public static void Puff(Vector2 position, string sceneGuid)
    {
        var obj = GirlsLivingRoomTable.Thing(PUFF, sceneGuid, position, PuffSprite(), 0.4f, 0.6f);
        var remover = obj.AddComponent<LevelMakeupRemoverItemHandler>()!;
        remover._categoryTypes = WipedCategories;
        // Held, the puff is wiped over its holder's own face.
        obj.AddComponent<Game.Level.ContextualAnimation.LevelCAMakeupRemoverItemHandler>()!._levelMakeupRemoverItemHandler = remover;
    }

    // A hand mirror, folded shut until its holder looks into it.
    private static void HandMirror(Vector2 position)
    {
        // Put together here by hand, so the shape, the GUID and the sorting group must each be
        // added. The shape is raised by half its height because the origin is at the foot.
        var obj = new SceneObject(HAND_MIRROR);
        obj.Transform.Position = new Vector3(position, 0f);
        var view = obj.AddComponent<SpriteView>()!;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.4f, offset = new Vector2(0f, 0.2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid("9c5e7a3b-2f8d-4b61-a0c4-d6e1f9b3a785");
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var mirror = obj.AddComponent<LevelFoldableItem>()!;
        // The flag, the sprite on view and the folded sprite have to agree at the start, so
        // view.Sprite is set from the folded one below.
        mirror._isFolded = true;
        mirror._foldedSprite = MirrorSprite(isOpen: false);
        mirror._unfoldedSprite = MirrorSprite(isOpen: true);
        view.Sprite = mirror._foldedSprite;
        // Gets the foldable item, so that looking into the mirror can open the same object that is
        // held.
        obj.AddComponent<LevelCAHandMirrorItemHandler>()!._foldableItem = mirror;
    }

    /// <summary>
    /// Fills in the three values that a drag tool needs, with the shared skin name; category and
    /// colour are the caller's choice.
    /// </summary>
    private static void SetMakeup(LevelMakeupDragItemHandler tool, CharacterCategoryType category, Color color)
    {
        tool._categoryType = category;
        tool._skinName = COLOR_SKIN;
        tool._color = color;
    }

    // Each drawn bigger than life and standing up, with a shape of its own: a tall lipstick, an open compact, a fat
    // brush, a palette with its lid up and a puff with a ribbon loop.
    private static Sprite? LipstickSprite() => PlaceFurniture.StandingSprite("dressing/lipstick", 38, 62, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 17f), new Vector2(36f, 34f), ContentArt.Lemon.Darken(0.1f), 6f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(28f, 8f), ContentArt.Lemon.Darken(0.25f), 3f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 11f, bottom - 40f), new(c.X + 11f, bottom - 40f), new(c.X + 11f, bottom - 52f), new(c.X - 4f, bottom - 61f), new(c.X - 11f, bottom - 58f)], LipstickColor, 4f)),
    ]);

    /// <summary>
    /// Key and colour come in together: give each colour its own key, so that two compacts are not
    /// named as one picture.
    /// </summary>
    public static Sprite? CompactSprite(string key, Color color) => PlaceFurniture.StandingSprite(key, 40, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 40f), new Vector2(36f, 36f), ContentArt.Slate.Lighten(0.3f))),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 40f), new Vector2(26f, 26f), ContentArt.Sky.Lighten(0.45f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 11f), new Vector2(40f, 20f), ContentArt.Slate.Lighten(0.3f))) with { Shadow = true },
        VectorShape.Ellipse(new Vector2(c.X, bottom - 13f), new Vector2(28f, 11f), color) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The three pans are set out from the middle: (i - 1) x 12 gives -12, 0 and 12, and at 9
    /// pixels wide they leave gaps of 3.
    /// </summary>
    private static Sprite? PaletteSprite() => PlaceFurniture.StandingSprite("dressing/eye-shadow", 40, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 42f), new Vector2(38f, 34f), ContentArt.Ink.Lighten(0.25f), 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(40f, 24f), ContentArt.Ink.Lighten(0.25f), 6f)) with { Shadow = true },
        .. new[] { EyeShadowColor, ContentArt.Lilac, ContentArt.Leaf }.Select((colour, i) =>
            VectorShape.RoundedRectangle(new Vector2(c.X + ((i - 1) * 12f), bottom - 12f), new Vector2(9f, 14f), colour, 2f) with { OutlineWidth = 0f }),
    ]);

    /// <summary>
    /// The bristles' centre at 48 pixels is also where Brush puts the powder, and the 38 by 66 size
    /// is repeated there as the touch size.
    /// </summary>
    private static Sprite? BrushSprite() => PlaceFurniture.StandingSprite("dressing/makeup-brush", 38, 66, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 5f), new Vector2(c.X, bottom - 30f), 5f, ContentArt.Cocoa)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 31f), new Vector2(16f, 8f), ContentArt.Lemon.Darken(0.1f), 2f)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 48f), new Vector2(36f, 34f), ContentArt.Cream)),
    ]);

    /// <summary>
    /// The two ribbon strands run from 8 pixels either side to meet at 56 up, making the loop. They
    /// come first in the list so that the puff covers their lower ends.
    /// </summary>
    private static Sprite? PuffSprite() => PlaceFurniture.StandingSprite("dressing/powder-puff", 40, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 8f, bottom - 34f), new Vector2(c.X, bottom - 56f), 3f, ContentArt.Berry.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 8f, bottom - 34f), new Vector2(c.X, bottom - 56f), 3f, ContentArt.Berry.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(40f, 36f), ContentArt.Cream)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 32f), 6f, ContentArt.Berry.Lighten(0.1f))),
    ]);

    /// <summary>
    /// Open and folded share size, handle and frame, so one touch shape fits both and the mirror
    /// does not jump on opening. Only the inner disc differs: 9 pixels of sky glass when open, a 5
    /// pixel lemon dot when shut.
    /// </summary>
    private static Sprite? MirrorSprite(bool isOpen) => PlaceFurniture.StandingSprite(isOpen ? "dressing/hand-mirror-open" : "dressing/hand-mirror", 30, 40, (c, bottom) => isOpen
        ?
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 2f), new Vector2(c.X, bottom - 14f), 3f, ContentArt.Lilac)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 26f), 13f, ContentArt.Lilac)),
            VectorShape.Circle(new Vector2(c.X, bottom - 26f), 9f, ContentArt.Sky.Lighten(0.4f)) with { OutlineWidth = 0f },
        ]
        :
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 2f), new Vector2(c.X, bottom - 14f), 3f, ContentArt.Lilac)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 26f), 13f, ContentArt.Lilac)),
            VectorShape.Circle(new Vector2(c.X, bottom - 26f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
}
