using System.Numerics;
using Engine;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// Pieces the avatar maker cannot give back come back in the place that holds them: each spot of a place's clothing
/// map lies by that piece as the place shows it (lying there, or worn by a person beside it), and a piece to give back
/// lands on its spot, once.
/// </summary>
public sealed class PlacesClothingMapTests
{
    // How far a spot may lie from the piece or the wearer it stands for, and a given-back piece from its spot.
    private const float BY_ITS_PIECE = 1.6f;
    private const float ON_ITS_SPOT = 0.3f;

    [Theory]
    [InlineData("Level_Beach_L63")]
    [InlineData("Level_Mall_F1_L8")]
    [InlineData("Level_Airport_F1_L35")]
    [InlineData("Level_GirlsLivingRoom_Z1B1L1")]
    [InlineData("Level_ModernHouse_F1_L30")]
    [InlineData("Level_VacationAirport_L61")]
    public void Every_piece_of_the_place_to_give_back_lands_on_its_spot_by_the_piece_it_stands_for(string sceneName)
    {
        using var t = TestEngine.Create();
        AvatarSpineDataManager.LoadMakerIncludedSkinsDataFromResources();
        Assert.True(LevelSceneClothingMap.TryGetClothings(sceneName, out var map));
        foreach (var skin in map!.Keys)
        {
            Assert.True(AvatarSpineDataManager.IsMakerExcludedSkin(SpineType.Character, skin), $"{skin} is one the maker offers: it needs no spot");
            AvatarSpineDataManager.AddSkinToMakerExcludedRestoreListIfNeeded(SpineType.Character, skin);
        }

        TestKit.LoadSavedPlace(sceneName, 0f, t);

        var pieces = Objects.FindAll<LevelClothingItem>();
        var wearers = Objects.FindAll<LevelCharacter>().Where(c => c.ClothingHandler is not null).ToList();
        foreach (var (skin, spot) in map)
        {
            var at = new Vector2(spot.position.x, spot.position.y);
            var given = pieces.Where(p => p.IsRestoredClothingItem && p.GetSkinName() == skin).ToList();
            Assert.True(given.Count == 1, $"{skin}: {given.Count} pieces given back; {string.Join(" | ", t.Errors.Select(e => e.Message))}");
            Assert.InRange(given[0].Position2D.X, at.X - ON_ITS_SPOT, at.X + ON_ITS_SPOT);

            var byPiece = pieces.Any(p => !p.IsRestoredClothingItem && p.GetSkinName() == skin && MathF.Abs(p.Position2D.X - at.X) <= BY_ITS_PIECE);
            var byWearer = wearers.Any(w => w.ClothingHandler!.CurrentSkins.Values.Contains(skin) && MathF.Abs(w.Position2D.X - at.X) <= BY_ITS_PIECE);
            Assert.True(byPiece || byWearer, $"{skin}: the spot {at} stands by no such piece and no one wearing it");
        }

        Assert.Empty(AvatarSpineDataManager.GetMakerExcludedSkinNamesToRestore());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
