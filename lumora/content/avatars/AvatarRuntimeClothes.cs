/*
 * Registers three extra clothing items whose textures are computed from the character skeleton's
 * own atlas page. Register walks the item table and files lazy loaders for each item's textures
 * and its thumbnail, then files the skin list under the path that also serves as its "already
 * done" mark. PatternedPage does the pixel work when a texture is first asked for, and Picture
 * draws the thumbnail separately from vector shapes, so neither needs the other. The item table
 * drives both, and a skin's name prefix picks its thumbnail.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Trov.AvatarMaker;
using Trov.Avatars;

namespace Lumora.Content;

/// <summary>
/// Three clothes made only of textures, laid onto a person's template skins at run time: a striped shirt, spotted
/// trousers and a checked hat. Each texture is the skeleton's page with the template's own pieces patterned, filed in
/// the item's resource folder under the template's name; the maker's grid and the dice offer them beside the rest.
/// </summary>
public static class AvatarRuntimeClothes
{
    private const int STRIPE = 6;
    private static readonly SpineType s_species = SpineType.Character;

    /// <summary>
    /// Patterns take pixel offsets from a piece's top-left corner and return true for ink. Shirt
    /// rows 0 to 5 are ink and 6 to 11 paper; trouser spots sit at (7, 7) of each 14-pixel cell,
    /// where offset (3, 1) gives 10 and is ink but (3, 2) gives 13 and is paper; the hat alternates
    /// 8-pixel squares.
    /// </summary>
    private static readonly (string Skin, string[] Templates, Func<int, int, bool> Pattern, Color Ink, Color Paper)[] s_items =
    [
        ("Shirt_Casual/90", ["Shirt_Casual", "Shirt_Arm_R", "Shirt_Arm_L"], static (x, y) => y / STRIPE % 2 == 0, ContentArt.Teal, Color.White),
        ("Bottom_Casual/90", ["Bottom_Casual", "Bottom_Leg_R", "Bottom_Leg_L"], static (x, y) => (x % 14 - 7) * (x % 14 - 7) + (y % 14 - 7) * (y % 14 - 7) < 12, ContentArt.Berry, ContentArt.Sky.Lighten(0.3f)),
        ("Hat_A/90", ["Hat_A"], static (x, y) => (x / 8 + y / 8) % 2 == 0, ContentArt.Lemon, ContentArt.Coral),
    ];

    /// <summary>Files the items' textures, their pictures and the list of run-time skins; each texture is made on first use.</summary>
    public static void Register()
    {
        // The map is registered last, so finding it means an earlier call ran to the end and a
        // repeat call adds nothing.
        if (Resources.Exists(SUTSkinsDataMap.RESOURCE_PATH))
        {
            return;
        }

        var map = new SUTSkinsDataMap();
        foreach (var (skin, templates, pattern, ink, paper) in s_items)
        {
            map.skins.Add(skin);
            var itemKey = SUTUtils.GetSkinNameForSUTSkin(s_species, skin);
            var folder = SUTUtils.GetResourcesPath(s_species.ToString(), itemKey);
            // One Lazy is shared by the item's templates, so the page is patterned once, whichever
            // template is loaded first; a null result is kept too.
            var page = new Lazy<Texture2D?>(() => PatternedPage(templates, pattern, ink, paper));
            foreach (var template in templates)
            {
                Resources.RegisterLazy(folder + "/" + template, () => page.Value?.Twin(template));
            }

            Resources.RegisterLazy(AvatarMakerThumbsConfigBase.THUMBS_PATH + s_species + "/" + skin, () => Picture(skin, ink, paper));
        }

        Resources.Register(SUTSkinsDataMap.RESOURCE_PATH, map);
    }

    // The page as the skeleton draws it, with the templates' pieces in the item's pattern; their shading is kept.
    private static Texture2D? PatternedPage(string[] templates, Func<int, int, bool> pattern, Color ink, Color paper)
    {
        var data = Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(s_species));
        RigAtlasRegion? first = null;
        var regions = new List<RigAtlasRegion>();
        foreach (var template in templates)
        {
            // A template without a skin or a textured attachment is skipped, and the others are
            // still patterned.
            if (data is not null && data.TryGetSkin("Templates/" + template, out var skin)
                && skin.Attachments.Select(static e => e.Attachment).OfType<RigTexturedAttachment>().FirstOrDefault()?.Region is { } region)
            {
                regions.Add(region);
                first ??= region;
            }
        }

        // Only the first region's page is loaded and the other regions' coordinates are applied to
        // it, so an item's templates must lie on the same page.
        if (first?.Page.LoadImage() is not { } source)
        {
            Log.Error("AvatarRuntimeClothes: the person's templates or their page are missing");
            return null;
        }

        // Works on a copy, leaving the source image's pixel array as it was.
        var pixels = (byte[])source.Pixels.Clone();
        foreach (var region in regions)
        {
            var x0 = (int)region.X;
            var y0 = (int)region.Y;
            for (var y = y0; y < Math.Min(source.Height, y0 + (int)region.PackedHeight); y++)
            {
                for (var x = x0; x < Math.Min(source.Width, x0 + (int)region.PackedWidth); x++)
                {
                    var i = (y * source.Width + x) * 4;
                    var colour = pattern(x - x0, y - y0) ? ink : paper;
                    // Red alone serves as brightness and must be read before the next line
                    // overwrites it: red 128 under a colour channel of 1 gives about 128. Alpha,
                    // at i + 3, is left alone, so the piece keeps its outline.
                    var shade = pixels[i] / 255f;
                    pixels[i] = (byte)(colour.R * shade * 255f);
                    pixels[i + 1] = (byte)(colour.G * shade * 255f);
                    pixels[i + 2] = (byte)(colour.B * shade * 255f);
                }
            }
        }

        return new Texture2D(source.Width, source.Height, pixels, templates[0]);
    }

    /// <summary>
    /// Any skin that starts with neither "Shirt" nor "Bottom" gets the hat drawing. The slash is
    /// replaced in the key, as in "runtime-Hat_A-90".
    /// </summary>
    private static Sprite? Picture(string skin, Color ink, Color paper) => ContentArt.Sprite("avatarmaker/runtime-" + skin.Replace('/', '-'), 100, 100, c => skin.StartsWith("Shirt", StringComparison.Ordinal)
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(60f, 66f), paper, 10f)),
            ..Enumerable.Range(0, 5).Select(i => VectorShape.RoundedRectangle(c + new Vector2(0f, -26f + i * 13f), new Vector2(56f, 6f), ink, 1f) with { OutlineWidth = 0f }),
        ]
        : skin.StartsWith("Bottom", StringComparison.Ordinal)
            ?
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-14f, 0f), new Vector2(26f, 76f), paper, 8f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(14f, 0f), new Vector2(26f, 76f), paper, 8f)),
                ..Enumerable.Range(0, 4).Select(i => VectorShape.Circle(c + new Vector2(i % 2 == 0 ? -14f : 14f, -22f + i * 14f), 5f, ink) with { OutlineWidth = 0f }),
            ]
            :
            [
                ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 18f), new Vector2(84f, 20f), paper)),
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -4f), new Vector2(54f, 40f), paper, 12f)),
                VectorShape.RoundedRectangle(c + new Vector2(-13f, -10f), new Vector2(12f, 12f), ink, 1f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(c + new Vector2(13f, 2f), new Vector2(12f, 12f), ink, 1f) with { OutlineWidth = 0f },
            ]);
}
