using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The pet shop's far right end, past the coloured fish: a pen of pets to lean over and a big aquarium to look into. A
/// person let go on either gets its animations.
/// </summary>
public static class PetShopVisitRow
{
    public static readonly (string Name, string Guid, Color Color, bool Upright, Action<SceneObject> AddHandler)[] Spots =
    [
        new("Pet Enclosure", "e1c00076-7197-4cbd-8031-66a733521af8", ContentArt.Leaf, true, s => s.AddComponent<LevelCAPetEnclosureDropAreaHandler>()),
        new("Big Aquarium", "7b80e10e-363c-451d-8f86-c8effac45854", ContentArt.Sky, true, s => s.AddComponent<LevelCABigAquariumDropAreaHandler>()),
    ];

    /// <summary>Room for the spots above, a gap apart, and a gap at each end.</summary>
    public const float WIDTH = 6f;
    public const float START = PetShopRightWing.RIGHT_END;
    public const float RIGHT_END = START + WIDTH;

    public static float SpotX(int index) => PlaceSpotRow.SpotX(START, index);

    public static void Build(float groundTop) => _ = PlaceSpotRow.Build("pet-shop", START, groundTop, Spots);
}
