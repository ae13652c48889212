using System.Numerics;
using Lumora.Content.Places.ModernHouse;

namespace Lumora.Content.Places.Park;

/// <summary>A toddler playing in the park, out under the sky: when it rains, its menu offers the rain's emotes.</summary>
public static class ParkToddler
{
    public const string NAME = "Park Toddler";
    public const string GUID = "5c2e8a41-7d3b-4f96-a0e5-1b9c6d4f2a87";
    public const float X = -12.4f;

    public static void Build(float groundTop)
    {
        ToddlerClothes.Register();
        Beings.Toddler(NAME, GUID, ToddlerClothes.PREMADE_TODDLER_ID, new Vector2(X, groundTop));
        PlaceRainEmotes.Build(indoors: false);
    }
}
