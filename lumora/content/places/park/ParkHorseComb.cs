using System.Numerics;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Level;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// Beside the farm corner's horse, a comb for its mane and tail and Ivy to comb with it: combed, the horse wears the mane
/// or tail the picture shows.
/// </summary>
public static class ParkHorseComb
{
    public const string COMB = "Mane Comb";
    public const float COMB_X = ParkFarm.HORSE_X + 2.6f;
    public const string COMB_GUID = "9943b996-2cad-474c-a17c-8051aec1b733";
    public const string GROOM = "Ivy";
    public const float GROOM_X = COMB_X + 1.4f;
    public const int GROOM_ID = 250_533;
    public const string GROOM_GUID = "c18af772-b2b6-4142-9c7f-f7f6777a5f13";

    public static void Build(float groundTop)
    {
        var comb = Beings.Thing(COMB, COMB_GUID, new Vector2(COMB_X, groundTop), 56, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(50f, 14f), ContentArt.Berry, 5f)) with { Shadow = true },
            .. Enumerable.Range(0, 7).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 21f + (i * 7f), bottom - 8f), new Vector2(3f, 12f), ContentArt.Berry.Darken(0.15f), 1f))),
        ]);
        comb.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        comb.SceneObject.AddComponent<LevelCAItemHorseHairCombHandler>();
        PlacePeople.Person(GROOM, GROOM_GUID, GROOM_ID, new Vector2(GROOM_X, groundTop));
        PlacingCorner.AddPairArea(GROOM);
    }
}
