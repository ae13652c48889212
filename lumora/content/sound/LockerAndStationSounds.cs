/*
 * Lists short one-shot sounds as names paired with functions, each of which asks GameSounds.Notes
 * for a new clip when called and may return null.
 */
using Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>The school's lockers and the travel desks: a card slid in, a locker door, a ticket or boarding pass printed, a gate.</summary>
public static class LockerAndStationSounds
{
    public const string CARD_IN = "Locker_Card_In";
    public const string LOCKER_DOOR = "Locker_Door";
    /// <summary>
    /// Three equal 0.05 s taps start 0.08 s apart, then a higher, longer note at 0.24 s ends the
    /// print.
    /// </summary>
    public const string PRINT_TICKET = "Train_Station_Print_Ticket";
    public const string PRINT_PASS = "Passport_Machine_Print";
    public const string GATE = "Ticket_Gate_Open";
    public const string BOARD_FLIP = "Flight_Board_Flip";

    private const float VOLUME = 0.25f;

    /// <summary>
    /// The name stands twice in an entry, as the key and as the argument to Notes, so both must
    /// change together. Quieter sounds scale VOLUME: the board flip plays at 0.25 * 0.4 = 0.1.
    /// </summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (CARD_IN, () => GameSounds.Notes(CARD_IN, VOLUME, (0f, 659.25f, 0.06f), (0.08f, 987.77f, 0.1f))),
        (LOCKER_DOOR, () => GameSounds.Notes(LOCKER_DOOR, VOLUME, (0f, 220f, 0.08f), (0.1f, 329.63f, 0.1f))),
        (PRINT_TICKET, () => GameSounds.Notes(PRINT_TICKET, VOLUME * 0.6f, (0f, 523.25f, 0.05f), (0.08f, 523.25f, 0.05f), (0.16f, 523.25f, 0.05f), (0.24f, 783.99f, 0.1f))),
        (PRINT_PASS, () => GameSounds.Notes(PRINT_PASS, VOLUME * 0.6f, (0f, 440f, 0.05f), (0.08f, 440f, 0.05f), (0.16f, 659.25f, 0.12f))),
        (GATE, () => GameSounds.Notes(GATE, VOLUME, (0f, 392f, 0.08f), (0.1f, 587.33f, 0.12f))),
        (BOARD_FLIP, () => GameSounds.Notes(BOARD_FLIP, VOLUME * 0.4f, (0f, 1318.5f, 0.03f), (0.04f, 1046.5f, 0.04f))),
    ];
}
