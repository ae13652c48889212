using Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>
/// The phone's apps: a car called and sent back, an order's products counted up and cleared, the order's soft waiting
/// loop.
/// </summary>
public static class PhoneSounds
{
    private const float VOLUME = 0.3f;
    private const float C5 = 523.25f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;
    private const float A4 = 440f;
    private const float G4 = 392f;

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        Tone(Trov.LevelPhone.VehicleContent.CAR_ORDER_SOUND, (0f, G4, 0.12f), (0.14f, C5, 0.12f), (0.28f, G4, 0.12f), (0.42f, C5, 0.18f)),
        Tone(Trov.LevelPhone.VehicleContent.CAR_RETURN_SOUND, (0f, C5, 0.12f), (0.14f, G4, 0.2f)),
        Tone("Add_Item", (0f, E5, 0.07f)),
        Tone("Reset_Items", (0f, E5, 0.06f), (0.06f, C5, 0.1f)),
        Tone("Loading_Screen", (0f, C5, 0.2f), (0.25f, E5, 0.2f), (0.5f, G5, 0.2f), (0.75f, E5, 0.2f)),
    ];

    private static (string Name, Func<SoundClip?> Make) Tone(string name, params (float Start, float Hz, float Seconds)[] notes) =>
        (name, () => GameSounds.Notes(name, VOLUME, notes));
}
