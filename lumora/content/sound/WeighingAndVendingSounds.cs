/*
 * Pairs each sound name with a function that builds its clip from a few short notes, so no audio
 * file is named here. The names come from the classes of the scales, pharmacy, vending corner and
 * machines, so a name changed there carries through to this table. A clip is built when its Make
 * function is called, not when the table is initialised, and Make may return null.
 */
using Engine.Audio;
using Game.Level;
using Lumora.Content.Places.DoctorOffice;

namespace Lumora.Content.Sound;

/// <summary>The doctor's scales and pill machine and the mall's vending corner: soft clicks, a tipping slide, a claw's whirr.</summary>
public static class WeighingAndVendingSounds
{
    /// <summary>
    /// Base loudness that quieter entries scale down: the tap loop uses 0.25 * 0.3 = 0.075, the
    /// claw 0.15 and the recycler 0.125.
    /// </summary>
    private const float VOLUME = 0.25f;
    /// <summary>
    /// LOW, MID and HIGH are octaves, each double the one before, so changing one alone breaks that
    /// spacing; other pitches are multiples of them, such as LOW * 1.5 = 294.
    /// </summary>
    private const float LOW = 196f;
    private const float MID = 392f;
    private const float HIGH = 784f;

    /// <summary>
    /// Each entry gives its name twice, as the key and to Notes, and the two must match. Opposite
    /// movements reverse their pitches: tipping left goes 392 to 294, coming back from left 294 to
    /// 392. The right side sits slightly higher, at about 439 and 333, so the sides differ by ear.
    /// </summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (LevelSpineScaleItemHandler.TIP_LEFT_SOUND, () => GameSounds.Notes(LevelSpineScaleItemHandler.TIP_LEFT_SOUND, VOLUME, (0f, MID, 0.1f), (0.12f, LOW * 1.5f, 0.2f))),
        (LevelSpineScaleItemHandler.TIP_RIGHT_SOUND, () => GameSounds.Notes(LevelSpineScaleItemHandler.TIP_RIGHT_SOUND, VOLUME, (0f, MID * 1.12f, 0.1f), (0.12f, LOW * 1.7f, 0.2f))),
        (LevelSpineScaleItemHandler.FROM_LEFT_SOUND, () => GameSounds.Notes(LevelSpineScaleItemHandler.FROM_LEFT_SOUND, VOLUME, (0f, LOW * 1.5f, 0.1f), (0.12f, MID, 0.2f))),
        (LevelSpineScaleItemHandler.FROM_RIGHT_SOUND, () => GameSounds.Notes(LevelSpineScaleItemHandler.FROM_RIGHT_SOUND, VOLUME, (0f, LOW * 1.7f, 0.1f), (0.12f, MID * 1.12f, 0.2f))),
        (DoctorOfficeScales.MEASURE_SOUND, () => GameSounds.Notes(DoctorOfficeScales.MEASURE_SOUND, VOLUME, (0f, MID, 0.06f), (0.08f, MID * 1.25f, 0.06f), (0.16f, MID * 1.5f, 0.12f))),
        (DoctorOfficeScales.WEIGH_SOUND, () => GameSounds.Notes(DoctorOfficeScales.WEIGH_SOUND, VOLUME, (0f, HIGH, 0.08f))),
        (Places.Mall.MallVendingCorner.TAP_OPEN_SOUND, () => GameSounds.Notes(Places.Mall.MallVendingCorner.TAP_OPEN_SOUND, VOLUME, (0f, MID, 0.06f), (0.08f, HIGH, 0.08f))),
        (Places.Mall.MallVendingCorner.TAP_CLOSE_SOUND, () => GameSounds.Notes(Places.Mall.MallVendingCorner.TAP_CLOSE_SOUND, VOLUME, (0f, HIGH, 0.06f), (0.08f, MID, 0.08f))),
        (Places.Mall.MallVendingCorner.TAP_LOOP_SOUND, () => GameSounds.Notes(Places.Mall.MallVendingCorner.TAP_LOOP_SOUND, VOLUME * 0.3f, (0f, HIGH * 1.5f, 0.1f), (0.1f, HIGH * 1.7f, 0.1f), (0.2f, HIGH * 1.5f, 0.1f))),
        (LevelSnackMachineItem.VENDING_SOUND, () => GameSounds.Notes(LevelSnackMachineItem.VENDING_SOUND, VOLUME, (0f, LOW, 0.1f), (0.12f, LOW * 1.5f, 0.1f), (0.3f, MID, 0.15f))),
        (LevelPackingMachine.CLAW_SOUND, () => GameSounds.Notes(LevelPackingMachine.CLAW_SOUND, VOLUME * 0.6f, (0f, MID * 1.5f, 0.05f), (0.06f, MID * 1.7f, 0.05f), (0.12f, MID * 2f, 0.08f))),
        (LevelRecycleMachine.WORKING_SOUND, () => GameSounds.Notes(LevelRecycleMachine.WORKING_SOUND, VOLUME * 0.5f, (0f, LOW, 0.2f), (0.2f, LOW * 1.12f, 0.2f), (0.4f, LOW, 0.2f), (0.6f, LOW * 1.12f, 0.2f), (0.8f, MID, 0.3f))),
        (DoctorOfficePharmacy.PILLS_SOUND, () => GameSounds.Notes(DoctorOfficePharmacy.PILLS_SOUND, VOLUME, (0f, MID * 1.5f, 0.08f), (0.1f, HIGH, 0.12f))),
    ];
}
