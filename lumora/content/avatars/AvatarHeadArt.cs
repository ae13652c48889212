using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Lumora.Content;

/// <summary>
/// A small round picture of a being's head: its skin and hair colours on a coloured disc, big eyes with a highlight and
/// a smile. The phone's contacts and the players' pictures use it; a record that is missing still gets a face.
/// </summary>
public static class AvatarHeadArt
{
    public const int SIZE = 96;

    private static readonly Color s_defaultSkin = ContentArt.Peach;

    /// <summary>The head of <paramref name="record"/> (or a plain face when there is none) on a disc of <paramref name="back"/>.</summary>
    public static Sprite? Head(AvatarSpineData? record, Color back)
    {
        var skin = SkinColor(record);
        var hair = HairColor(record);
        return Face(skin, hair, back);
    }

    /// <summary>A face of the given skin and hair (none: bald) on a disc of <paramref name="back"/>; one sprite per look.</summary>
    public static Sprite? Face(Color skin, Color? hair, Color back)
    {
        var key = $"ui/head-{Hex(skin)}-{(hair is { } h ? Hex(h) : "none")}-{Hex(back)}";
        return ContentArt.Sprite(key, SIZE, SIZE, c => Shapes(c, skin, hair, back));
    }

    /// <summary>The colour of the being's skin: the record's skin category, else the species' default, else peach.</summary>
    public static Color SkinColor(AvatarSpineData? record)
    {
        if (record is null || SkinCategory(record.SpineType) is not { } category)
        {
            return s_defaultSkin;
        }

        var worn = record.SkinsData.Find(s => s.CategoryType == category);
        if (worn is not null)
        {
            return worn.ColorA;
        }

        var (a, _) = AvatarSpineDefaultColors.GetDefaultColors(record.SpineType, category);
        return a == Color.White ? s_defaultSkin : a;
    }

    /// <summary>A person's front hair colour; none for other beings or a person without front hair.</summary>
    public static Color? HairColor(AvatarSpineData? record) =>
        record is { SpineType: SpineType.Character } && record.SkinsData.Find(s => s.CategoryType == (int)CharacterCategoryType.Hair_Front) is { } hair
            ? hair.ColorA
            : null;

    private static int? SkinCategory(SpineType spineType) => spineType switch
    {
        SpineType.Character => (int)CharacterCategoryType.Skin,
        SpineType.Baby => 11,
        SpineType.Toddler => 14,
        SpineType.Dog or SpineType.Horse => 10,
        SpineType.Cat => 8,
        _ => null,
    };

    private static IEnumerable<VectorShape> Shapes(Vector2 c, Color skin, Color? hair, Color back)
    {
        yield return ContentArt.Styled(VectorShape.Circle(c, 46f, back), ContentArt.LARGE_OUTLINE);
        if (hair is { } backHair)
        {
            yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -2f), 33f, backHair), ContentArt.LARGE_OUTLINE);
        }

        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 6f), 29f, skin), ContentArt.LARGE_OUTLINE);
        if (hair is { } fringe)
        {
            yield return ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -17f), new Vector2(58f, 24f), fringe), ContentArt.LARGE_OUTLINE);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * 11f, 8f);
            yield return VectorShape.Ellipse(eye, new Vector2(10f, 14f), ContentArt.Ink);
            yield return VectorShape.Circle(eye + new Vector2(-2f, -3f), 2.2f, Color.White);
            yield return VectorShape.Circle(c + new Vector2(side * 19f, 20f), 4f, ContentArt.Coral.WithAlpha(0.45f));
        }

        yield return VectorShape.Capsule(c + new Vector2(-7f, 22f), c + new Vector2(0f, 25f), 1.8f, ContentArt.Ink);
        yield return VectorShape.Capsule(c + new Vector2(0f, 25f), c + new Vector2(7f, 22f), 1.8f, ContentArt.Ink);
    }

    private static string Hex(Color color)
    {
        var c = color.ToColor32();
        return $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";
    }
}
