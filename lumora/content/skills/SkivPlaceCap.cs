using System.Numerics;

namespace Lumora.Content.Skills;

/// <summary>The dance cap beside the living room's stage: the hip hop skill's first clothing task asks for it.</summary>
public static class SkivPlaceCap
{
    public const string CAP_GUID = "5d2e8b61-3f4a-4c97-a0e8-7b1c9d3f6a42";

    public static void Build(Vector2 position) => PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, PlaceClothes.HAT_SKIN, CAP_GUID, position, null);
}
