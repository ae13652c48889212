/*
 * Holds skeleton animation names as compile-time strings, which can be given to methods that take
 * an animation name, such as those of ILevelAnimatable. The value is what gets passed on, not the
 * identifier, and the compiler checks only the identifier, so a mistyped value still builds. The
 * class keeps no state and needs no set-up. As constants are copied into the code that uses them,
 * an assembly built against an old value keeps it until it is rebuilt. GetValues gives the names
 * as an array.
 */
namespace Trov.Avatars;

/// <summary>
/// The names of the person's own skeleton animations: those the level's code plays by name, the two landings besides,
/// and those of the held and ridden things that take over its idle.
/// </summary>
public static class LevelCharacterAnimations
{
    public const string Drink = "Drink";
    /// <summary>
    /// The value has the CA folder though the identifier lacks the prefix, while Sit_On_Chair below
    /// has no folder at all; so a path can't be worked out from its identifier.
    /// </summary>
    public const string Sit_On_Chair_Idle = "CA/Chair_Sitting/Sit_On_Chair_Idle";
    public const string Sit_On_Chair = "Sit_On_Chair";
    /// <summary>
    /// Identifier and value differ in wording here: this one is Laying_Idle in Bed_Laying, while
    /// the lying down itself comes from another folder, Bed_Sitting_Up.
    /// </summary>
    public const string CA_Bed_Lay_Down_In_Bed_Left_Side_Sleeping = "CA/Bed_Laying/Laying_Idle";
    public const string Lay_Down_In_Bed_Left_Side = "CA/Bed_Sitting_Up/Laying_Down";
    public const string Eat = "Eat";
    public const string CA_Cone_Pick_Up_Cone = "CA/Cone/Pick_Up_Cone";
    public const string CA_Security_Gate_Scared_Looking_Around = "CA/Security_Gate/Scared_Looking_Around";
    public const string Swimming = "Swimming";
    public const string Floating = "Floating";
    public const string CA_Altar_Left_Hold_The_Hand = "CA/Altar_Left/Hold_The_Hand";
    public const string CA_Skateboard_Skateboard_Kick_Off = "CA/Skateboard/Skateboard_Kick_Off";
    /// <summary>
    /// Scooter names share the CA_Skateboard prefix, but their values lie in CA/Scooter; the
    /// hoverboard's idle likewise lies in CA/Hoverboard.
    /// </summary>
    public const string CA_Skateboard_Scooter_Push_Off = "CA/Scooter/Push_Off";
    public const string CA_Skateboard_Ramp_Hold_Leg_Idle = "CA/Skateboard_Ramp/Hold_Skate_Leg_Idle";
    public const string CA_Skateboard_Skateboard_Idle = "CA/Skateboard/Skateboard_Idle";
    public const string CA_Skateboard_Hoverboard_Idle = "CA/Hoverboard/HoverboardIdle";
    public const string CA_Skateboard_Scooter_Idle = "CA/Scooter/Scooter_Idle";
    public const string CA_Skateboard_Low_Idle = "CA/Skateboard/Skateboard_Low_Idle";
    /// <summary>
    /// Start, Cycle and End are three separate animations of Slide_1, so code that wants the whole
    /// slide from them has to play them in that order and decide how long the cycle lasts.
    /// </summary>
    public const string CA_Skateboard_Rail_Slide_Start = "CA/Skateboard_Rail/Slide_1_Start";
    public const string CA_Skateboard_Rail_Slide_Cycle = "CA/Skateboard_Rail/Slide_1_Cycle";
    public const string CA_Skateboard_Rail_Slide_End = "CA/Skateboard_Rail/Slide_1_End";
    public const string CA_Skateboard_Holding_Idle = "CA/Skateboard/Skateboard_Holding_Idle";
    /// <summary>
    /// A single animation from another set, Slide_Trick_2, and not the three Slide_1 pieces joined.
    /// </summary>
    public const string CA_Skateboard_Rail_Slide_Full = "CA/Skateboard_Rail/Slide_Trick_2";
    public const string CA_Skateboard_Scooter_Riding = "CA/Scooter/Riding_Loop";
    public const string CA_Rollerskates_Skating = "CA/Roller_Skates/Skating";
    public const string CA_Rollerskates_Idle = "CA/Roller_Skates/Idle_In_Place";
    public const string CA_Rollerskates_Low_Idle = "CA/Roller_Skates/Low_Idle";
    /// <summary>
    /// The roller skates' single-piece slide is Slide_Trick_1, where the skateboard's is
    /// Slide_Trick_2; the folders differ too, so the two aren't interchangeable.
    /// </summary>
    public const string CA_Rollerskates_Rail_Slide_Full = "CA/Roller_Skate_Rail/Slide_Trick_1";
    /// <summary>
    /// The skates' pieces are named Jump_Up, Slide_Cycle and Jump_Off in the skeleton, unlike the
    /// skateboard's Start, Cycle and End; only the identifiers run parallel.
    /// </summary>
    public const string CA_Rollerskates_Rail_Slide_Start = "CA/Roller_Skate_Rail/Jump_Up";
    public const string CA_Rollerskates_Rail_Slide_Cycle = "CA/Roller_Skate_Rail/Slide_Cycle";
    public const string CA_Rollerskates_Rail_Slide_End = "CA/Roller_Skate_Rail/Jump_Off";
    public const string CA_Bicycle_Driving = "CA/Bicycle/Driving";
    public const string CA_Bicycle_Driving_Fast = "CA/Bicycle/Driving_Fast";
    /// <summary>
    /// The value turns the words round: BackDriving here is Driving_Back there.
    /// </summary>
    public const string CA_Bicycle_BackDriving = "CA/Bicycle/Driving_Back";
    public const string CA_Bicycle_HittingBreak = "CA/Bicycle/Hitting_Brake";
    public const string CA_Bicycle_Standing = "CA/Bicycle/Standing";
    public const string CA_Bouquet_Catching_The_Bouquet = "CA/Bouquet/Catching_The_Bouquet";
    public const string CA_Bouquet_Tossing_The_Bouquet = "CA/Bouquet/Tossing_The_Bouquet";
    public const string CA_Jet_Pack_Jet_Pack_Flying = "CA/Jet_Pack/Jet_Pack_Flying";
    public const string CA_Jet_Pack_Jet_Pack_Idle = "CA/Jet_Pack/Jet_Pack_Idle";
    public const string Lift_Idle = "Lift_Idle";
    public const string Lift_HighDrop = "Lift_HighDrop";
    public const string CA_Jet_Pack_Jet_Pack_Setup = "CA/Jet_Pack/Jet_Pack_Setup";
    public const string CA_Sliding_Slide_Into_Water_Idle = "CA/Sliding/Slide_Into_Water_Idle";
    public const string Movement_Cycles_Walk = "Movement_Cycles/Walk";
    public const string Movement_Cycles_Run = "Movement_Cycles/Run";
    public const string CA_Basketball_Catch_The_Ball = "CA/Basketball/Catch_The_Ball";
    public const string CA_Basketball_Shoot_2 = "CA/Basketball/Shoot_2";
    public const string CA_Scanner_Scanning_Loop = "CA/Scanner/Scanning_Loop";
    public const string CA_DJ_Console_Cant_Hear_You = "CA/DJ_Console/Cant_Hear_You";
    public const string CA_DJ_Console_Throw_Sticklight = "CA/DJ_Console/Throw_Sticklight";
    public const string CA_Audience_Donate = "CA/Audience/Donate";
    public const string CA_Speaker_Tap = "CA/Speaker/Tap_And_Listen";
    public const string CA_Pet_General_Interactions_Lowers_Pet_Down = "CA/Pet_General_Interactions/Lowers_Pet_Down";
    public const string CA_Arcade_Car_Turning_Wheel = "CA/Arcade_Car/Turning_Wheel";
    public const string CA_Arcade_Car_Lost_The_Race = "CA/Arcade_Car/Lost_The_Race";
    public const string Idle_Stand_1 = "Idle_Stand_1";
    /// <summary>
    /// The Forced_To names all carry the Track_Animations folder in their values, which their
    /// identifiers leave out.
    /// </summary>
    public const string Forced_To_Sit = "Track_Animations/Forced_To_Sit";
    public const string Forced_To_Walk = "Track_Animations/Forced_To_Walk";
    public const string Forced_To_Float = "Track_Animations/Forced_To_Float";
    /// <summary>
    /// The folder is dropped from the identifier. General and General_Area are two different
    /// folders: this name uses the first, CA_Sigh the second.
    /// </summary>
    public const string CA_Looks_At_And_Likes = "CA/General/Looks_At_And_Likes";
    public const string Forced_To_Sit_On_Bed = "Track_Animations/Forced_To_Sit_On_Bed";
    public const string CA_Sigh = "CA/General_Area/Sigh";
    public const string CA_Jump_Scare_1 = "CA/Jump_Scare/Jump_Scare_1";
    public const string CA_Brush_Off_Shoulder = "CA/General/Brush_Off_Shoulder";
    public const string CA_Jump_Scare_3 = "CA/Jump_Scare/Jump_Scare_3";
    public const string CA_Scan_T_Pose = "CA/Detector_Wand_Reaction/Scan_T_Pose";
    public const string CA_Scan_T_Pose_Nervous = "CA/Detector_Wand_Reaction/Scan_T_Pose_Nervous";
    public const string CA_Scan_T_Pose_Casual = "CA/Detector_Wand_Reaction/Scan_T_Pose_Casual";
    public const string CA_Surprised_Small = "CA/General_Area/Surprised_Small";
    public const string CA_Guard_Halt = "CA/Guard/Halt";
    /// <summary>
    /// The three CA_Vehicle names point into CA/Car_Driver.
    /// </summary>
    public const string CA_Vehicle_Hands_On_Wheel = "CA/Car_Driver/Idle_Hands_On_Wheel";
    public const string CA_Vehicle_Drive_Forward = "CA/Car_Driver/Driving_Idle";
    public const string CA_Vehicle_Drive_Backward = "CA/Car_Driver/Reverse_Drive";
    public const string CA_Dragged_On_Pole = "CA/Firefighter_Pole/Dragged_On_Pole";
    public const string CA_Horse_Riding_Idle = "CA/Horse_Riding/Riding_Idle";
    public const string Forced_To_Horse = "Track_Animations/Forced_To_Horse";
    public const string Forced_To_Hold_Crutches = "Track_Animations/Forced_To_Hold_Crutches";
    public const string Lift_End_Sit = "Lift_End_Sit";
    public const string Lift_End_Stand = "Lift_End_Stand";

    /// <summary>
    /// Passes the class's own type instead of listing the names, so there is no second list here to
    /// keep in step when a constant is added or removed. Nothing is cached here: each call asks
    /// TrovStringConstants again.
    /// </summary>
    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelCharacterAnimations));
}
