/*
 * Maps sound names to functions that build clips for machines, fire, vehicles and order or
 * delivery signals. An entry takes one of two paths: a short phrase is written out as notes for
 * GameSounds.Notes, while a running motor or flame goes through Buzz, which generates its notes
 * from one pitch and a length. Both paths end in GameSounds.Notes, so a clip is built only when
 * Make is called, and the result may be null. Pitches are mostly multiples of three shared
 * constants, so changing one of those retunes many sounds at once.
 */
using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The sounds of the kitchen, café and shop machines: short soft notes, and low buzzing loops for motors and fire.</summary>
public static class MachineSounds
{
    public const string SHOWER_OPEN = "Shower_On";
    public const string SHOWER_CLOSE = "Shower_Off";
    public const string SHOWER_LOOP = "Shower_Loop";
    public const string BEEP = "Card_Reader_Beep";
    public const string ORDER_LANDS = "Order_Tray_Drop";
    public const string WAFFLE_BUTTON = "Waffle_Machine_Button";
    public const string WAFFLE_WORKING = "Waffle_Machine_Working";
    public const string SCOOP = "Ice_Cream_Scoop";
    public const string ICE_CREAM_MACHINE = "Ice_Cream_Machine_Working";

    /// <summary>
    /// Base level for the written phrases; Buzz takes 0.4 of it, so hums play at 0.12 and stay
    /// under the phrases.
    /// </summary>
    private const float VOLUME = 0.3f;
    /// <summary>
    /// LOW, MID and HIGH lie an octave apart, each about twice the one before. LOW * 2f is
    /// therefore practically MID, and a factor of 1.5 gives the fifth above.
    /// </summary>
    private const float LOW = 130.81f;
    private const float MID = 261.63f;
    private const float HIGH = 523.25f;

    /// <summary>
    /// Some names are constants owned by the level classes, others are constants of this class or
    /// plain strings. Where a string is written out, as with the drone or blender sounds, it
    /// appears both as the key and inside the function, and the two must stay equal. Several
    /// opposite actions mirror each other: the washing machine starts with MID then HIGH and stops
    /// with HIGH then MID. The fan's stop reverses its start too, but with longer notes.
    /// </summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (LevelWashingMachine.ON_SOUND, () => GameSounds.Notes(LevelWashingMachine.ON_SOUND, VOLUME, (0f, MID, 0.12f), (0.12f, HIGH, 0.18f))),
        (LevelWashingMachine.LOOP_SOUND, () => Buzz(LevelWashingMachine.LOOP_SOUND, LOW, 0.8f)),
        (LevelWashingMachine.OFF_SOUND, () => GameSounds.Notes(LevelWashingMachine.OFF_SOUND, VOLUME, (0f, HIGH, 0.12f), (0.12f, MID, 0.18f))),
        (SHOWER_OPEN, () => GameSounds.Notes(SHOWER_OPEN, VOLUME, (0f, HIGH, 0.1f))),
        (SHOWER_CLOSE, () => GameSounds.Notes(SHOWER_CLOSE, VOLUME, (0f, MID, 0.1f))),
        (SHOWER_LOOP, () => Buzz(SHOWER_LOOP, HIGH * 2f, 0.4f)),
        (LevelRoomba.LOOP_SOUND, () => Buzz(LevelRoomba.LOOP_SOUND, LOW * 1.5f, 0.6f)),
        (LevelFan.ON_SOUND, () => GameSounds.Notes(LevelFan.ON_SOUND, VOLUME, (0f, LOW * 2f, 0.15f), (0.15f, MID * 1.5f, 0.25f))),
        (LevelFan.OFF_SOUND, () => GameSounds.Notes(LevelFan.OFF_SOUND, VOLUME, (0f, MID * 1.5f, 0.2f), (0.2f, LOW * 2f, 0.4f))),
        (LevelFan.LOOP_SOUND, () => Buzz(LevelFan.LOOP_SOUND, LOW * 1.25f, 0.8f)),
        (LevelGachaponMachine.SWITCH_SOUND, () => GameSounds.Notes(LevelGachaponMachine.SWITCH_SOUND, VOLUME, (0f, MID, 0.1f), (0.12f, MID * 1.25f, 0.1f), (0.24f, MID * 1.5f, 0.1f), (0.36f, HIGH, 0.15f))),
        (LevelFireworks.IGNITING_SOUND, () => GameSounds.Notes(LevelFireworks.IGNITING_SOUND, VOLUME, (0f, HIGH * 2f, 0.05f), (0.05f, HIGH * 1.8f, 0.05f))),
        (LevelFireworks.BURNING_SOUND, () => Buzz(LevelFireworks.BURNING_SOUND, HIGH * 1.6f, 0.6f)),
        (LevelFireworks.FLYING_SOUND, () => GameSounds.Notes(LevelFireworks.FLYING_SOUND, VOLUME, (0f, MID, 0.4f), (0.4f, MID * 1.5f, 0.4f), (0.8f, HIGH, 0.45f))),
        (LevelFireworks.EXPLODING_SOUND, () => GameSounds.Notes(LevelFireworks.EXPLODING_SOUND, VOLUME, (0f, LOW, 0.5f), (0f, MID * 1.5f, 0.3f), (0.2f, HIGH * 1.5f, 0.6f))),
        (LevelFireplaceButton.OPEN_SOUND, () => GameSounds.Notes(LevelFireplaceButton.OPEN_SOUND, VOLUME, (0f, LOW * 1.5f, 0.5f), (0.5f, MID, 0.5f), (1f, MID * 1.25f, 0.6f))),
        (LevelFireplaceButton.CLOSE_SOUND, () => GameSounds.Notes(LevelFireplaceButton.CLOSE_SOUND, VOLUME, (0f, MID * 1.25f, 0.5f), (0.5f, MID, 0.5f), (1f, LOW * 1.5f, 0.6f))),
        (LevelCampfireFireSpine.FIRE_LOOP, () => Buzz(LevelCampfireFireSpine.FIRE_LOOP, LOW * 0.75f, 0.6f)),
        (LevelBurner.ON_SOUND, () => GameSounds.Notes(LevelBurner.ON_SOUND, VOLUME, (0f, MID, 0.08f), (0.08f, HIGH, 0.1f))),
        (LevelBurner.OFF_SOUND, () => GameSounds.Notes(LevelBurner.OFF_SOUND, VOLUME, (0f, HIGH, 0.08f), (0.08f, MID, 0.1f))),
        (LevelBlender.LOOP_SOUND, () => Buzz(LevelBlender.LOOP_SOUND, MID, 0.5f)),
        ("Blender_" + LevelSpineBlender.LID_OPEN, () => GameSounds.Notes("Blender_" + LevelSpineBlender.LID_OPEN, VOLUME, (0f, MID, 0.1f), (0.1f, HIGH, 0.1f))),
        ("Blender_" + LevelSpineBlender.LID_CLOSE, () => GameSounds.Notes("Blender_" + LevelSpineBlender.LID_CLOSE, VOLUME, (0f, HIGH, 0.1f), (0.1f, MID, 0.1f))),
        ("Blender_" + LevelSpineBlender.POURING, () => GameSounds.Notes("Blender_" + LevelSpineBlender.POURING, VOLUME, (0f, HIGH, 0.2f), (0.2f, MID * 1.5f, 0.3f))),
        ("Blender_" + LevelSpineBlender.BLENDING, () => Buzz("Blender_" + LevelSpineBlender.BLENDING, MID * 1.5f, 1f)),
        (LevelCoffeeMachine.CUP_SOUND, () => GameSounds.Notes(LevelCoffeeMachine.CUP_SOUND, VOLUME, (0f, HIGH, 0.08f))),
        (LevelCoffeeMachine.LOOP_SOUND, () => Buzz(LevelCoffeeMachine.LOOP_SOUND, MID * 0.75f, 0.5f)),
        (LevelATM.DISPENSE_SOUND, () => GameSounds.Notes(LevelATM.DISPENSE_SOUND, VOLUME, (0f, MID, 0.15f), (0.15f, MID * 1.25f, 0.15f), (0.3f, MID * 1.5f, 0.2f))),
        (BEEP, () => GameSounds.Notes(BEEP, VOLUME, (0f, HIGH * 2f, 0.12f))),
        (ORDER_LANDS, () => GameSounds.Notes(ORDER_LANDS, VOLUME, (0f, MID * 1.5f, 0.1f), (0.1f, HIGH * 1.5f, 0.15f))),
        (WAFFLE_BUTTON, () => GameSounds.Notes(WAFFLE_BUTTON, VOLUME, (0f, HIGH, 0.1f))),
        (WAFFLE_WORKING, () => Buzz(WAFFLE_WORKING, LOW * 2f, 1.2f)),
        (SCOOP, () => GameSounds.Notes(SCOOP, VOLUME, (0f, MID * 1.5f, 0.1f))),
        (ICE_CREAM_MACHINE, () => Buzz(ICE_CREAM_MACHINE, MID, 1.5f)),
        (LevelCashRegisterCharacterHandler.BEEP_SOUND, () => GameSounds.Notes(LevelCashRegisterCharacterHandler.BEEP_SOUND, VOLUME, (0f, HIGH * 1.5f, 0.1f))),
        (LevelItemConvertorMachine.DROP_SOUND, () => GameSounds.Notes(LevelItemConvertorMachine.DROP_SOUND, VOLUME, (0f, HIGH, 0.1f), (0.1f, MID * 1.5f, 0.12f))),
        (SMFoodTruck.DRIVING_AWAY_SOUND, () => Buzz(SMFoodTruck.DRIVING_AWAY_SOUND, LOW, 2f)),
        ("New_Order", () => GameSounds.Notes("New_Order", VOLUME, (0f, MID * 1.5f, 0.12f), (0.12f, HIGH, 0.15f))),
        ("Ok_Mark", () => GameSounds.Notes("Ok_Mark", VOLUME, (0f, HIGH, 0.1f), (0.1f, HIGH * 1.25f, 0.12f))),
        ("Complete_Delivery", () => GameSounds.Notes("Complete_Delivery", VOLUME, (0f, MID * 1.5f, 0.12f), (0.12f, HIGH, 0.12f), (0.24f, HIGH * 1.5f, 0.2f))),
        ("Mini_Game_Time_Up", () => GameSounds.Notes("Mini_Game_Time_Up", VOLUME, (0f, MID, 0.2f), (0.2f, LOW * 1.5f, 0.3f))),
        ("Drone_In", () => GameSounds.Notes("Drone_In", VOLUME, (0f, MID, 0.15f), (0.15f, MID * 1.25f, 0.15f))),
        ("Drone_Loop", () => Buzz("Drone_Loop", MID * 1.5f, 1f)),
        ("Drone_Out", () => GameSounds.Notes("Drone_Out", VOLUME, (0f, MID * 1.25f, 0.15f), (0.15f, MID, 0.15f))),
    ];

    // A low hum: quick soft notes stepping between two pitches.
    private static SoundClip? Buzz(string name, float hz, float seconds)
    {
        // One step per 0.1 s, with the fraction cut off: 0.8 s gives 8 steps and 0.25 s would give
        // 2. The minimum of 2 lets both pitches sound even when the length is very short, zero or
        // negative.
        var steps = Math.Max(2, (int)(seconds / 0.1f));
        // Notes start 0.1 s apart but last 0.12 s, so neighbours overlap by 0.02 s and leave no
        // gap in the hum. With LOW and 0.8 s, the pitches alternate between 130.81 and about 146.5
        // Hz, and the last note starts at 0.7 s and ends at 0.82 s, slightly past the requested
        // length. An odd count, such as 5 steps for 0.5 s, starts and ends on the base pitch.
        var notes = Enumerable.Range(0, steps).Select(i => (i * 0.1f, i % 2 == 0 ? hz : hz * 1.12f, 0.12f)).ToArray();
        // No zero-length closing note is added here, so the last hum note is also the end of the
        // pattern.
        return GameSounds.Notes(name, VOLUME * 0.4f, notes);
    }
}
