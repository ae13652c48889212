using Engine.Audio;
using Game.Level;
using Lumora.Content.Places.DoctorOffice;

namespace Lumora.Content.Sound;

/// <summary>The doctor's scales and pill machine and the mall's vending corner: soft clicks, a tipping slide, a claw's whirr.</summary>
public static class WeighingAndVendingSounds
{
    private const float VOLUME = 0.25f;
    private const float LOW = 196f;
    private const float MID = 392f;
    private const float HIGH = 784f;

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (LevelSpineScaleItemHandler.TIP_LEFT_SOUND, () => GameSounds.Notes(LevelSpineScaleItemHandler.TIP_LEFT_SOUND, VOLUME, (0f, MID, 0.1f), (0.12f, LOW * 1.5f, 0.2f))),
        (LevelSpineScaleItemHandler.TIP_RIGHT_SOUND, () => GameSounds.Notes(LevelSpineScaleItemHandler.TIP_RIGHT_SOUND, VOLUME, (0f, MID * 1.12f, 0.1f), (0.12f, LOW * 1.7f, 0.2f))),
        (LevelSpineScaleItemHandler.FROM_LEFT_SOUND, () => GameSounds.Notes(LevelSpineScaleItemHandler.FROM_LEFT_SOUND, VOLUME, (0f, LOW * 1.5f, 0.1f), (0.12f, MID, 0.2f))),
        (LevelSpineScaleItemHandler.FROM_RIGHT_SOUND, () => GameSounds.Notes(LevelSpineScaleItemHandler.FROM_RIGHT_SOUND, VOLUME, (0f, LOW * 1.7f, 0.1f), (0.12f, MID * 1.12f, 0.2f))),
        (DoctorOfficeScales.MEASURE_SOUND, () => GameSounds.Notes(DoctorOfficeScales.MEASURE_SOUND, VOLUME, (0f, MID, 0.06f), (0.08f, MID * 1.25f, 0.06f), (0.16f, MID * 1.5f, 0.12f))),
        (DoctorOfficeScales.WEIGH_SOUND, () => GameSounds.Notes(DoctorOfficeScales.WEIGH_SOUND, VOLUME, (0f, HIGH, 0.08f))),
        (DoctorOfficePharmacy.PILLS_SOUND, () => GameSounds.Notes(DoctorOfficePharmacy.PILLS_SOUND, VOLUME, (0f, MID * 1.5f, 0.08f), (0.1f, HIGH, 0.12f))),
    ];
}
