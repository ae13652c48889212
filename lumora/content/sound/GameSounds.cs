using Engine.Audio;
using Game.Level.ContextualAnimation;
using KelmCore;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Content.Sound;

/// <summary>
/// The game's generated sounds: soft struck notes for buttons, windows, gates and notifications, and two gentle looping
/// tunes, registered in the resource store under "Sound/SFX/" and "Sound/Music/" with the sound names the game plays.
/// </summary>
public static class GameSounds
{
    public const string BUTTON_CLICK = "Button_Click_1";
    public const string LIBRARY_BUTTON_CLICK = "Library_ButtonClick";
    public const string WINDOW_OPEN = "Window_Open";
    public const string WINDOW_CLOSE = "Window_Close";
    public const string GATE_POP_UP = "Gate_PopUp";
    public const string GATE_HIDE = "Gate_Hide";
    public const string TASK_COMPLETED = "Skiv_Hiphop_Task_Completed_Notification_Popup";
    public const string MUSIC_HOME = "Music_Home";
    public const string MUSIC_WORLD = "Music_World";
    public const string MUSIC_BUILD = "Music_Build";

    public const string BOX_OPEN = "Small_Box_Open";
    public const string BOX_CLOSE = "Small_Box_Close";
    public const string BIN_SWALLOW = "Level_Bin_Swallow";
    public const string LAMP_SHADE_CLICK = "Level_LampShade_Click";
    public const string CLOCK_ON = "Level_Clock_On";
    public const string CLOCK_OFF = "Level_Clock_Off";
    public const string CLOCK_TICK = "Level_Clock_Tick";
    public const string AVATAR_EATING = "Avatar_Eating";
    public const string AVATAR_DRINKING = "Avatar_Drinking";
    public const string LIGHT_SWITCH = "Light_Switch_Click";
    public const string RADIO_TUNE = "Radio_Tune";
    public const string ITEM_REVEAL = "Item_Reveal";
    public const string POUR_LIQUID = "Pour_Liquid";
    public const string PUMP_AIR = "Air_Pump";
    public const string DROP_SEED_IN_SOIL = "Drop_Seed_In_Soil";
    public const string PLANT_GROW = "Plant_Grow";
    public const string WATER_POUR = "Watering_Can_Pour";
    public const string CONFETTI_POP = "Confetti_Pop";
    public const string EFFECTS_FOLDER = "Sound/SFX/";
    public const string MUSIC_FOLDER = TrovUtils.MUSIC_PATH_PREFIX;

    private const int FREQUENCY = 22050;
    private const float EFFECT_VOLUME = 0.3f;
    private const float MUSIC_VOLUME = 0.18f;
    private const float BEAT_SECONDS = 0.5f;

    // Notes in Hz.
    private const float C4 = 261.63f;
    private const float D4 = 293.66f;
    private const float E4 = 329.63f;
    private const float F4 = 349.23f;
    private const float G4 = 392.00f;
    private const float A4 = 440.00f;
    private const float B4 = 493.88f;
    private const float C5 = 523.25f;
    private const float D5 = 587.33f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;
    private const float C6 = 1046.50f;

    private const string PIANO_TUNE_1 = "Avatar_Playing_Piano_Loop_1";
    private const string PIANO_TUNE_2 = "Avatar_Playing_Piano_Loop_2";
    private const string PIANO_TUNE_WRONG = "Avatar_Playing_Piano_Wrong_Loop";

    private static readonly (string Name, Func<SoundClip?> Make)[] s_effects =
    [
        (BUTTON_CLICK, () => Notes(BUTTON_CLICK, EFFECT_VOLUME, (0f, C6, 0.08f))),
        (LIBRARY_BUTTON_CLICK, () => Notes(LIBRARY_BUTTON_CLICK, EFFECT_VOLUME, (0f, G5, 0.1f))),
        // Two rising notes as the grown-ups' area opens.
        (KelmCore.ForParents.ForParentsManager.OPEN_SOUND, () => Notes(KelmCore.ForParents.ForParentsManager.OPEN_SOUND, EFFECT_VOLUME, (0f, E5, 0.08f), (0.09f, C6, 0.12f))),
        (Trov.AvatarMaker.AvatarMakerThumb.CLICK_SOUND, () => Notes(Trov.AvatarMaker.AvatarMakerThumb.CLICK_SOUND, EFFECT_VOLUME, (0f, E5, 0.07f))),
        // The avatar lobby's loop, playing on from the lobby into the maker; a sound of its own channel, not the place's music.
        (Trov.AvatarMaker.AvatarMakerLobbyManager.LOBBY_MUSIC, () => Tune(Trov.AvatarMaker.AvatarMakerLobbyManager.LOBBY_MUSIC, [E4, G4, C5, G4, F4, A4, D5, A4, E4, G4, C5, E5, D5, C5, A4, G4])),
        // A hand vacuum's hum: a low buzz of quick soft notes, looping.
        (GirlsLivingRoomWritingTable.VACUUM_SOUND, () => Notes(GirlsLivingRoomWritingTable.VACUUM_SOUND, EFFECT_VOLUME * 0.25f,
            (0f, C4 / 2f, 0.12f), (0.1f, D4 / 2f, 0.12f), (0.2f, C4 / 2f, 0.12f), (0.3f, D4 / 2f, 0.12f))),
        // The skateboard's tricks: a clack and a rising or falling pair of notes, and its rolling rumble.
        (GirlsLivingRoomSkateboard.Sounds[0], () => Notes(GirlsLivingRoomSkateboard.Sounds[0], EFFECT_VOLUME * 0.5f, (0f, G4, 0.1f), (0.12f, C5, 0.15f))),
        (GirlsLivingRoomSkateboard.Sounds[1], () => Notes(GirlsLivingRoomSkateboard.Sounds[1], EFFECT_VOLUME * 0.5f, (0f, E4, 0.1f), (0.12f, G4, 0.15f))),
        (GirlsLivingRoomSkateboard.Sounds[2], () => Notes(GirlsLivingRoomSkateboard.Sounds[2], EFFECT_VOLUME * 0.5f, (0f, C5, 0.1f), (0.12f, G4, 0.15f))),
        (GirlsLivingRoomSkateboard.Sounds[3], () => Notes(GirlsLivingRoomSkateboard.Sounds[3], EFFECT_VOLUME * 0.5f, (0f, D4, 0.1f), (0.12f, A4, 0.15f))),
        (GirlsLivingRoomSkateboard.Sounds[4], () => Notes(GirlsLivingRoomSkateboard.Sounds[4], EFFECT_VOLUME * 0.5f, (0f, G4, 0.12f), (0.15f, D4, 0.12f), (0.3f, C4 / 2f, 0.2f))),
        (GirlsLivingRoomSkateboard.Sounds[5], () => Notes(GirlsLivingRoomSkateboard.Sounds[5], EFFECT_VOLUME * 0.2f, (0f, C4 / 2f, 0.2f), (0.2f, C4 / 2f, 0.2f))),
        // Grinding along a rail: a bright scrape, looping; a clack on landing; a swoosh as the ride drops in.
        (ParkSkatePark.Sounds[0], () => Notes(ParkSkatePark.Sounds[0], EFFECT_VOLUME * 0.2f, (0f, E5, 0.1f), (0.1f, D4 * 2f, 0.1f), (0.2f, E5, 0.1f), (0.3f, D4 * 2f, 0.1f))),
        (ParkSkatePark.Sounds[1], () => Notes(ParkSkatePark.Sounds[1], EFFECT_VOLUME * 0.5f, (0f, C4, 0.08f), (0.06f, G4, 0.12f))),
        (ParkSkatePark.Sounds[2], () => Notes(ParkSkatePark.Sounds[2], EFFECT_VOLUME * 0.4f, (0f, G5, 0.1f), (0.08f, E5, 0.1f), (0.16f, C5, 0.15f))),
        // Stepping onto a board, jumping up onto a grind box, a trick on its rail.
        (GirlsLivingRoomSkateboard.Sounds[6], () => Notes(GirlsLivingRoomSkateboard.Sounds[6], EFFECT_VOLUME * 0.5f, (0f, C4, 0.08f), (0.1f, E4, 0.12f))),
        // A hoverboard waking under its rider: a soft hum rising.
        (GirlsLivingRoomSkateboard.Sounds[7], () => Notes(GirlsLivingRoomSkateboard.Sounds[7], EFFECT_VOLUME * 0.3f, (0f, C4, 0.12f), (0.1f, G4, 0.12f), (0.2f, C5, 0.2f))),
        (ParkCustomRail.Sounds[0], () => Notes(ParkCustomRail.Sounds[0], EFFECT_VOLUME * 0.5f, (0f, G4, 0.08f), (0.08f, D5, 0.12f))),
        (ParkCustomRail.Sounds[1], () => Notes(ParkCustomRail.Sounds[1], EFFECT_VOLUME * 0.4f, (0f, G5, 0.1f), (0.1f, E5, 0.1f), (0.2f, G5, 0.15f))),
        // Roller skates: a soft whirr of wheels, looping; hops up onto a rail and off it, the run up, the tricks' pairs of notes.
        (Places.RollerBladesRide.Sounds[0], () => Notes(Places.RollerBladesRide.Sounds[0], EFFECT_VOLUME * 0.2f, (0f, D4 / 2f, 0.2f), (0.2f, E4 / 2f, 0.2f))),
        (Places.RollerBladesRide.Sounds[1], () => Notes(Places.RollerBladesRide.Sounds[1], EFFECT_VOLUME * 0.5f, (0f, E4, 0.08f), (0.08f, B4, 0.12f))),
        (Places.RollerBladesRide.Sounds[2], () => Notes(Places.RollerBladesRide.Sounds[2], EFFECT_VOLUME * 0.5f, (0f, B4, 0.08f), (0.08f, E4, 0.12f))),
        (Places.RollerBladesRide.Sounds[3], () => Notes(Places.RollerBladesRide.Sounds[3], EFFECT_VOLUME * 0.4f, (0f, C4, 0.08f), (0.1f, D4, 0.08f), (0.2f, E4, 0.08f))),
        (Places.RollerBladesRide.Sounds[4], () => Notes(Places.RollerBladesRide.Sounds[4], EFFECT_VOLUME * 0.5f, (0f, G4, 0.1f), (0.12f, D5, 0.15f))),
        (Places.RollerBladesRide.Sounds[5], () => Notes(Places.RollerBladesRide.Sounds[5], EFFECT_VOLUME * 0.5f, (0f, A4, 0.1f), (0.12f, F4, 0.1f), (0.24f, A4, 0.12f))),
        (Places.RollerBladesRide.Sounds[6], () => Notes(Places.RollerBladesRide.Sounds[6], EFFECT_VOLUME * 0.5f, (0f, E4, 0.1f), (0.12f, C5, 0.15f))),
        // An electric scooter's hum, looping; a napkin's paper folded with a rustle.
        (Places.Playground.PlaygroundWheels.Sounds[0], () => Notes(Places.Playground.PlaygroundWheels.Sounds[0], EFFECT_VOLUME * 0.2f, (0f, G4 / 2f, 0.2f), (0.2f, A4 / 2f, 0.2f))),
        (LevelCAOrigamiNupkinItemHandler.FOLD_SOUND, () => Notes(LevelCAOrigamiNupkinItemHandler.FOLD_SOUND, EFFECT_VOLUME * 0.3f, (0f, E5, 0.06f), (0.06f, C5, 0.06f))),
        // A snowball bouncing off a face: a soft thud.
        (ParkSnowballs.Sounds[0], () => Notes(ParkSnowballs.Sounds[0], EFFECT_VOLUME * 0.4f, (0f, C4, 0.1f))),
        // The places' machines and grounds: balls splashing, a punching bag, the card reader, a puck, the gate's beep,
        // splashing water, a snowball scooped up and applause.
        (Trov.Level.LevelBallPitDropArea.SPLASH_SOUND, () => Notes(Trov.Level.LevelBallPitDropArea.SPLASH_SOUND, EFFECT_VOLUME * 0.5f, (0f, E5, 0.05f), (0.04f, G5, 0.05f), (0.08f, C5, 0.06f))),
        ("Boxing_Bag_Strong_Hit", () => Notes("Boxing_Bag_Strong_Hit", EFFECT_VOLUME * 0.5f, (0f, C4 / 2f, 0.14f), (0.04f, G4 / 2f, 0.1f))),
        ("Boxing_Bag_Regular_Hit", () => Notes("Boxing_Bag_Regular_Hit", EFFECT_VOLUME * 0.5f, (0f, E4 / 2f, 0.1f))),
        ("Punch_Strength_6", () => Notes("Punch_Strength_6", EFFECT_VOLUME * 0.5f, (0f, C5, 0.08f), (0.08f, E5, 0.08f), (0.16f, G5, 0.08f), (0.24f, C6, 0.2f))),
        ("Punch_Strength_1", () => Notes("Punch_Strength_1", EFFECT_VOLUME * 0.5f, (0f, C5, 0.1f))),
        (LevelArcadeNFC.READ_SOUND, () => Notes(LevelArcadeNFC.READ_SOUND, EFFECT_VOLUME * 0.5f, (0f, A4 * 2f, 0.06f), (0.08f, A4 * 2f, 0.06f))),
        // The kiddie ride's little tune.
        ("Kids_Ride_Tune", () => Notes("Kids_Ride_Tune", EFFECT_VOLUME * 0.4f, (0f, C5, 0.2f), (0.25f, E5, 0.2f), (0.5f, G5, 0.2f), (0.75f, E5, 0.2f), (1f, C5, 0.2f), (1.25f, G4, 0.2f), (1.5f, C5, 0.4f))),
        ("Metal_Detector_Beep", () => Notes("Metal_Detector_Beep", EFFECT_VOLUME * 0.5f, (0f, A4 * 2f, 0.2f), (0.25f, A4 * 2f, 0.2f))),
        (LevelCASnowDropAreaHandler.SNOWBALL_SOUND, () => Notes(LevelCASnowDropAreaHandler.SNOWBALL_SOUND, EFFECT_VOLUME * 0.5f, (0f, D5, 0.08f), (0.08f, A4, 0.1f))),
        // Applause: a crowd's quick, uneven claps for a couple of seconds, so the stadium's crowd has time to cheer.
        (LevelCAPodiumDropAreaHandler.APPLAUSE_SOUND, () => Snips(LevelCAPodiumDropAreaHandler.APPLAUSE_SOUND, EFFECT_VOLUME * 0.4f,
            [.. Enumerable.Range(0, 24).Select(i => i * 0.1f + (i % 3) * 0.03f)])),
        // A pen scratching a quick drawing onto paper.
        (GirlsLivingRoomWritingTable.DRAWING_SOUND, () => Snips(GirlsLivingRoomWritingTable.DRAWING_SOUND, EFFECT_VOLUME * 0.4f, 0f, 0.09f, 0.2f, 0.27f)),
        (WINDOW_OPEN, () => Notes(WINDOW_OPEN, EFFECT_VOLUME, (0f, G4, 0.15f), (0.07f, C5, 0.2f))),
        (WINDOW_CLOSE, () => Notes(WINDOW_CLOSE, EFFECT_VOLUME, (0f, C5, 0.15f), (0.07f, G4, 0.2f))),
        (GATE_POP_UP, () => Notes(GATE_POP_UP, EFFECT_VOLUME, (0f, E5, 0.25f))),
        (GATE_HIDE, () => Notes(GATE_HIDE, EFFECT_VOLUME, (0f, C5, 0.25f))),
        // The toy piano's five keys, a soft struck note each.
        (GirlsLivingRoomPiano.Notes[0], () => Notes(GirlsLivingRoomPiano.Notes[0], EFFECT_VOLUME, (0f, C4, 0.35f))),
        (GirlsLivingRoomPiano.Notes[1], () => Notes(GirlsLivingRoomPiano.Notes[1], EFFECT_VOLUME, (0f, D4, 0.35f))),
        (GirlsLivingRoomPiano.Notes[2], () => Notes(GirlsLivingRoomPiano.Notes[2], EFFECT_VOLUME, (0f, E4, 0.35f))),
        (GirlsLivingRoomPiano.Notes[3], () => Notes(GirlsLivingRoomPiano.Notes[3], EFFECT_VOLUME, (0f, G4, 0.35f))),
        (GirlsLivingRoomPiano.Notes[4], () => Notes(GirlsLivingRoomPiano.Notes[4], EFFECT_VOLUME, (0f, A4, 0.35f))),
        // A pinata struck by the sword: a hollow thump and a rattle of sweets inside.
        (Lumora.Content.Places.Park.ParkPinata.HIT_SOUND, () => Notes(Lumora.Content.Places.Park.ParkPinata.HIT_SOUND, EFFECT_VOLUME, (0f, C4 / 2f, 0.12f), (0.06f, E5, 0.04f), (0.1f, G5, 0.04f), (0.14f, E5, 0.04f))),
        // A television clicking on with a bright blip, and off with a falling one.
        (Trov.SceneObjects.LevelVideoPlayer.ON_SOUND, () => Notes(Trov.SceneObjects.LevelVideoPlayer.ON_SOUND, EFFECT_VOLUME, (0f, G4, 0.06f), (0.05f, G5, 0.1f))),
        (Trov.SceneObjects.LevelVideoPlayer.OFF_SOUND, () => Notes(Trov.SceneObjects.LevelVideoPlayer.OFF_SOUND, EFFECT_VOLUME, (0f, G5, 0.06f), (0.05f, G4, 0.1f))),
        // The confetti machine: a puff and a sparkle of high notes.
        (Lumora.Content.Places.Park.ParkConfettiMachine.ON_SOUND, () => Notes(Lumora.Content.Places.Park.ParkConfettiMachine.ON_SOUND, EFFECT_VOLUME, (0f, C4, 0.08f), (0.08f, E5, 0.08f), (0.14f, G5, 0.08f), (0.2f, C6, 0.15f))),
        // A door sliding open: a rising glide.
        (Trov.Level.Toys.LevelTowerDoorPianoUnlocker.OPEN_SOUND, () => Notes(Trov.Level.Toys.LevelTowerDoorPianoUnlocker.OPEN_SOUND, EFFECT_VOLUME, (0f, C5, 0.12f), (0.1f, E5, 0.12f), (0.2f, G5, 0.12f), (0.3f, C6, 0.25f))),
        (TASK_COMPLETED, () => Notes(TASK_COMPLETED, EFFECT_VOLUME, (0f, C5, 0.2f), (0.1f, E5, 0.2f), (0.2f, G5, 0.4f))),
        (LAMP_SHADE_CLICK, () => Notes(LAMP_SHADE_CLICK, EFFECT_VOLUME, (0f, E5, 0.08f), (0.06f, G5, 0.1f))),
        (CLOCK_ON, () => Notes(CLOCK_ON, EFFECT_VOLUME, (0f, C5, 0.1f), (0.1f, G5, 0.15f))),
        (CLOCK_OFF, () => Notes(CLOCK_OFF, EFFECT_VOLUME, (0f, G5, 0.1f), (0.1f, C5, 0.15f))),

        // One tick and one tock, looped while the pendulum swings.
        (CLOCK_TICK, () => Notes(CLOCK_TICK, EFFECT_VOLUME, (0f, C6, 0.03f), (0.4f, G5, 0.03f), (0.8f, C6, 0f))),

        // A person's bites and sips, named by the skeleton's older sound events.
        (AVATAR_EATING, () => Notes(AVATAR_EATING, EFFECT_VOLUME, (0f, D4, 0.06f), (0.18f, D4, 0.06f), (0.36f, C4, 0.08f))),
        (AVATAR_DRINKING, () => Notes(AVATAR_DRINKING, EFFECT_VOLUME, (0f, A4, 0.12f), (0.3f, G4, 0.12f))),

        // The sun and moon: rising notes into the day, a falling pair into sunset, low ones into the night.
        ("Sunrise_Tap_Moon", () => Notes("Sunrise_Tap_Moon", EFFECT_VOLUME, (0f, C5, 0.15f), (0.1f, E5, 0.15f), (0.2f, G5, 0.3f))),
        ("Afternoon_Tap_Sun", () => Notes("Afternoon_Tap_Sun", EFFECT_VOLUME, (0f, G5, 0.2f), (0.12f, E5, 0.3f))),
        ("Sunset_Tap_Sun", () => Notes("Sunset_Tap_Sun", EFFECT_VOLUME, (0f, E4, 0.25f), (0.15f, C4, 0.4f))),
        // Thunder after a lightning flash: a low rumble of deep notes running into each other.
        (Trov.World.BackgroundPlanet.THUNDER_SOUND, () => Notes(Trov.World.BackgroundPlanet.THUNDER_SOUND, EFFECT_VOLUME, (0f, C4 / 4f, 0.6f), (0.15f, G4 / 8f, 0.8f), (0.4f, C4 / 8f, 1.2f))),

        // A tooltip popping in: a light pair of notes.
        (Game.Store.StoreTweenToolipHandle.SOUND_NAME, () => Notes(Game.Store.StoreTweenToolipHandle.SOUND_NAME, EFFECT_VOLUME, (0f, E5, 0.08f), (0.06f, G5, 0.12f))),
        // A phrase given to a person to say: a short upward pair, like a voice rising to speak.
        (Trov.ContextualAnimation.AvatarSpeechUIMenu.SAY_SOUND, () => Notes(Trov.ContextualAnimation.AvatarSpeechUIMenu.SAY_SOUND, EFFECT_VOLUME, (0f, C5, 0.06f), (0.05f, E5, 0.1f))),

        // Picking a thing up: the bigger the thing, the lower the note.
        (TrovGameLevelUtils.PICKUP_SMALL_ITEM, () => Notes(TrovGameLevelUtils.PICKUP_SMALL_ITEM, EFFECT_VOLUME, (0f, E5, 0.08f))),
        (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, () => Notes(TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, EFFECT_VOLUME, (0f, A4, 0.1f))),
        (TrovGameLevelUtils.PICKUP_STIFF_ITEM, () => Notes(TrovGameLevelUtils.PICKUP_STIFF_ITEM, EFFECT_VOLUME, (0f, E4, 0.12f))),
        (TrovGameLevelUtils.PICKUP_SOFT_ITEM, () => Notes(TrovGameLevelUtils.PICKUP_SOFT_ITEM, EFFECT_VOLUME * 0.6f, (0f, D4, 0.14f))),
        (TrovGameLevelUtils.PICKUP_CONTAIN_ITEM, () => Notes(TrovGameLevelUtils.PICKUP_CONTAIN_ITEM, EFFECT_VOLUME, (0f, F4, 0.06f), (0.07f, F4, 0.06f))),

        // Machines: a belt's soft ticking and a pan's quick sizzle, both looping.
        (LevelConveyorDropArea.CONVEYOR_SOUND, () => Notes(LevelConveyorDropArea.CONVEYOR_SOUND, EFFECT_VOLUME * 0.5f, (0f, C4, 0.12f), (0.2f, D4, 0.12f))),
        (LevelFryArea.DEFAULT_SOUND_NAME, () => Notes(LevelFryArea.DEFAULT_SOUND_NAME, EFFECT_VOLUME * 0.4f, (0f, C6, 0.05f), (0.07f, G5, 0.05f), (0.14f, C6, 0.05f))),
        // Boxes and bags opening up and shutting, and the bin gulping something down.
        (BOX_OPEN, () => Notes(BOX_OPEN, EFFECT_VOLUME, (0f, E4, 0.08f), (0.06f, A4, 0.12f))),
        (BOX_CLOSE, () => Notes(BOX_CLOSE, EFFECT_VOLUME, (0f, A4, 0.08f), (0.06f, E4, 0.12f))),
        // A furniture box sliding out of its stand: a soft fold and unfold.
        (Game.Level.LevelFurnitureSpawner.DEFAULT_SOUND, () => Notes(Game.Level.LevelFurnitureSpawner.DEFAULT_SOUND, EFFECT_VOLUME, (0f, D4, 0.08f), (0.08f, G4, 0.08f), (0.16f, B4, 0.1f))),

        // Doors swinging open and shut, a locked cupboard rattling, lamps clicking on and off.
        (Trov.SceneObjects.LevelDoor.DEFAULT_OPEN_SOUND, () => Notes(Trov.SceneObjects.LevelDoor.DEFAULT_OPEN_SOUND, EFFECT_VOLUME, (0f, D4, 0.12f), (0.08f, G4, 0.18f))),
        (Trov.SceneObjects.LevelDoor.DEFAULT_CLOSE_SOUND, () => Notes(Trov.SceneObjects.LevelDoor.DEFAULT_CLOSE_SOUND, EFFECT_VOLUME, (0f, G4, 0.08f), (0.05f, C4, 0.16f))),
        (Trov.SceneObjects.LevelLockedDoorHandler.DEFAULT_SHAKE_SOUND, () => Notes(Trov.SceneObjects.LevelLockedDoorHandler.DEFAULT_SHAKE_SOUND, EFFECT_VOLUME, (0f, E4, 0.05f), (0.07f, D4, 0.05f), (0.14f, E4, 0.05f), (0.21f, D4, 0.05f))),
        (Trov.SceneObjects.LevelLight.DEFAULT_ON_SOUND, () => Notes(Trov.SceneObjects.LevelLight.DEFAULT_ON_SOUND, EFFECT_VOLUME, (0f, G5, 0.06f))),
        (Trov.SceneObjects.LevelLight.DEFAULT_OFF_SOUND, () => Notes(Trov.SceneObjects.LevelLight.DEFAULT_OFF_SOUND, EFFECT_VOLUME, (0f, C5, 0.06f))),
        (Trov.SceneObjects.LevelColorChangingLight.DEFAULT_ON_SOUND, () => Notes(Trov.SceneObjects.LevelColorChangingLight.DEFAULT_ON_SOUND, EFFECT_VOLUME, (0f, E5, 0.06f), (0.05f, G5, 0.06f))),
        (Trov.SceneObjects.LevelColorChangingLight.DEFAULT_OFF_SOUND, () => Notes(Trov.SceneObjects.LevelColorChangingLight.DEFAULT_OFF_SOUND, EFFECT_VOLUME, (0f, G5, 0.06f), (0.05f, E5, 0.06f))),
        (BIN_SWALLOW, () => Notes(BIN_SWALLOW, EFFECT_VOLUME, (0f, G4, 0.1f), (0.08f, D4, 0.1f), (0.16f, C4, 0.15f))),
        // Kitchen and garden: a thing turning into another with a bright run up, a jug pouring in a soft ripple, a
        // pump's puff, a seed patted into soil, a plant growing a little and a can's sprinkle.
        (ITEM_REVEAL, () => Notes(ITEM_REVEAL, EFFECT_VOLUME, (0f, C5, 0.08f), (0.07f, E5, 0.08f), (0.14f, G5, 0.16f))),
        (POUR_LIQUID, () => Notes(POUR_LIQUID, EFFECT_VOLUME * 0.5f, (0f, A4, 0.1f), (0.1f, C5, 0.1f), (0.2f, A4, 0.1f))),
        (PUMP_AIR, () => Notes(PUMP_AIR, EFFECT_VOLUME * 0.6f, (0f, D4, 0.06f), (0.05f, A4, 0.1f))),
        (DROP_SEED_IN_SOIL, () => Notes(DROP_SEED_IN_SOIL, EFFECT_VOLUME * 0.7f, (0f, C4, 0.08f), (0.06f, G4 / 2f, 0.1f))),
        (PLANT_GROW, () => Notes(PLANT_GROW, EFFECT_VOLUME, (0f, G4, 0.1f), (0.08f, C5, 0.1f), (0.16f, E5, 0.2f))),
        (WATER_POUR, () => Notes(WATER_POUR, EFFECT_VOLUME * 0.5f, (0f, E5, 0.08f), (0.08f, G5, 0.08f), (0.16f, E5, 0.08f), (0.24f, C6, 0.08f))),
        // A piece of clothing hung on its hook: a soft rising pair.
        (LevelTwoStateHangHandler.HANGED_SOUND, () => Notes(LevelTwoStateHangHandler.HANGED_SOUND, EFFECT_VOLUME, (0f, C5, 0.06f), (0.05f, G5, 0.1f))),
        // A friend pulled out of the phone: a quick slide up.
        (Trov.LevelPhone.LevelUIScrollCharacterItem.PULL_SOUND, () => Notes(Trov.LevelPhone.LevelUIScrollCharacterItem.PULL_SOUND, EFFECT_VOLUME, (0f, E4, 0.06f), (0.05f, A4, 0.06f), (0.1f, E5, 0.1f))),
        // Something made with a tool: a bright little chime.
        (LevelCAItemCraftingHandlerBase.DEFAULT_CRAFTING_SOUND, () => Notes(LevelCAItemCraftingHandlerBase.DEFAULT_CRAFTING_SOUND, EFFECT_VOLUME, (0f, G5, 0.1f), (0.08f, C6, 0.1f), (0.16f, E5, 0.1f), (0.24f, C6, 0.3f))),
        // The scissors closing on cardboard: two quick snips.
        (LevelCAScissorsCraftingItemHandler.CUT_SOUND, () => Snips(LevelCAScissorsCraftingItemHandler.CUT_SOUND, EFFECT_VOLUME * 0.6f, 0f, 0.12f)),
        // Buttons: a switch's click, a locked one's dull rattle, a brass button's tap, a toilet's long whoosh.
        (LIGHT_SWITCH, () => Notes(LIGHT_SWITCH, EFFECT_VOLUME, (0f, C6, 0.03f), (0.04f, G5, 0.03f))),
        (Game.Level.LevelButton.SHAKE_SOUND, () => Notes(Game.Level.LevelButton.SHAKE_SOUND, EFFECT_VOLUME, (0f, D4, 0.05f), (0.08f, C4, 0.05f), (0.16f, D4, 0.05f))),
        (Trov.SceneObjects.LevelSecretContentButton.TAP_SOUND, () => Notes(Trov.SceneObjects.LevelSecretContentButton.TAP_SOUND, EFFECT_VOLUME, (0f, A4, 0.05f), (0.05f, E5, 0.08f))),
        (Game.Level.LevelToiletButtons.DEFAULT_SOUND, () => Notes(Game.Level.LevelToiletButtons.DEFAULT_SOUND, EFFECT_VOLUME * 0.5f, (0f, G4 / 2f, 0.4f), (0.3f, E4 / 2f, 0.5f), (0.7f, C4 / 2f, 0.6f))),
        // The radio's little looping tune.
        (RADIO_TUNE, () => Notes(RADIO_TUNE, EFFECT_VOLUME * 0.6f, (0f, C5, 0.2f), (0.25f, E5, 0.2f), (0.5f, G5, 0.2f), (0.75f, E5, 0.2f), (1f, F4, 0.2f), (1.25f, A4, 0.2f), (1.5f, C5, 0.2f), (1.75f, A4, 0.2f), (2f, C5, 0f))),
        // The girls' room radio's song, once through: the radio switches off at its end.
        (GirlsRoomRadio.SONG, () => Notes(GirlsRoomRadio.SONG, EFFECT_VOLUME * 0.6f, (0f, G4, 0.3f), (0.4f, C5, 0.3f), (0.8f, E5, 0.3f), (1.2f, C5, 0.3f), (1.6f, A4, 0.3f), (2f, F4, 0.3f), (2.4f, G4, 0.3f), (2.8f, E4, 0.3f), (3.2f, C4, 0.6f))),
        // A curtain drawn along its rail: a soft rising swish.
        (GirlsRoomCurtain.SLIDE_SOUND, () => Notes(GirlsRoomCurtain.SLIDE_SOUND, EFFECT_VOLUME * 0.3f, (0f, D4 / 2f, 0.1f), (0.08f, F4 / 2f, 0.12f))),
        // Sliding down the fire pole: a long falling whistle.
        (GirlsHouseFirePole.SLIDE_SOUND, () => Notes(GirlsHouseFirePole.SLIDE_SOUND, EFFECT_VOLUME * 0.5f, (0f, C6, 0.2f), (0.2f, G5, 0.2f), (0.4f, E5, 0.2f), (0.6f, C5, 0.3f))),
        // Water sprinkled from the garden's can, a soft patter, looping.
        (LevelWateringCan.DEFAULT_SOUND, () => Notes(LevelWateringCan.DEFAULT_SOUND, EFFECT_VOLUME * 0.2f, (0f, G5, 0.05f), (0.12f, E5, 0.05f), (0.25f, A4 * 2f, 0.05f), (0.37f, F4 * 2f, 0.05f), (0.5f, G5, 0f))),
        // The elevator: a soft hum rising as it travels, a whoosh of its doors each way and its button's beep.
        (Trov.SceneObjects.LevelElevator.ARRIVES_SOUND, () => Notes(Trov.SceneObjects.LevelElevator.ARRIVES_SOUND, EFFECT_VOLUME * 0.5f, (0f, C4, 0.4f), (0.4f, E4, 0.4f), (0.8f, G4, 0.3f), (1.1f, C5, 0.4f))),
        (Trov.SceneObjects.LevelElevatorDoor.OPEN_SOUND, () => Notes(Trov.SceneObjects.LevelElevatorDoor.OPEN_SOUND, EFFECT_VOLUME * 0.3f, (0f, D4 / 2f, 0.2f), (0.15f, F4 / 2f, 0.3f))),
        (Trov.SceneObjects.LevelElevatorDoor.CLOSE_SOUND, () => Notes(Trov.SceneObjects.LevelElevatorDoor.CLOSE_SOUND, EFFECT_VOLUME * 0.3f, (0f, F4 / 2f, 0.2f), (0.15f, D4 / 2f, 0.3f))),
        (Trov.SceneObjects.LevelElevatorButton.CLICK_SOUND, () => Notes(Trov.SceneObjects.LevelElevatorButton.CLICK_SOUND, EFFECT_VOLUME, (0f, E5, 0.06f))),

        // A hand fan waved to and fro: a soft low flutter, twice a second, looping.
        (LevelCAHandFanItemHandler.FAN_SOUND, () => Notes(LevelCAHandFanItemHandler.FAN_SOUND, EFFECT_VOLUME * 0.3f, (0f, E4 / 2f, 0.18f), (0.25f, D4 / 2f, 0.18f))),
        // A broom's two strokes: a soft swish down and back up.
        (Game.Level.LevelBroomDragActionHandler.SWEEP_1_SOUND, () => Notes(Game.Level.LevelBroomDragActionHandler.SWEEP_1_SOUND, EFFECT_VOLUME * 0.4f, (0f, D4 / 2f, 0.15f))),
        (Game.Level.LevelBroomDragActionHandler.SWEEP_2_SOUND, () => Notes(Game.Level.LevelBroomDragActionHandler.SWEEP_2_SOUND, EFFECT_VOLUME * 0.4f, (0f, F4 / 2f, 0.15f))),
        // A mop wiping a spill: a wet squeak to and fro.
        (Game.Level.LevelMop.CLEAN_SOUND, () => Notes(Game.Level.LevelMop.CLEAN_SOUND, EFFECT_VOLUME * 0.35f, (0f, G4 / 2f, 0.2f), (0.25f, B4 / 2f, 0.2f), (0.5f, G4 / 2f, 0.2f))),
        // A dog whistle blown softly and hard, high and thin; a dog's long rising and falling howl.
        (LevelCADogWhistleItemHandler.WEAK_SOUND, () => Notes(LevelCADogWhistleItemHandler.WEAK_SOUND, EFFECT_VOLUME * 0.3f, (0f, C6, 0.3f))),
        (LevelCADogWhistleItemHandler.HARD_SOUND, () => Notes(LevelCADogWhistleItemHandler.HARD_SOUND, EFFECT_VOLUME * 0.6f, (0f, C6, 0.2f), (0.15f, C6 * 1.12f, 0.4f))),
        (LevelCADogWhistleItemHandler.HOWL_SOUND, () => Notes(LevelCADogWhistleItemHandler.HOWL_SOUND, EFFECT_VOLUME * 0.5f, (0f, A4, 0.3f), (0.25f, C5, 0.4f), (0.6f, E5, 0.5f), (1f, C5, 0.4f))),
        // A long balloon squeaking as it is twisted, and a confetti pop.
        (LevelCALongBalloonAnimalShapingItemHandler.TWIST_SOUND, () => Notes(LevelCALongBalloonAnimalShapingItemHandler.TWIST_SOUND, EFFECT_VOLUME * 0.4f, (0f, E5, 0.06f), (0.08f, G5, 0.06f), (0.16f, D5, 0.06f), (0.24f, A4, 0.1f))),
        (CONFETTI_POP, () => Notes(CONFETTI_POP, EFFECT_VOLUME, (0f, C6, 0.04f), (0.03f, G5, 0.08f))),
        // A gift box's lid popping off: with confetti a bright run, without it a soft pair, and the chime of things reaching the menu.
        (Places.PlaceGiftBoxes.OPEN_SOUND, () => Notes(Places.PlaceGiftBoxes.OPEN_SOUND, EFFECT_VOLUME, (0f, C5, 0.06f), (0.06f, G5, 0.06f), (0.12f, C6, 0.12f))),
        (Places.PlaceGiftBoxes.OPEN_SOUND + Game.Level.LevelPDBulkDataShopPack.WITHOUT_CONFETTI_SUFFIX, () => Notes(Places.PlaceGiftBoxes.OPEN_SOUND + Game.Level.LevelPDBulkDataShopPack.WITHOUT_CONFETTI_SUFFIX, EFFECT_VOLUME, (0f, C5, 0.06f), (0.06f, G5, 0.1f))),
        (Places.PlaceGiftBoxes.OPEN_SOUND + Game.Level.LevelShopPackWithMenuBase.LATE_OPEN_SUFFIX, () => Notes(Places.PlaceGiftBoxes.OPEN_SOUND + Game.Level.LevelShopPackWithMenuBase.LATE_OPEN_SUFFIX, EFFECT_VOLUME, (0f, G5, 0.06f), (0.06f, E5, 0.06f), (0.12f, C6, 0.16f))),
        // Makeup: a lipstick's soft stroke, a brush's bright change of colour, a puff's dull pat.
        (LevelMakeupUtils.PAINT_SOUND, () => Notes(LevelMakeupUtils.PAINT_SOUND, EFFECT_VOLUME * 0.4f, (0f, E5, 0.08f), (0.08f, A4 * 2f, 0.1f))),
        (LevelMakeupUtils.DATA_PAINT_SOUND, () => Notes(LevelMakeupUtils.DATA_PAINT_SOUND, EFFECT_VOLUME * 0.4f, (0f, G5, 0.06f), (0.06f, C6, 0.06f), (0.12f, E5, 0.1f))),
        (LevelMakeupUtils.REMOVER_SOUND, () => Notes(LevelMakeupUtils.REMOVER_SOUND, EFFECT_VOLUME * 0.3f, (0f, D4, 0.08f), (0.06f, A4 / 2f, 0.1f))),

        // The car: a low hum driving and a beeping reverse, a two-note horn, the engine's cough, clicks of lights,
        // windows and radio, the wipers' swish, two sirens and the radio's five little stations.
        (Game.Level.LevelPlayerVehicle.CAR_DRIVE_LOOP_SOUND, () => Notes(Game.Level.LevelPlayerVehicle.CAR_DRIVE_LOOP_SOUND, EFFECT_VOLUME * 0.3f, (0f, C4 / 4f, 0.3f), (0.3f, D4 / 4f, 0.3f))),
        (Game.Level.LevelPlayerVehicle.CAR_REVERSE_LOOP_SOUND, () => Notes(Game.Level.LevelPlayerVehicle.CAR_REVERSE_LOOP_SOUND, EFFECT_VOLUME * 0.4f, (0f, A4, 0.2f), (0.6f, A4, 0f))),
        (Game.Level.LevelPlayerVehicle.CAR_HONKING_SOUND, () => Notes(Game.Level.LevelPlayerVehicle.CAR_HONKING_SOUND, EFFECT_VOLUME, (0f, E4, 0.18f), (0.2f, C4, 0.25f))),
        (Game.Level.LevelPlayerVehicle.CAR_ENGINE_ON_SOUND, () => Notes(Game.Level.LevelPlayerVehicle.CAR_ENGINE_ON_SOUND, EFFECT_VOLUME * 0.6f, (0f, C4 / 4f, 0.1f), (0.1f, D4 / 4f, 0.1f), (0.2f, G4 / 4f, 0.3f))),
        (Game.Level.LevelPlayerVehicle.CAR_LIGHTS_ON_SOUND, () => Notes(Game.Level.LevelPlayerVehicle.CAR_LIGHTS_ON_SOUND, EFFECT_VOLUME, (0f, G5, 0.06f))),
        (Game.Level.LevelPlayerVehicle.CAR_LIGHTS_OFF_SOUND, () => Notes(Game.Level.LevelPlayerVehicle.CAR_LIGHTS_OFF_SOUND, EFFECT_VOLUME, (0f, D5, 0.06f))),
        (Game.Level.LevelPlayerVehicle.CAR_WINDOW_OPEN_SOUND, () => Notes(Game.Level.LevelPlayerVehicle.CAR_WINDOW_OPEN_SOUND, EFFECT_VOLUME * 0.5f, (0f, E4, 0.1f), (0.1f, D4, 0.2f))),
        (Game.Level.LevelPlayerVehicle.CAR_WINDOW_CLOSE_SOUND, () => Notes(Game.Level.LevelPlayerVehicle.CAR_WINDOW_CLOSE_SOUND, EFFECT_VOLUME * 0.5f, (0f, D4, 0.1f), (0.1f, E4, 0.2f))),
        (Game.Level.LevelPlayerVehicle.CAR_WIPERS_LOOP_SOUND, () => Notes(Game.Level.LevelPlayerVehicle.CAR_WIPERS_LOOP_SOUND, EFFECT_VOLUME * 0.3f, (0f, F4 / 2f, 0.2f), (0.5f, E4 / 2f, 0.2f))),
        (Game.Level.LevelPlayerVehicle.CAR_RADIO_ON_SOUND, () => Notes(Game.Level.LevelPlayerVehicle.CAR_RADIO_ON_SOUND, EFFECT_VOLUME, (0f, C6, 0.03f), (0.04f, E5, 0.05f))),
        (Game.Level.LevelPlayerVehicle.CAR_RADIO_OFF_SOUND, () => Notes(Game.Level.LevelPlayerVehicle.CAR_RADIO_OFF_SOUND, EFFECT_VOLUME, (0f, E5, 0.03f), (0.04f, C5, 0.05f))),
        ("Police_Car_Siren_Fast_Loop", () => Notes("Police_Car_Siren_Fast_Loop", EFFECT_VOLUME * 0.5f, (0f, E5, 0.22f), (0.25f, A4, 0.22f))),
        ("Police_Car_Siren_Loop", () => Notes("Police_Car_Siren_Loop", EFFECT_VOLUME * 0.5f, (0f, E5, 0.55f), (0.6f, A4, 0.55f))),
        ("Branding_Skater_Shop_Loop", () => Notes("Branding_Skater_Shop_Loop", EFFECT_VOLUME * 0.5f, (0f, G4, 0.2f), (0.25f, B4, 0.2f), (0.5f, D5, 0.2f), (0.75f, B4, 0.2f), (1f, G4, 0f))),
        ("Hat_Shop_Loop", () => Notes("Hat_Shop_Loop", EFFECT_VOLUME * 0.5f, (0f, C5, 0.3f), (0.4f, A4, 0.3f), (0.8f, F4, 0.3f), (1.2f, A4, 0.3f), (1.6f, C5, 0f))),
        ("Shoe_Shop", () => Notes("Shoe_Shop", EFFECT_VOLUME * 0.5f, (0f, E4, 0.15f), (0.2f, G4, 0.15f), (0.4f, E4, 0.15f), (0.6f, C5, 0.3f), (1f, E4, 0f))),
        ("Shop_Boulevard_Loop", () => Notes("Shop_Boulevard_Loop", EFFECT_VOLUME * 0.5f, (0f, D4, 0.4f), (0.5f, F4, 0.4f), (1f, A4, 0.4f), (1.5f, F4, 0.4f), (2f, D4, 0f))),
        ("Skater_Toddler_Shop_Loop", () => Notes("Skater_Toddler_Shop_Loop", EFFECT_VOLUME * 0.5f, (0f, C5, 0.1f), (0.15f, E5, 0.1f), (0.3f, G5, 0.1f), (0.45f, E5, 0.1f), (0.6f, C5, 0f))),
        // The piano's three tunes: a happy run, a lullaby, and the same run with wrong notes in it.
        (PIANO_TUNE_1, () => Notes(PIANO_TUNE_1, EFFECT_VOLUME * 0.5f, (0f, C5, 0.2f), (0.25f, C5 * 1.12f, 0.2f), (0.5f, E5, 0.2f), (0.75f, G5, 0.3f), (1.1f, E5, 0.2f), (1.35f, C5, 0.4f), (1.8f, C5, 0f))),
        (PIANO_TUNE_2, () => Notes(PIANO_TUNE_2, EFFECT_VOLUME * 0.5f, (0f, G4, 0.4f), (0.5f, E4, 0.4f), (1f, F4, 0.4f), (1.5f, D4, 0.5f), (2.1f, G4, 0f))),
        (PIANO_TUNE_WRONG, () => Notes(PIANO_TUNE_WRONG, EFFECT_VOLUME * 0.5f, (0f, C5, 0.2f), (0.25f, C5 * 1.19f, 0.2f), (0.5f, E5, 0.2f), (0.75f, G5 * 0.94f, 0.3f), (1.1f, E5 * 1.06f, 0.2f), (1.35f, C5 * 0.94f, 0.4f), (1.8f, C5, 0f))),
        // A hand feeling under a bench, then finding something: a rustle and a little ping.
        (Game.Level.ContextualAnimation.LevelCABusSitAreaHandler.FIND_SOUND, () => Notes(Game.Level.ContextualAnimation.LevelCABusSitAreaHandler.FIND_SOUND, EFFECT_VOLUME * 0.5f, (0f, D4 / 2f, 0.1f), (0.15f, E4 / 2f, 0.1f), (0.4f, A4 * 2f, 0.15f))),
        // A beach ball's pass rises, a catch lands on a bright note, a fumble slides down.
        (LevelCABeachBallItemHandler.PASS_SOUND, () => Notes(LevelCABeachBallItemHandler.PASS_SOUND, EFFECT_VOLUME * 0.5f, (0f, C4, 0.1f), (0.1f, G4, 0.15f))),
        (LevelCABeachBallItemHandler.CATCH_SOUND, () => Notes(LevelCABeachBallItemHandler.CATCH_SOUND, EFFECT_VOLUME * 0.5f, (0f, E5, 0.1f), (0.1f, C6, 0.15f))),
        (LevelCABeachBallItemHandler.CATCH_AND_DROP_SOUND, () => Notes(LevelCABeachBallItemHandler.CATCH_AND_DROP_SOUND, EFFECT_VOLUME * 0.5f, (0f, G4, 0.1f), (0.12f, D4, 0.12f), (0.26f, C4 / 2f, 0.2f))),
        // Sprays and the hair dryer: soft quick hisses and a low hum, looping.
        (Game.Level.LevelHairColorSpray.SPRAY_SOUND, () => Notes(Game.Level.LevelHairColorSpray.SPRAY_SOUND, EFFECT_VOLUME * 0.2f, (0f, C6, 0.08f), (0.1f, G5, 0.08f))),
        (LevelCAHairWaterSprayItemHandler.SPRAY_SOUND, () => Notes(LevelCAHairWaterSprayItemHandler.SPRAY_SOUND, EFFECT_VOLUME * 0.2f, (0f, G5, 0.08f), (0.1f, C6, 0.08f))),
        (GirlsRoomHandHeld.DRYER_SOUND, () => Notes(GirlsRoomHandHeld.DRYER_SOUND, EFFECT_VOLUME * 0.2f, (0f, E4 / 2f, 0.12f), (0.1f, F4 / 2f, 0.12f))),
        .. Places.MusicStudio.MusicStudioSounds.Effects,
        .. LivingRoomSafeSounds.Effects,
        .. Places.FashionShop.FashionShopStylingSounds.Effects,
        .. Places.Playground.PlaygroundMagicCorner.Effects,
        .. DoorSounds.Effects,
        .. LockerAndStationSounds.Effects,
        .. WeighingAndVendingSounds.Effects,
        .. ShowSounds.Effects,
        .. ToyBoxSounds.Effects,
        .. BedroomSounds.Effects,
    ];

    private static readonly (string Name, Func<SoundClip?> Make)[] s_music =
    [
        (MUSIC_HOME, () => Tune(MUSIC_HOME, [C4, E4, G4, E4, F4, A4, C5, A4, E4, G4, C5, G4, D4, F4, A4, F4])),
        (MUSIC_WORLD, () => Tune(MUSIC_WORLD, [G4, C5, E4, C5, A4, C5, F4, C5, G4, C5, E4, C5, D4, G4, F4, G4])),
        (MUSIC_BUILD, () => Tune(MUSIC_BUILD, [C4, G4, E4, G4, D4, A4, F4, A4, E4, C5, G4, C5, D4, G4, C4, G4])),
    ];

    // The effects of every table, in one order for both the store and the settings' list.
    private static IEnumerable<(string Name, Func<SoundClip?> Make)> AllEffects =>
        s_effects.Concat(BuildSounds.Effects).Concat(AnimalAndKitchenSounds.Effects).Concat(MachineSounds.Effects).Concat(TravelSounds.Effects).Concat(PetPlaceSounds.Effects).Concat(PropSounds.Effects).Concat(LittleOnesSounds.Effects).Concat(SecretSounds.Effects).Concat(MediaSounds.Effects).Concat(FlightSounds.Effects)
            .Concat(WaterParkSounds.Effects).Concat(HeldPropSounds.Effects).Concat(InstrumentSounds.Effects).Concat(ToolAndTableSounds.Effects).Concat(HandHeldItemSounds.Effects).Concat(SchoolSounds.Effects).Concat(MiniGameSounds.Effects).Concat(PhoneSounds.Effects).Concat(SportsSounds.Effects).Concat(SupermarketSounds.Effects).Concat(SkillSounds.Effects).Concat(PuzzleToySounds.Effects);

    /// <summary>Registers every sound under its path, each made when first loaded; sounds already in the store are kept.</summary>
    public static void Register()
    {
        foreach (var (name, make) in AllEffects)
        {
            Register(EFFECTS_FOLDER + name, make);
        }

        foreach (var (name, make) in s_music)
        {
            Register(MUSIC_FOLDER + name, make);
        }
    }

    /// <summary>
    /// Registers home's and the world's tunes as made on a worker from now on: the start's settings load both before
    /// the company's splash, and making them there held its first frame back. Call it before <see cref="Register"/>,
    /// which then keeps them; a tune that fails is logged and its path holds nothing, as for any other sound.
    /// </summary>
    public static void RegisterStartMusicAhead()
    {
        foreach (var (name, make) in s_music)
        {
            var path = MUSIC_FOLDER + name;
            if (name is not (MUSIC_HOME or MUSIC_WORLD) || EngineResources.Exists(path))
            {
                continue;
            }

            var making = Task.Run(make);
            EngineResources.RegisterLazy(path, () =>
            {
                try
                {
                    return making.GetAwaiter().GetResult();
                }
                catch (Exception ex)
                {
                    Engine.Log.Error($"GameSounds: making tune[{name}] failed ({ex.GetType().Name}: {ex.Message})");
                    return null;
                }
            });
        }
    }

    /// <summary>Adds every sound's name and path to the settings' table.</summary>
    public static void AddClipPaths(AudioClipPaths clipPaths)
    {
        foreach (var (name, _) in AllEffects)
        {
            clipPaths.paths.Add(new AudioClipPath { name = name, path = EFFECTS_FOLDER + name });
        }

        foreach (var (name, _) in s_music)
        {
            clipPaths.paths.Add(new AudioClipPath { name = name, path = MUSIC_FOLDER + name });
        }
    }

    /// <summary>The music of the home scene, the places and the worlds, from the registered tunes (call <see cref="Register"/> first).</summary>
    public static Name_Audio CreateBackgroundMusics()
    {
        var musics = new Name_Audio();
        var home = EngineResources.Load<SoundClip>(MUSIC_FOLDER + MUSIC_HOME);
        var world = EngineResources.Load<SoundClip>(MUSIC_FOLDER + MUSIC_WORLD);
        musics["Home"] = new BackgroundMusicConfig { audioClip = home };
        musics[ParkScene.NAME] = new BackgroundMusicConfig { audioClip = world };
        foreach (var worldType in Enum.GetValues<LevelWorldType>())
        {
            if (worldType != LevelWorldType.None)
            {
                musics[worldType.ToString()] = new BackgroundMusicConfig { audioClip = world };
            }
        }

        return musics;
    }

    private static void Register(string path, Func<SoundClip?> make)
    {
        // Made on first play: synthesising every sound took a third of a second at each start.
        if (!EngineResources.Exists(path))
        {
            EngineResources.RegisterLazy(path, make);
        }
    }

    /// <summary>Struck notes, each (start, Hz, seconds), mixed into one clip just long enough for the last to fade.</summary>
    internal static SoundClip? Notes(string name, float volume, params (float Start, float Hz, float Seconds)[] notes)
    {
        var length = notes.Max(n => n.Start + n.Seconds);
        var samples = new float[(int)(length * FREQUENCY)];
        foreach (var (start, hz, seconds) in notes)
        {
            AddNote(samples, (int)(start * FREQUENCY), hz, seconds, volume);
        }

        return SoundClip.FromSamples(name, samples, 1, FREQUENCY);
    }

    /// <summary>Blade snips, one at each start: a short burst of hiss that dies within a few hundredths of a second.</summary>
    private static SoundClip? Snips(string name, float volume, params float[] starts)
    {
        const float SNIP_SECONDS = 0.06f;
        var samples = new float[(int)((starts.Max() + SNIP_SECONDS) * FREQUENCY)];
        // Seeded: the clip is the same on every launch.
        var noise = new Random(7);
        foreach (var start in starts)
        {
            var first = (int)(start * FREQUENCY);
            var count = Math.Min((int)(SNIP_SECONDS * FREQUENCY), samples.Length - first);
            for (var i = 0; i < count; i++)
            {
                var t = (float)i / FREQUENCY;
                var envelope = Math.Min(1f, t / 0.002f) * MathF.Exp(-60f * t);
                samples[first + i] += ((noise.NextSingle() * 2f) - 1f) * envelope * volume;
            }
        }

        return SoundClip.FromSamples(name, samples, 1, FREQUENCY);
    }

    /// <summary>One note per beat over a soft root held for each bar of four; every note fades before the loop comes round.</summary>
    private static SoundClip? Tune(string name, float[] melody)
    {
        var samples = new float[(int)(melody.Length * BEAT_SECONDS * FREQUENCY)];
        for (var i = 0; i < melody.Length; i++)
        {
            var start = (int)(i * BEAT_SECONDS * FREQUENCY);
            AddNote(samples, start, melody[i], BEAT_SECONDS * 0.95f, MUSIC_VOLUME);
            if (i % 4 == 0)
            {
                AddNote(samples, start, melody[i] / 2f, BEAT_SECONDS * 3.9f, MUSIC_VOLUME * 0.6f);
            }
        }

        return SoundClip.FromSamples(name, samples, 1, FREQUENCY);
    }

    /// <summary>A quick attack, an exponential fade and a short release, with a soft octave above for shine.</summary>
    private static void AddNote(float[] samples, int start, float hz, float seconds, float volume)
    {
        var count = Math.Min((int)(seconds * FREQUENCY), samples.Length - start);
        var release = 0.01f * FREQUENCY;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / FREQUENCY;
            var envelope = Math.Min(1f, t / 0.005f) * MathF.Exp(-4f * t / seconds) * Math.Min(1f, (count - i) / release);
            var wave = MathF.Sin(2f * MathF.PI * hz * t) + (0.25f * MathF.Sin(4f * MathF.PI * hz * t));
            samples[start + i] += wave * envelope * volume;
        }
    }
}
