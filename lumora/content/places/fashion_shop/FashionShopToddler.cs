using System.Numerics;
using Lumora.Content.Places.ModernHouse;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// A toddler visiting the dressing room: one of the game's own made toddlers, in its diaper and shirt, with shorts and
/// another shirt to try on lying beyond the person and a sun hat in front of it. Let go on the door, it goes home and gives back what it was dressed
/// in here (the pieces fall by the door); it comes again, in its own clothes, each time the room opens.
/// </summary>
public static class FashionShopToddler
{
    public const string NAME = "Visiting Toddler";
    public const float X = -4.6f;
    public const float SHORTS_X = -2.6f;
    public const float SHIRT_X = -2.05f;
    public const string GUID = "c1e3a5b7-9d2f-4b6c-8e0a-2c4e6a8b0d19";
    public const string SHORTS_GUID = "e3a5c7d9-1f4b-4d8e-9a2c-4e6a8c0b2d2a";
    public const string SHIRT_GUID = "a5c7e9f1-3b6d-4f0a-8c4e-6a8c0e2b4d3b";

    public static void Build(float groundTop)
    {
        ToddlerClothes.Register();
        var toddler = Beings.Toddler(NAME, GUID, ToddlerClothes.PREMADE_TODDLER_ID, new Vector2(X, groundTop));
        ToddlerClothes.Place(ToddlerClothes.SHORTS_SKIN, SHORTS_GUID, new Vector2(SHORTS_X, groundTop));
        ToddlerClothes.Place(ToddlerClothes.OTHER_SHIRT_SKIN, SHIRT_GUID, new Vector2(SHIRT_X, groundTop));
        FashionShopToddlerHat.Build(toddler, groundTop);
    }
}
