using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// Past the binoculars, before the fitness corner: the pool party's dance floor, a catamaran's wheel to steer and the
/// lifeguard's ladder. A person let go on any of them gets its animations.
/// </summary>
public static class BeachDeckRow
{
    public static readonly (string Name, string Guid, Color Color, bool Upright, Action<SceneObject> AddHandler)[] Spots =
    [
        new("Pool Dance Floor", "10baef43-856a-4062-9162-34ae7afa4a7a", ContentArt.Sky, false, s => s.AddComponent<LevelCAPoolDanceFloorDropAreaHandler>()),
        new("Catamaran Wheel", "958db04e-2e18-4898-ba74-ae06fa5afa5a", ContentArt.Cocoa, true, s => s.AddComponent<LevelCACatamaranWheelDropAreaHandler>()),
        new("Lifeguard Ladder", "71e7858b-9ae0-4848-8c9f-6087277c56a7", ContentArt.Coral, true, s => s.AddComponent<LevelCALadderDropAreaHandler>()),
    ];

    /// <summary>Room for the spots above, a gap apart, and a gap at each end.</summary>
    public const float WIDTH = 8f;
    public const float START = BeachBinoculars.RIGHT_END;
    public const float RIGHT_END = START + WIDTH;

    public static float SpotX(int index) => PlaceSpotRow.SpotX(START, index);

    public static void Build(float groundTop) => _ = PlaceSpotRow.Build("beach", START, groundTop, Spots);
}
