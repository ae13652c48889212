/*
 * Pairs the name of each sound with a function that builds its clip from a few timed notes.
 * Filling the array makes no clip: that happens when a caller runs Make, which hands the name, a
 * scaled volume and the (start, Hz, seconds) notes to GameSounds.Notes and may return null. The
 * unicorn's sounds are numbered sets, whose names and starting pitches are worked out here and
 * passed to Unicorn.
 */
using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The sounds of the props that act while carried or hand things out: snips, spritzes, foam, paper, petals, the unicorn, the service bell and the butler's button.</summary>
public static class HeldPropSounds
{
    public const string PETAL_PLUCK = "Rose_Petal_Pluck";
    public const string CLOCK_TURN = "Wall_Clock_Turn";
    /// <summary>
    /// Its notes start 0.01 s apart at 1960 and 2940 Hz, so they overlap as one strike, and the
    /// higher one ends first.
    /// </summary>
    public const string SERVICE_BELL = "Service_Bell_Ring";
    public const string BUTLER_BUTTON = "Butler_Call_Button";
    public const string DART_HIT = "Dart_Board_Hit";

    private const float VOLUME = 0.3f;
    private const float MID = 392f;
    private const float HIGH = 784f;

    /// <summary>
    /// The unicorn ranges count from 1, so the names end in 1 and 2 for dropping and 1 to 5 for
    /// picking up. Starting pitches climb with the number: 490 and 588 Hz, then 862.4 up to 1176
    /// Hz.
    /// </summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (LevelScissors.SNIP_SOUND, () => GameSounds.Notes(LevelScissors.SNIP_SOUND, VOLUME * 0.5f, (0f, HIGH * 2f, 0.03f), (0.08f, HIGH * 1.8f, 0.03f))),
        (LevelPaperStack.SHEET_SOUND, () => GameSounds.Notes(LevelPaperStack.SHEET_SOUND, VOLUME * 0.4f, (0f, HIGH * 1.5f, 0.05f), (0.05f, HIGH * 1.2f, 0.07f))),
        (LevelSponge.BUBBLE_LOOP, () => GameSounds.Notes(LevelSponge.BUBBLE_LOOP, VOLUME * 0.3f, [.. Enumerable.Range(0, 8).Select(i => (i * 0.12f, HIGH * (1f + i % 3 * 0.2f), 0.05f))])),
        (LevelPerfume.SPRAY_SOUND, () => GameSounds.Notes(LevelPerfume.SPRAY_SOUND, VOLUME * 0.3f, (0f, HIGH * 2f, 0.15f))),
        (PETAL_PLUCK, () => GameSounds.Notes(PETAL_PLUCK, VOLUME * 0.5f, (0f, HIGH * 1.25f, 0.06f))),
        (CLOCK_TURN, () => GameSounds.Notes(CLOCK_TURN, VOLUME * 0.5f, (0f, HIGH * 1.5f, 0.03f), (0.12f, HIGH, 0.03f))),
        (SERVICE_BELL, () => GameSounds.Notes(SERVICE_BELL, VOLUME, (0f, HIGH * 2.5f, 0.6f), (0.01f, HIGH * 3.75f, 0.4f))),
        (BUTLER_BUTTON, () => GameSounds.Notes(BUTLER_BUTTON, VOLUME * 0.6f, (0f, MID * 2f, 0.12f), (0.15f, MID * 1.5f, 0.2f))),
        (DART_HIT, () => GameSounds.Notes(DART_HIT, VOLUME * 0.7f, (0f, MID * 0.5f, 0.06f))),
        .. Enumerable.Range(1, 2).Select(i => Unicorn(LevelUnicorn.DROPPING_SOUND + i, MID * (1f + i * 0.25f))),
        .. Enumerable.Range(1, 5).Select(i => Unicorn(LevelUnicorn.PICK_UP_SOUND + i, HIGH * (1f + i * 0.1f))),
    ];

    // A rising sparkle of three notes from the given pitch.
    private static (string Name, Func<SoundClip?> Make) Unicorn(string name, float pitch) =>
        (name, () => GameSounds.Notes(name, VOLUME * 0.5f, (0f, pitch, 0.08f), (0.1f, pitch * 1.25f, 0.08f), (0.2f, pitch * 1.5f, 0.15f)));
}
