/*
 * Describes the skill gifts as data and turns them into saved templates. Chapters lists each
 * chapter's box and pieces; Register walks that table, registers every entry under its folder and
 * guid with a builder that assembles the object on a given root, and then adds the starter kit,
 * which belongs to no chapter. TemplateGuids reads the same table, so both stay in step when an
 * entry is added.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.GirlsHouse;
using Skiv;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Skills;

/// <summary>
/// The things skills give: per chapter, the gift box the drone brings (a tap opens it into its gift) and the three
/// shop pieces it may hold, in the chapter's item folder; and the starter kit, a box that opens into the dance cap.
/// </summary>
public static class SkivGiftTemplates
{
    public const string STARTER_KIT_NAME = "Skiv_Starter_Kit";
    public const string STARTER_KIT_GUID = "64a94cbe-f687-4d8c-9352-7f9af15b35d3";
    public const string STARTER_KIT_PATH = "Level/CrossItems/13_Skiv/" + STARTER_KIT_NAME;
    public const string CAP_SKIN = PlaceClothes.HAT_SKIN;

    /// <summary>
    /// Pixels, for the width and the height alike. It equals the size GiftBoxShapes is written for,
    /// so boxes are drawn here at scale 1.
    /// </summary>
    private const int BOX_SIZE = 60;
    /// <summary>
    /// Pixels; it matches the 70 by 70 canvas of SkivArt.Item, and the touch shape is computed from
    /// it, so change the two together.
    /// </summary>
    private const int ITEM_SIZE = 70;

    /// <summary>
    /// The piece pictures are requested while this table is initialised, before Register runs, and
    /// each record keeps its own. The key given to SkivArt.Item need not resemble the piece's name:
    /// Gold_Sneakers uses "sneakers".
    /// </summary>
    public static readonly Chapter[] Chapters =
    [
        new(SkillType.HipHop, "Gift_Box_SE1_HipHop", "78fa7eda-212a-453b-9e23-2c1c09f84bf0",
        [
            new("Boombox", "e9926eee-f808-44bb-8475-0094c1ba18b5", SkivArt.Item("boombox")),
            new("Neon_Sign", "9f1bd470-3032-4418-98e4-f75df3f9b598", SkivArt.Item("neon")),
            new("Gold_Sneakers", "a22263cb-b67e-4c86-97ff-a84553b9719e", SkivArt.Item("sneakers")),
        ]),
        new(SkillType.HipHop_SE1_C2, "Gift_Box_SE1_HipHop_C2", "2d2ac5e8-cf15-4138-97cf-b727794715e0",
        [
            new("Turntable", "eb0b80bb-e6b4-4526-885c-e643b19e7090", SkivArt.Item("turntable")),
            new("Microphone", "7157799d-4cc5-4318-b4cd-840623898326", SkivArt.Item("mic")),
            new("Dance_Trophy", "70479ea7-014e-46f2-9d72-5307b1fec20b", SkivArt.Item("trophy")),
        ]),
        new(SkillType.MovieStar_SE2_C1, "Gift_Box_SE2_MovieStar", "f39476a7-960b-4c56-b718-5b325d6ebfe8",
        [
            new("Clapper_Board", "67cfe242-15e5-49bc-9f3f-107d579a3152", SkivArt.Item("clapper")),
            new("Walk_Star", "c183b108-88d1-4d91-a8f6-4afad229451a", SkivArt.Item("star")),
            new("Film_Camera", "41c58d1b-e4e1-4a6c-8d58-a07f05218d8b", SkivArt.Item("camera")),
        ]),
    ];

    /// <summary>Every template guid made here, for the saved-template table.</summary>
    public static IEnumerable<string> TemplateGuids => Chapters.SelectMany(static c => c.Items.Select(static i => i.Guid).Prepend(c.BoxGuid)).Append(STARTER_KIT_GUID);

    /// <summary>
    /// Ends in a slash so that a box or piece name can be appended directly. The last folder is the
    /// enum name itself: for HipHop_SE1_C2 the path closes with "/HipHop_SE1_C2/".
    /// </summary>
    public static string FolderOf(SkillType type) => SkivUtils.SKIV_ITEMS_FOLDER_BASE + SkivUtils.GetCleanSkillName(type) + "_" + SkivUtils.GetSkillCode(type) + "/" + type + "/";

    public static void Register()
    {
        foreach (var chapter in Chapters)
        {
            var folder = FolderOf(chapter.Skill);
            GirlsLivingRoomKitchenThings.RegisterSavedTemplate(folder + chapter.BoxName, chapter.BoxGuid, root =>
            {
                // Y grows downwards in the drawing, so subtracting half the box, 30, puts the
                // centre above the bottom line and the box stands on it.
                var model = GirlsLivingRoomKitchenThings.DrawSavedThing(root, "skills/" + chapter.BoxName, BOX_SIZE, BOX_SIZE, (c, bottom) => SkivArt.GiftBoxShapes(new Vector2(c.X, bottom - BOX_SIZE / 2f), BOX_SIZE));
                root.AddComponent<LevelTransformableCustomItemHandler>();
                return model;
            });
            foreach (var item in chapter.Items)
            {
                // The builder below captures this piece, so whenever it runs it uses the picture
                // belonging to its own guid.
                var look = item;
                GirlsLivingRoomKitchenThings.RegisterSavedTemplate(folder + item.Name, item.Guid, root =>
                {
                    root.AddComponent<SpriteView>().Sprite = look.Picture;
                    // Converts the picture's pixels to world units for the shape.
                    var size = new Vector2(ITEM_SIZE) / ContentArt.PIXELS_PER_UNIT;
                    // The box is centred half its height above the root, so it spans from 0 to
                    // size.Y and the root's origin lies at the piece's base.
                    root.AddComponent<Trov.Shapes.CShape>().cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
                    var model = root.AddComponent<PDSceneObject>();
                    root.AddComponent<LevelItem>();
                    return model;
                });
            }
        }

        // Same drawing as a chapter box, in teal, but its content is fixed here instead of coming
        // from a chapter.
        GirlsLivingRoomKitchenThings.RegisterSavedTemplate(STARTER_KIT_PATH, STARTER_KIT_GUID, root =>
        {
            var model = GirlsLivingRoomKitchenThings.DrawSavedThing(root, "skills/starter-kit", BOX_SIZE, BOX_SIZE, (c, bottom) => SkivArt.GiftBoxShapes(new Vector2(c.X, bottom - BOX_SIZE / 2f), BOX_SIZE, ContentArt.Teal));
            var opener = root.AddComponent<LevelTransformableCustomItemHandler>();
            // The reference names the plain clothing template, and the next call supplies the
            // cap's skin name for the character; together they describe the one item this box
            // opens into.
            opener.SetPrefabReference(new PDPrefabReference { prefabGuid = PlaceClothes.PLAIN_TEMPLATE_GUID });
            opener.SetClothingName(CAP_SKIN, SpineType.Character);
            return model;
        });
    }

    /// <summary>A chapter's gift box and the pieces it may hold.</summary>
    public sealed record Chapter(SkillType Skill, string BoxName, string BoxGuid, Item[] Items);

    /// <summary>
    /// Picture may be null, and Register passes it to the SpriteView as it is.
    /// </summary>
    public sealed record Item(string Name, string Guid, Sprite? Picture);
}
