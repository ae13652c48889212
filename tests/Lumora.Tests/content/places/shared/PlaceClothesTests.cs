/*
 * Checks the clothes table against the data people are dressed from. One test takes the colour
 * name out of a skin's texture regions and compares that colour with the piece's cloth; the other
 * looks for a thing for each skin worn by the premade characters.
 */
using System.Reflection;
using Engine;
using Engine.Skeletal;
using Lumora.Content;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Tests.content.places.shared;

public sealed class PlaceClothesTests
{
    private const string CHARACTER_SKELETON = "Skeletons/Character/Character";

    /// <summary>
    /// Gives one row per piece that cannot be recoloured, so each reports its own failure.
    /// </summary>
    public static TheoryData<string> FixedColourPieces()
    {
        var rows = new TheoryData<string>();
        foreach (var piece in PlaceClothes.Pieces.Where(p => !p.IsColorable))
        {
            rows.Add(piece.Skin);
        }

        return rows;
    }

    /// <summary>A piece lying or hanging in a room is drawn in the colour it is worn in, so a child sees what they gave.</summary>
    [Theory]
    [MemberData(nameof(FixedColourPieces))]
    public void A_piece_is_drawn_in_the_colour_the_person_wears_it_in(string skin)
    {
        using var t = TestEngine.Create();
        var data = EngineResources.Load<RigData>(CHARACTER_SKELETON);
        Assert.NotNull(data);
        Assert.True(data.TryGetSkin(skin, out var rigSkin), $"no skin {skin}");
        // Keeps what follows the last slash of each region name. Without a slash, LastIndexOf
        // gives -1 and the slice starts at 0, keeping the whole name.
        var colours = rigSkin.Attachments.Select(e => e.Attachment).OfType<RigTexturedAttachment>()
            .Select(a => a.RegionName[(a.RegionName.LastIndexOf('/') + 1)..]).Distinct().ToList();
        // The skin must use exactly one colour; none or two fails here.
        var worn = Assert.Single(colours);
        // Fields are found by name with a capital first letter, so a region ending in "navy" needs
        // a public static field "Navy".
        var named = typeof(ContentArt).GetField(char.ToUpperInvariant(worn[0]) + worn[1..], BindingFlags.Public | BindingFlags.Static);
        Assert.NotNull(named);

        var cloth = PlaceClothes.Pieces.Single(p => p.Skin == skin).Cloth;

        Assert.Equal((Color)named.GetValue(null)!, cloth);
    }
    /// <summary>Whatever a contact from the phone wears comes off as a thing, as the place's own people's clothes do.</summary>
    [Fact]
    public void Every_piece_a_contact_wears_has_its_thing()
    {
        using var t = TestEngine.Create();
        // Comes before the lookups below, which need the pieces registered.
        PlaceClothes.Register();
        var premades = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "PremadeData", "PremadeCharactersJson.json")));
        var worn = premades["AvatarSpineDatas"]!.Where(a => (int)a["SpineType"]! == (int)Trov.Avatars.SpineType.Character)
            .SelectMany(a => a["SkinsData"]!).Select(s => (string)s["SkinName"]!).Distinct().ToList();
        // A skin is missing only if it has a category, that category has a non-zero clothing type,
        // and no prefab data is found. Skins without a category or type are passed over.
        var missing = worn
            .Where(skin => Trov.TrovUtils.TryGetCategoryTypeFromSkinName(Trov.Avatars.SpineType.Character, skin, out var category, false, null)
                && Trov.Level.LevelClothingUtils.GetLevelClothingType(Trov.Avatars.SpineType.Character, category) != 0
                && !Trov.Level.LevelClothingUtils.TryGetClothingPrefabData(Trov.Avatars.SpineType.Character, skin, category, out _, logIfError: false))
            .ToList();

        Assert.Empty(missing);
    }
}

