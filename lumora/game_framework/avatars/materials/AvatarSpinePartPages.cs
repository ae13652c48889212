using System.Runtime.CompilerServices;
using Engine.Skeletal;

namespace Trov.Avatars;

/// <summary>
/// Gives every part of an avatar skeleton a page material of its own. The generated skeletons pack all parts onto one
/// image; the avatar system tints per material, so each part folder (the skin name up to its last "/", a template skin
/// whole) gets its own page over the same image, and a shirt's copy tints the shirt alone.
/// </summary>
public static class AvatarSpinePartPages
{
    // Weak: the data belongs to one engine's resources and goes with them.
    private static readonly ConditionalWeakTable<RigData, object> s_prepared = new();

    /// <summary>Splits the data's skins once per loaded data; later calls do nothing.</summary>
    public static void Ensure(RigData? data)
    {
        if (data is null || !s_prepared.TryAdd(data, data))
        {
            return;
        }

        var pages = new Dictionary<(RigAtlasPage, string), RigAtlasPage>();
        foreach (var skin in data.Skins)
        {
            if (skin == data.DefaultSkin)
            {
                continue;
            }

            var part = GetPartName(skin.Name);
            foreach (var entry in skin.Attachments.ToList())
            {
                if (entry.Attachment is not RigTexturedAttachment { Region: { } region } textured)
                {
                    continue;
                }

                if (!pages.TryGetValue((region.Page, part), out var page))
                {
                    page = new RigAtlasPage(region.Page.Texture, region.Page.Width, region.Page.Height, region.Page.Shader) { Image = region.Page.LoadImage() };
                    pages[(region.Page, part)] = page;
                }

                var moved = new RigAtlasRegion(region.Name, page, new RigRect(region.X, region.Y, region.Width, region.Height), region.Rotated,
                    region.OffsetX, region.OffsetY, region.OriginalWidth, region.OriginalHeight);
                skin.Put(entry.SlotIndex, entry.Name, textured.WithArea(moved));
            }
        }
    }

    /// <summary>The part a skin belongs to: "Shirt_Casual" for "Shirt_Casual/1", "Breed_A/Body" for "Breed_A/Body/Body_Outline".</summary>
    public static string GetPartName(string skinName)
    {
        if (skinName.StartsWith("Templates/", StringComparison.Ordinal) || skinName.StartsWith("Item_Templates/", StringComparison.Ordinal))
        {
            return skinName;
        }

        var slash = skinName.LastIndexOf('/');
        return slash < 0 ? skinName : skinName[..slash];
    }
}
