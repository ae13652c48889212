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
        var comb = Beings.Thing(COMB, COMB_GUID, new Vector2(COMB_X, groundTop), 70, 42, (c, bottom) =>
        [
            // A wide-toothed horse comb with a grip hole, bigger than a person's so it reads beside the horse.
            .. Enumerable.Range(0, 8).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 28f + (i * 8f), bottom - 12f), new Vector2(5f, 20f), ContentArt.Berry.Darken(0.15f), 2f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 29f), new Vector2(66f, 22f), ContentArt.Berry, 8f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X + 14f, bottom - 29f), new Vector2(22f, 8f), ContentArt.Berry.Darken(0.45f), 4f) with { OutlineWidth = 0f },
        ]);
        comb.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        comb.SceneObject.AddComponent<LevelCAItemHorseHairCombHandler>();
        PlacePeople.Person(GROOM, GROOM_GUID, GROOM_ID, new Vector2(GROOM_X, groundTop));
        PlacingCorner.AddPairArea(GROOM);
    }
}
