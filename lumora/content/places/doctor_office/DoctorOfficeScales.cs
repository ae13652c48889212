/*
 * Builds the weighing and measuring props of the doctor's office from code-drawn pictures and
 * components. Build is the entry point: it stands the floor scales on the ground, then makes the
 * table, because the table scale and the balance become its children and are placed relative to
 * it. Each scale has its handler wired by hand with the drop areas it works on and a text view or
 * rig to show the result. The loose things to weigh come from Thing, which gives them a picture, a
 * box, a fixed id and a LevelItem.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Engine.Text;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.DoctorOffice;

/// <summary>
/// The office's scales: a person scale on the floor, a height rod beside it, a table scale with a kettlebell and
/// weights, and a balance whose pans take what is put on them.
/// </summary>
public static class DoctorOfficeScales
{
    public const string SCALES_SKELETON = "Skeletons/Scales/Scales";
    public const float PERSON_SCALE_X = -5.6f;
    public const float HEIGHT_ROD_X = -3f;
    /// <summary>
    /// This and BALANCE_X also decide the table: its centre is their midpoint and its width their
    /// distance plus 2 units, so moving either one moves and resizes the table.
    /// </summary>
    public const float TABLE_SCALE_X = -0.2f;
    public const float BALANCE_X = 2.6f;
    public const float WEIGHTS_X = 0.6f;
    /// <summary>
    /// The table's drop area ends at this height, and the table scale and the balance have their
    /// origin here. The table's picture has its own pixel heights, which must be kept in step.
    /// </summary>
    public const float TABLE_HEIGHT = 0.9f;
    public const float ROD_TOP = 3.2f;
    /// <summary>A pan's top above its bone: half the pan's drawn height.</summary>
    public const float PAN_TOP = 0.08f;
    public const string PERSON_SCALE_GUID = "56804dd3-f021-40d8-a924-97c54c252151";
    public const string HEIGHT_ROD_GUID = "5b3532c5-62b8-4c09-b6a8-f65af59c7266";
    public const string TABLE_SCALE_GUID = "7f599b03-df37-43ab-b448-f47df3378e76";
    public const string BALANCE_GUID = "f02b5ca7-b139-494d-8258-052a54fbedcc";
    public const string LEFT_PAN_GUID = "7d279d51-9274-4b63-94b3-a58a96d6653b";
    public const string RIGHT_PAN_GUID = "cc3a56f9-557f-406f-ba89-39c9aebfc576";
    public const string KETTLEBELL_GUID = "8419c3b7-80a1-4287-96a7-0cb67b4dd3ae";
    public const string TABLE_GUID = "225cf126-8e61-47f5-b2cf-c4d1ec66d636";
    public const string MEASURE_SOUND = "Height_Rod_Measure";
    public const string WEIGH_SOUND = "Scale_Weigh";

    /// <summary>
    /// The length sets how many weights Build makes, and Weight reads s_weightColors at the same
    /// index, so a new id needs a colour too or Weight throws.
    /// </summary>
    private static readonly string[] s_weightGuids = ["882ed22d-45f3-44ba-9095-24a0382f8ec2", "ba4341ea-ccae-4bab-998b-1c22e4d54ae3", "41755a69-771a-4a5f-9776-411ec973deb2"];

    public static void Build(float groundTop)
    {
        PersonScale(new Vector2(PERSON_SCALE_X, groundTop));
        HeightRod(new Vector2(HEIGHT_ROD_X, groundTop));
        // Centred between the two instruments: (-0.2 + 2.6) / 2 = 1.2.
        var table = Table(new Vector2((TABLE_SCALE_X + BALANCE_X) / 2f, groundTop));
        // Subtracting the table's x turns a world x into a child's offset: -0.2 - 1.2 = -1.4 here,
        // and 2.6 - 1.2 = 1.4 for the balance.
        TableScale(table, new Vector2(TABLE_SCALE_X - table.Transform.Position.X, TABLE_HEIGHT));
        Balance(table, new Vector2(BALANCE_X - table.Transform.Position.X, TABLE_HEIGHT));
        // This comes to x = -1.4, just past the table's left end at -1.2.
        Kettlebell(new Vector2(TABLE_SCALE_X - 1.2f, groundTop));
        for (var i = 0; i < s_weightGuids.Length; i++)
        {
            // Under the table, where there is room for them drawn big enough to tell apart.
            Weight(i, new Vector2(WEIGHTS_X + (i * 0.8f), groundTop));
        }
    }

    /// <summary>
    /// The shapes are placed in pixels from the middle and bottom of the picture, with y growing
    /// downward, so bottom minus a value means that far above the floor. Later shapes cover earlier
    /// ones, as the dark screen does its cream casing.
    /// </summary>
    public static LevelWeightAvatarIDHandler PersonScale(Vector2 position)
    {
        var body = PlaceFurniture.Furniture("Person Scale", position, PlaceFurniture.StandingSprite("doctor/person-scale", 260, 220, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 95f, bottom - 100f), new Vector2(14f, 180f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 95f, bottom - 190f), new Vector2(90f, 50f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X + 95f, bottom - 190f), new Vector2(76f, 36f), ContentArt.Ink, 6f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 20f, bottom - 10f), new Vector2(180f, 20f), ContentArt.Sky, 8f), ContentArt.LARGE_OUTLINE),
        ]));
        body.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        // The area is placed by its centre, so taking off half the thickness keeps its upper edge
        // at 0.2 whatever AREA_THICKNESS is.
        var area = PlaceFurniture.Area<LevelDropArea>("Person Scale Top", body, PERSON_SCALE_GUID, new Vector2(-0.2f, 0.2f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));
        // Switched on for the person scale and the height rod, where characters stand; the table,
        // its scale and the pans leave this setting alone.
        area.SetCanConsumeCharacters(true);
        // These are the proportions of the 260 by 220 pixel picture, so change both together.
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(body, new Vector2(2.6f, 2.2f));
        var scale = area.SceneObject.AddComponent<LevelWeightAvatarIDHandler>()!;
        scale._dropArea = area;
        // This offset puts the text on the dark screen, drawn 95 pixels right of the middle and
        // 190 above the bottom; move the two together.
        scale._textMesh = Display(body, new Vector2(0.95f, 1.9f), 26f);
        return scale;
    }

    /// <summary>
    /// Laid out like the person scale, but with a marker on its own object and sprite, so that the
    /// handler can be given something to move apart from the rod's picture.
    /// </summary>
    public static LevelWeightHeightMeasureHandler HeightRod(Vector2 position)
    {
        var body = PlaceFurniture.Furniture("Height Rod", position, PlaceFurniture.StandingSprite("doctor/height-rod", 200, 380, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 60f, bottom - 352f), new Vector2(96f, 44f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X - 60f, bottom - 352f), new Vector2(82f, 32f), ContentArt.Ink, 6f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 60f, bottom - 170f), new Vector2(18f, 330f), ContentArt.Cream, 6f), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(1, 10).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X - 52f, bottom - (i * 30f)), new Vector2(12f, 3f), ContentArt.Ink, 0f) with { OutlineWidth = 0f }),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 6f), new Vector2(190f, 12f), ContentArt.Leaf, 6f)),
        ]));
        body.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        var area = PlaceFurniture.Area<LevelDropArea>("Height Rod Floor", body, HEIGHT_ROD_GUID, new Vector2(0.1f, 0.12f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(body, new Vector2(2f, 3.8f));

        var marker = new SceneObject("Height Rod Marker", body.Transform);
        marker.Transform.LocalPosition = new Vector3(-0.3f, 0.2f, 0f);
        var view = marker.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("doctor/height-marker", 70, 20, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(66f, 14f), ContentArt.Coral, 5f))]);
        view.SortingOrder = 2;

        var rod = area.SceneObject.AddComponent<LevelWeightHeightMeasureHandler>()!;
        rod._dropArea = area;
        rod._movingObject = marker;
        // The limits are world heights, while the marker's position is local to the rod, so
        // position.Y is added. With the ground at -2 they would run from -1.8 to 1.2, and the
        // lower one is where the marker starts.
        rod._minValue = position.Y + 0.2f;
        rod._maxValue = position.Y + ROD_TOP;
        rod._soundName = MEASURE_SOUND;
        rod._textMesh = Display(body, new Vector2(-0.6f, 3.52f), 24f);
        return rod;
    }

    private static SceneObject Table(Vector2 position)
    {
        // The table reaches one unit past each instrument: 2.6 + 0.2 + 2 = 4.8 units, from x =
        // -1.2 to 3.6. The cast drops any fraction of a pixel.
        var width = (int)((BALANCE_X - TABLE_SCALE_X + 2f) * ContentArt.PIXELS_PER_UNIT);
        var table = PlaceFurniture.Furniture("Scales Table", position, PlaceFurniture.StandingSprite("doctor/table", width, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - (width / 2f) + 20f, bottom - 40f), new Vector2(14f, 80f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + (width / 2f) - 20f, bottom - 40f), new Vector2(14f, 80f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 84f), new Vector2(width, 14f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
        ]));
        // Lower than the table scale's -18 and the balance's -17, so that both show in front of
        // the table.
        table.GetComponent<TrovSortingGroup>()!.SortingOrder = -20;
        PlaceFurniture.Area<LevelDropArea>("Scales Table Top", table, TABLE_GUID, new Vector2(0f, TABLE_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(width / ContentArt.PIXELS_PER_UNIT, PlaceFurniture.AREA_THICKNESS));
        return table;
    }

    /// <summary>
    /// The handler sits on the scale's own object, not on its drop area as with the person scale.
    /// The two objects need separate ids: TABLE_SCALE_GUID goes to the area and the literal to the
    /// body.
    /// </summary>
    private static LevelWeightCalculater TableScale(SceneObject table, Vector2 local)
    {
        var body = new SceneObject("Table Scale", table.Transform);
        body.Transform.LocalPosition = new Vector3(local, 0f);
        var view = body.AddComponent<SpriteView>()!;
        view.Sprite = PlaceFurniture.StandingSprite("doctor/table-scale", 130, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(110f, 60f), ContentArt.Lilac, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(70f, 30f), ContentArt.Ink, 6f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 64f), new Vector2(130f, 10f), ContentArt.Slate, 4f)),
        ]);
        body.AddComponent<TrovSortingGroup>().SortingOrder = -18;
        // Counted from the table top, as the scale stands there: the upper edge is 0.9 + 0.7 = 1.6
        // above the ground.
        var area = PlaceFurniture.Area<LevelDropArea>("Table Scale Top", body, TABLE_SCALE_GUID, new Vector2(0f, 0.7f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        var scale = body.AddComponent<LevelWeightCalculater>()!;
        scale._dropArea = area;
        scale._textMesh = Display(body, new Vector2(0f, 0.24f), 24f);
        scale._soundName = WEIGH_SOUND;
        scale._soundPlayer = body.AddComponent<GameSoundPlayer>();
        body.AddComponent<PDSceneObject>().SetSceneGuid("34e9efd4-d871-44fc-b599-8139cd43f1cd");
        return scale;
    }

    /// <summary>
    /// Beam and pans are one skeletal rig instead of drawn shapes. The same player goes to the
    /// handler and to both pans, so the pans follow the very rig the handler holds.
    /// </summary>
    private static LevelSpineScaleItemHandler Balance(SceneObject table, Vector2 local)
    {
        var obj = new SceneObject("Balance", table.Transform);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        var player = obj.AddComponent<RigPlayer>()!;
        player.Data = Resources.Load<RigData>(SCALES_SKELETON);
        player.InitialAnimation = "idle";
        obj.AddComponent<RigMeshView>()!.SortingOrder = -17;
        obj.AddComponent<PDSceneObject>().SetSceneGuid(BALANCE_GUID);
        var balance = obj.AddComponent<LevelSpineScaleItemHandler>()!;
        balance._scale = player;
        // The bone names must match the rig loaded from SCALES_SKELETON, and the sides must not be
        // swapped, since the handler keeps them in separate fields.
        balance._leftDropArea = Pan(obj, player, "Balance Left Pan", LEFT_PAN_GUID, "Pan_L");
        balance._rightDropArea = Pan(obj, player, "Balance Right Pan", RIGHT_PAN_GUID, "Pan_R");
        balance._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        return balance;
    }

    // Each pan rides on its bone, so what lies on it goes down and up with it instead of hanging where the pan was.
    private static LevelDropArea Pan(SceneObject balance, RigPlayer player, string name, string guid, string bone)
    {
        // No position is set here, because BoneFollow takes it from the bone.
        var area = new SceneObject(name, balance.Transform);
        var follow = area.AddComponent<BoneFollow>()!;
        follow.Player = player;
        follow.BoneName = bone;
        // Lowering the box by half its thickness puts its upper edge PAN_TOP above the bone: a
        // thickness of 0.1 would give a centre at 0.03 and a top at 0.08.
        area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = PlaceFurniture.AREA_THICKNESS, offset = new Vector2(0f, PAN_TOP - (PlaceFurniture.AREA_THICKNESS / 2f)) };
        area.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return area.AddComponent<LevelDropArea>()!;
    }

    private static void Kettlebell(Vector2 position)
    {
        // The handle is a fill with zero alpha and a thick outline, so one can see through it. It
        // comes first so that the round body covers its lower part.
        var bell = Thing("Kettlebell", KETTLEBELL_GUID, position, 60, 64, (c, bottom) =>
        [
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 46f), new Vector2(36f, 30f), ContentArt.Slate with { A = 0f }, 12f) with { Outline = ContentArt.Slate, OutlineWidth = 8f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 22f), 24f, ContentArt.Slate)) with { Shadow = true },
        ]);
        // Using the constant of LevelWeightCalculater keeps the bell's label equal to the one that
        // class declares.
        bell.SceneObject.AddComponent<LevelLabelHandler>().Label = LevelWeightCalculater.KETTLEBELL_LABEL;
    }

    private static readonly Color[] s_weightColors = [ContentArt.Coral, ContentArt.Leaf, ContentArt.Sky];

    /// <summary>
    /// The index must be 0 to 2, the range of both arrays, while the name counts from 1.
    /// </summary>
    private static void Weight(int index, Vector2 position)
    {
        var color = s_weightColors[index];
        // Sizes grow with the index: 50 by 64, 54 by 70 and 58 by 76 pixels. This shapes the
        // picture and the box only; no weight value is set here.
        var width = 50 + (index * 4);
        var height = 64 + (index * 6);
        // Subtracting index / 2 centres the row of dots: the second weight has them at -6.5 and
        // 6.5, the third at -13, 0 and 13. The handle takes the top 26 pixels, so the dots sit
        // halfway up what remains.
        Thing($"Weight {index + 1}", s_weightGuids[index], position, width, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 12f, bottom - height + 10f), new Vector2(c.X - 12f, bottom - height + 26f), 4f, color.Darken(0.2f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 12f, bottom - height + 10f), new Vector2(c.X + 12f, bottom - height + 26f), 4f, color.Darken(0.2f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 12f, bottom - height + 8f), new Vector2(c.X + 12f, bottom - height + 8f), 4f, color.Darken(0.2f))),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - (width / 2f) + 8f, bottom - height + 26f), new(c.X + (width / 2f) - 8f, bottom - height + 26f), new(c.X + (width / 2f), bottom), new(c.X - (width / 2f), bottom)], color, 8f)) with { Shadow = true },
            // One, two or three dots: which weight it is, for a child who cannot read numbers yet.
            .. Enumerable.Range(0, index + 1).Select(dot => VectorShape.Circle(new Vector2(c.X + ((dot - (index / 2f)) * 13f), bottom - ((height - 26f) / 2f)), 5f, ContentArt.Cream) with { OutlineWidth = 0f }),
        ]);
    }

    /// <summary>
    /// The view hangs on a child object, so local is counted from the owner and the text moves with
    /// it. It is returned without text, for the caller to hand to a handler.
    /// </summary>
    internal static TextView Display(SceneObject owner, Vector2 local, float fontSize)
    {
        var screen = new SceneObject(owner.Name + " Display", owner.Transform);
        screen.Transform.LocalPosition = new Vector3(local, 0f);
        var text = screen.AddComponent<TextView>()!;
        text.FontSize = fontSize;
        text.Color = ContentArt.Leaf.Lighten(0.3f);
        text.SortingOrder = 5;
        return text;
    }

    /// <summary>
    /// The position is where the foot stands, in world space, as the object has no parent. The name
    /// also names the picture, "Weight 1" giving "doctor/weight-1", so different things need
    /// different names.
    /// </summary>
    internal static LevelItem Thing(string name, string guid, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("doctor/" + name.ToLowerInvariant().Replace(' ', '-'), width, height, shapes);
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        // The origin is at the foot, so the box is lifted by half its height to cover the picture
        // from the ground up.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        return obj.AddComponent<LevelItem>();
    }
}
