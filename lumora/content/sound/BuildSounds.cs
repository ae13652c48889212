using Engine.Audio;
using Trov.LevelMaker;
using Trov.World;

namespace Lumora.Content.Sound;

/// <summary>
/// Build mode's sounds: a bright knock when a piece is ordered, a soft falling pair when one goes; and the quiet loops
/// heard inside a shop built in a zone, after the kind of zone and the time of day.
/// </summary>
public static class BuildSounds
{
    public const string ZONE_HOMES_DAY = "Zone_Homes_Day_Loop";
    public const string ZONE_SHOPS_DAY = "Zone_Shops_Day_Loop";
    public const string ZONE_PARK_DAY = "Zone_Park_Day_Loop";
    public const string ZONE_SUNSET = "Zone_Sunset_Loop";
    public const string ZONE_NIGHT = "Zone_Night_Loop";

    private const float VOLUME = 0.3f;
    private const float AMBIENT_VOLUME = 0.08f;

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (UGCCreateItemButton.ORDER_SOUND, () => GameSounds.Notes(UGCCreateItemButton.ORDER_SOUND, VOLUME, (0f, 523.25f, 0.08f), (0.08f, 783.99f, 0.14f))),
        (LevelMakerObjectSimpleOptionsMenu.DELETE_SOUND, () => GameSounds.Notes(LevelMakerObjectSimpleOptionsMenu.DELETE_SOUND, VOLUME, (0f, 392f, 0.1f), (0.1f, 261.63f, 0.16f))),

        // Birds: quick high pairs now and then.
        (ZONE_HOMES_DAY, () => GameSounds.Notes(ZONE_HOMES_DAY, AMBIENT_VOLUME, (0.3f, 2637f, 0.06f), (0.38f, 3136f, 0.07f), (1.9f, 2794f, 0.06f), (1.97f, 3322f, 0.08f), (3.2f, 2349f, 0.06f), (3.3f, 2637f, 0.06f), (4f, 20f, 0.01f))),

        // A shop door's chime across the street, and a second one later.
        (ZONE_SHOPS_DAY, () => GameSounds.Notes(ZONE_SHOPS_DAY, AMBIENT_VOLUME, (0.4f, 1318.5f, 0.5f), (0.6f, 1046.5f, 0.6f), (2.6f, 1568f, 0.4f), (2.8f, 1318.5f, 0.5f), (4f, 20f, 0.01f))),

        // Birds and the squeak of a swing.
        (ZONE_PARK_DAY, () => GameSounds.Notes(ZONE_PARK_DAY, AMBIENT_VOLUME, (0.2f, 2794f, 0.06f), (0.28f, 3136f, 0.06f), (1.5f, 880f, 0.25f), (2.5f, 932f, 0.25f), (3.3f, 2637f, 0.07f), (4f, 20f, 0.01f))),

        // One slow bird as the sun goes down.
        (ZONE_SUNSET, () => GameSounds.Notes(ZONE_SUNSET, AMBIENT_VOLUME, (0.5f, 1760f, 0.2f), (0.8f, 1568f, 0.3f), (2.8f, 1760f, 0.2f), (4f, 20f, 0.01f))),

        // A house going up in the child's street: hammer knocks over the scaffolding's time.
        (Trov.Street.StreetHouse.CONSTRUCTION_SOUND, () => GameSounds.Notes(Trov.Street.StreetHouse.CONSTRUCTION_SOUND, VOLUME, [.. Enumerable.Range(0, 8).Select(i => (i * 0.3f, i % 2 == 0 ? 196f : 174.61f, 0.07f))])),

        // Crickets: bursts of short, very high notes.
        (ZONE_NIGHT, () => GameSounds.Notes(ZONE_NIGHT, AMBIENT_VOLUME * 0.6f, [.. Enumerable.Range(0, 24).Select(i => ((i / 6 * 1f) + (i % 6 * 0.04f), 4186f, 0.03f)), (4f, 20f, 0.01f)])),
    ];
}
