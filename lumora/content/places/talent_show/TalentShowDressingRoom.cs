/*
 * Prepares and places the dressing room's items in two stages. RegisterTemplates and RegisterLooks
 * register item templates under fixed guids and paths, and clothing pictures under resource names;
 * Build then places the mirror, the dancer, the three garments and the sewing kit, referring to
 * the same paths, skins and guids. Registration therefore belongs before Build and before anything
 * is sewn. The sprite methods at the end only draw, and the registration and placing code calls
 * them for its pictures.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Sorting;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// The dressing room past backstage: a dancer at her mirror, dancing shoes, a show bag and a feather scarf to look at,
/// show off and put on, and a sewing kit whose needle sews the pink costume cloth into a bow or a cape.
/// </summary>
public static class TalentShowDressingRoom
{
    /// <summary>
    /// The room continues from backstage's right edge, and the positions below are offsets from it.
    /// The last item, the cloth, is at 8 of the 9 units, which leaves one unit free before RIGHT_X.
    /// </summary>
    public const float START = TalentShowBackstage.RIGHT_X;
    public const float WIDTH = 9f;
    public const float RIGHT_X = START + WIDTH;

    public const float MIRROR_X = START + 1.6f;
    public const float DANCER_X = START + 2.8f;
    public const float SHOES_X = START + 4f;
    public const float BAG_X = START + 5f;
    public const float SCARF_X = START + 6f;
    public const float NEEDLE_X = START + 7.2f;
    public const float CLOTH_X = START + 8f;

    public const string DANCER = "Dancer";
    public const int DANCER_ID = 262_103;
    public const string NEEDLE = "Sewing Needle";
    public const string CLOTH = "Costume Cloth";

    /// <summary>
    /// A skin name is a category and a variant parted by a slash. RegisterLooks turns the slash
    /// into an underscore for file names, while the fields below turn it into a space:
    /// "Legs_Shoes/3" gives "Legs_Shoes 3".
    /// </summary>
    public const string SHOES_SKIN = "Legs_Shoes/3";
    public const string BAG_SKIN = "Accessories_Body_Bags/3";
    public const string SCARF_SKIN = "Accessories_Body_Neck/3";
    public static readonly string Shoes = SHOES_SKIN.Replace('/', ' ');
    public static readonly string Bag = BAG_SKIN.Replace('/', ' ');
    public static readonly string Scarf = SCARF_SKIN.Replace('/', ' ');

    /// <summary>
    /// Used both to register the template and to place the garment, so the two steps cannot drift
    /// apart.
    /// </summary>
    public const string SHOES_TEMPLATE_PATH = "Level_TalentShow/DancingShoes";
    public const string BAG_TEMPLATE_PATH = "Level_TalentShow/ShowBag";
    public const string SCARF_TEMPLATE_PATH = "Level_TalentShow/FeatherScarf";
    public const string SHOES_PREFAB_GUID = "f7a6c418-d39b-4f02-8c2e-169fb2d4e4ba";
    public const string BAG_PREFAB_GUID = "08b7d529-e4ac-4013-9d3f-27a0c3e5f5cb";
    public const string SCARF_PREFAB_GUID = "19c8e63a-f5bd-4124-8e40-38b1d4f606dc";
    public const string BOW_GUID = "2ad9f74b-06ce-4235-9f51-49c2e50717ed";
    public const string CAPE_GUID = "3bea085c-17df-4346-8062-5ad3f61828fe";
    /// <summary>
    /// Kept by hand: a template added to this room needs its guid added here too. The guids of the
    /// placed objects are not part of it.
    /// </summary>
    public static readonly string[] TemplateGuids = [SHOES_PREFAB_GUID, BAG_PREFAB_GUID, SCARF_PREFAB_GUID, BOW_GUID, CAPE_GUID];

    /// <summary>The scarf's animations: looked at, liked, and put on round the neck.</summary>
    public static readonly string[] ScarfAnimations = ["Holding_Necklace_Like", "Holding_Necklace_Thinking", "Put_On_Necklace"];

    /// <summary>
    /// From here on the guids name the single objects Build places, not templates:
    /// SHOES_PREFAB_GUID stands for the kind of shoes, SHOES_GUID for the one pair on the floor.
    /// </summary>
    private const string DANCER_GUID = "4cfb196d-28e0-4457-8173-6be407293a0f";
    private const string SHOES_GUID = "5d0c2a7e-39f1-4568-9284-7cf5183a4b10";
    private const string BAG_GUID = "6e1d3b8f-4a02-4679-a395-8d06294b5c21";
    private const string SCARF_GUID = "7f2e4c90-5b13-478a-b4a6-9e173a5c6d32";
    private const string NEEDLE_GUID = "803f5da1-6c24-489b-85b7-af284b6d7e43";
    private const string CLOTH_GUID = "a25170c3-8e46-4abd-a7d9-c1406d9fa065";

    private const int WALL_ORDER = -30;

    // The bow is drawn a little bigger than its shapes, its two loops a finger tall.
    private const float BOW_GROW = 1.2f;

    /// <summary>The bow and the cape the needle sews.</summary>
    public static void RegisterTemplates()
    {
        // The size grows with the picture: 0.7 x 0.45 times 1.2 gives 0.84 x 0.54, the same factor
        // BowSprite draws with. The guid is the one the needle's crafting data names as a result.
        CraftingCorner.RegisterTemplate("Stage Bow", BOW_GUID, obj => CraftingCorner.Dress(obj, BowSprite(), 0.7f * BOW_GROW, 0.45f * BOW_GROW));
        CraftingCorner.RegisterTemplate("Star Cape", CAPE_GUID, obj => CraftingCorner.Dress(obj, CapeSprite(), 0.8f, 0.7f));
    }

    /// <summary>
    /// The three pieces, each lying in its one look with the handler it brings to whoever holds it; drawn here. Gives
    /// the rows the person's clothing map lists for them.
    /// </summary>
    public static IEnumerable<LevelAvatarClothingMap.Item> RegisterLooks()
    {
        // Passes no size, so the shoes get the common folded size. The work in this method happens
        // at the call, not when the result is enumerated, because the rows are gathered in a list.
        Piece(SHOES_TEMPLATE_PATH, SHOES_PREFAB_GUID, root => root.AddComponent<LevelCAShoesClothingItemHandler>());
        // Small enough to be held at the hand without reaching the chest, where a bag let go is worn.
        Piece(BAG_TEMPLATE_PATH, BAG_PREFAB_GUID, root => root.AddComponent<LevelCABagClothingItemHandler>(), new Vector2(0.6f, 0.6f));
        // The scarf uses the general handler, which is told what to do by data: one config for
        // each name in ScarfAnimations, held at the bone HOLD_POINT_L.
        Piece(SCARF_TEMPLATE_PATH, SCARF_PREFAB_GUID, root => root.AddComponent<LevelCAClothingItemHandlerWithData>()!.Data = new LevelCAItemHandlerData
        {
            Name = "TalentShowFeatherScarf",
            FolderName = "Necklaces",
            CharacterSpineType = SpineType.Character,
            BoneName = LevelCADataHandlerRules.HOLD_POINT_L,
            Configs = [.. ScarfAnimations.Select(name => new LevelCAConfig(name, 1))],
        });

        var rows = new List<LevelAvatarClothingMap.Item>();
        // The third value is the drawing method itself, not a finished sprite, so the loop can
        // call it once per suffix with a different key.
        foreach (var (skin, prefabGuid, look) in new (string, string, Func<string, Sprite?>)[] { (SHOES_SKIN, SHOES_PREFAB_GUID, ShoesSprite), (BAG_SKIN, BAG_PREFAB_GUID, BagSprite), (SCARF_SKIN, SCARF_PREFAB_GUID, ScarfSprite) })
        {
            // A skin whose category can't be found gets neither pictures nor a row, and the others
            // carry on. The result can thus hold fewer than three rows, although the templates
            // above are registered regardless.
            if (!TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null))
            {
                continue;
            }

            // "Legs_Shoes/3" becomes "Legs_Shoes_3". The resource name is folder, file and suffix
            // joined directly, so the folder must bring its own closing separator.
            var file = skin.Replace('/', '_');
            var folder = LevelUtils.GetResourcesPathForClothingFolder(SpineType.Character, category);
            // Folded and hanged show the same drawing but are made under separate keys, since each
            // sprite has to carry its own name.
            foreach (var suffix in new[] { LevelClothingItem.FOLDED_SUFFIX, LevelClothingItem.HANGED_SUFFIX })
            {
                // When no sprite could be made, nothing is registered for this suffix.
                if (look(file + suffix) is { } sprite)
                {
                    // The skin is read back from the sprite's name.
                    sprite.Name = file + suffix;
                    Engine.Resources.Resources.Register(folder + file + suffix, sprite);
                }
            }

            // The names in the row leave out the folder but must otherwise match the registered
            // ones, or the pictures would not be found under them.
            rows.Add(new LevelAvatarClothingMap.Item
            {
                skin = skin,
                folded = file + LevelClothingItem.FOLDED_SUFFIX,
                hanged = file + LevelClothingItem.HANGED_SUFFIX,
                prefabGuid = prefabGuid,
            });
        }

        return rows;
    }

    public static void Build(float groundTop)
    {
        // The build scope stays open until the method returns, so everything placed below is made
        // inside it, and it is closed even if a step throws.
        using var build = Objects.BeginBuild();
        Mirror(groundTop);
        // If no person comes back, only the dancer is left out; the clothes and the sewing kit are
        // still placed.
        if (PlacePeople.Person(DANCER, DANCER_GUID, DANCER_ID, new Vector2(DANCER_X, groundTop)) is { } dancer)
        {
            dancer.SceneObject.AddComponent<PDNewSceneItem>();
            if (dancer.SceneObject.AddComponent<PlacePersonLook>() is { } look)
            {
                look.Hair = ContentArt.Lemon;
                look.Shirt = ContentArt.Berry;
            }
        }

        // Path and skin are the same constants RegisterLooks used. The three garments lie one unit
        // apart, at 4, 5 and 6.
        PlaceClothes.PlaceOneLook(SHOES_TEMPLATE_PATH, SHOES_SKIN, SHOES_GUID, new Vector2(SHOES_X, groundTop), null);
        PlaceClothes.PlaceOneLook(BAG_TEMPLATE_PATH, BAG_SKIN, BAG_GUID, new Vector2(BAG_X, groundTop), null);
        PlaceClothes.PlaceOneLook(SCARF_TEMPLATE_PATH, SCARF_SKIN, SCARF_GUID, new Vector2(SCARF_X, groundTop), null);
        SewingKit(groundTop);
    }

    /// <summary>
    /// Registers a garment template whose root gets the clothing item first and then the piece's
    /// own handler, so the handler is added to an object that is already clothing. Without a size
    /// it falls back to the folded width and height.
    /// </summary>
    private static void Piece(string path, string prefabGuid, Action<SceneObject> handler, Vector2? size = null) =>
        PlaceClothes.RegisterOneLookTemplate(path, prefabGuid, size ?? new Vector2(PlaceClothes.FOLDED_WIDTH, PlaceClothes.FOLDED_HEIGHT), root =>
        {
            root.AddComponent<LevelClothingItem>();
            handler(root);
        });

    private static void Mirror(float groundTop)
    {
        // The five bulbs run from 62 pixels left of the centre to 62 right in steps of 31. Those
        // with an odd index sit 6 pixels lower, since y grows downwards.
        var mirror = PlaceFurniture.Furniture("Dressing Mirror", new Vector2(MIRROR_X, groundTop), PlaceFurniture.StandingSprite("talentshow/dressing-mirror", 150, 240, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(150f, 80f), ContentArt.Sand, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 160f), new Vector2(110f, 150f), ContentArt.Sky.Lighten(0.35f), 30f), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 62f + (31f * i), bottom - 232f + (i % 2 * 6f)), 7f, ContentArt.Lemon.Lighten(0.3f)))),
        ]));
        // Gives -28, in front of things at the wall order itself. Relies on Furniture having added
        // the sorting group.
        mirror.GetComponent<TrovSortingGroup>()!.SortingOrder = WALL_ORDER + 2;
    }

    // Held with the cloth, the needle sews it into a bow or a cape; a chime says when the sewing is done.
    private static void SewingKit(float groundTop)
    {
        var needle = CraftingCorner.Item(NEEDLE, new Vector2(NEEDLE_X, groundTop), NeedleSprite(), 0.8f, 0.5f, NEEDLE_GUID);
        var sew = needle.AddComponent<LevelCASimpleItemCraftingHandler>();
        // Ties the needle to its material and to the two results. The crafting type must be the
        // one given to the cloth below, and the guids must be those of the registered templates.
        sew._craftingData = CraftingCorner.ToolData(LevelCraftingToolType.SewingNeedle, LevelCraftingType.Scissors_Fabric_Pink, ClothSprite(), BOW_GUID, CAPE_GUID);
        sew.OnFinishedCraftingAnimationAction += (_, _) => KelmCore.SoundManager.Instance?.Play(GameSounds.ITEM_REVEAL);
        // The cloth is an ordinary item until this marks it as craftable with the type the
        // needle's data names.
        CraftingCorner.MakeCraftable(CraftingCorner.Item(CLOTH, new Vector2(CLOTH_X, groundTop), ClothSprite(), 0.8f, 0.5f, CLOTH_GUID), LevelCraftingType.Scissors_Fabric_Pink);
    }

    /// <summary>
    /// Later shapes cover earlier ones. The second shoe is the first moved 46 pixels to the right
    /// in a lighter tone, buckle included (-12 becomes 34), so a change to one should be made to
    /// both.
    /// </summary>
    private static Sprite? ShoesSprite(string key) => PlaceFurniture.StandingSprite("clothes/" + key, 100, 44, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 22f, bottom - 14f), new Vector2(44f, 24f), ContentArt.Berry, 10f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 32f, bottom - 30f), new Vector2(22f, 24f), ContentArt.Berry, 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 24f, bottom - 14f), new Vector2(44f, 24f), ContentArt.Berry.Lighten(0.15f), 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 14f, bottom - 30f), new Vector2(22f, 24f), ContentArt.Berry.Lighten(0.15f), 8f)),
        VectorShape.Circle(new Vector2(c.X - 12f, bottom - 20f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 34f, bottom - 20f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The handle is a full circle drawn first; the body, reaching 35 pixels up, hides its lower
    /// part and leaves an arch up to 55. The 60 pixel square matches the 0.6 size its template is
    /// registered with.
    /// </summary>
    private static Sprite? BagSprite(string key) => PlaceFurniture.StandingSprite("clothes/" + key, 60, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 38f), 17f, ContentArt.Lilac.Darken(0.2f))) with { OutlineWidth = 6f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(58f, 34f), ContentArt.Lilac, 10f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 18f), 10f, 4f), ContentArt.Lemon, 1f)),
    ]);

    /// <summary>A feather scarf laid in a wave, its feathers in the show's colours.</summary>
    private static Sprite? ScarfSprite(string key) => PlaceFurniture.StandingSprite("clothes/" + key, 110, 44, (c, bottom) =>
    [
        .. Enumerable.Range(0, 7).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 45f + (15f * i), bottom - 20f + (6f * MathF.Sin(i * 1.2f))), 12f,
            new[] { ContentArt.Berry, ContentArt.Lemon, ContentArt.Sky }[i % 3].Lighten(0.2f))) with { Shadow = i == 3 }),
    ]);

    /// <summary>
    /// The thread starts at the needle's eye (27, 29) and ends just inside the ball's right edge,
    /// so it seems to come off the ball. Move the eye and the thread's start together.
    /// </summary>
    private static Sprite? NeedleSprite() => PlaceFurniture.StandingSprite("talentshow/sewing-needle", 80, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 34f, bottom - 10f), new Vector2(c.X + 30f, bottom - 30f), 4f, ContentArt.Slate.Lighten(0.4f))) with { Shadow = true },
        VectorShape.Circle(new Vector2(c.X + 27f, bottom - 29f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 12f, bottom - 30f), 14f, ContentArt.Berry)),
        VectorShape.Capsule(new Vector2(c.X + 27f, bottom - 29f), new Vector2(c.X - 2f, bottom - 30f), 1.5f, ContentArt.Berry) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Serves both as the cloth's own look and as the picture in the needle's crafting data, so a
    /// change shows in both.
    /// </summary>
    private static Sprite? ClothSprite() => PlaceFurniture.StandingSprite("talentshow/costume-cloth", 80, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(78f, 38f), ContentArt.Berry.Lighten(0.3f), 8f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 38f), new Vector2(60f, 12f), ContentArt.Berry.Lighten(0.15f), 6f)),
    ]);

    /// <summary>
    /// The shapes are given in ungrown pixels, and BOW_GROW enlarges them. The two loops mirror
    /// each other and meet at a point, which the knot, drawn last, covers.
    /// </summary>
    private static Sprite? BowSprite() => GrownArt.Standing("talentshow/stage-bow", 70, 45, BOW_GROW, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - 22f), new(c.X - 33f, bottom - 4f), new(c.X - 33f, bottom - 40f)], ContentArt.Berry, 4f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - 22f), new(c.X + 33f, bottom - 4f), new(c.X + 33f, bottom - 40f)], ContentArt.Berry, 4f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 22f), 8f, ContentArt.Lemon)),
    ]);

    /// <summary>
    /// Widens from 32 pixels at the neck to 76 at the hem. The 80 x 70 drawing matches the 0.8 x
    /// 0.7 size in RegisterTemplates; change them together.
    /// </summary>
    private static Sprite? CapeSprite() => PlaceFurniture.StandingSprite("talentshow/star-cape", 80, 70, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 16f, bottom - 66f), new(c.X + 16f, bottom - 66f), new(c.X + 38f, bottom - 4f), new(c.X - 38f, bottom - 4f)], ContentArt.Berry.Lighten(0.2f), 6f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 30f), 14f, 6f), ContentArt.Lemon, 1f)),
    ]);
}
