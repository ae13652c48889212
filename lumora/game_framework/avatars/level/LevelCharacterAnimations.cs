namespace Trov.Avatars;

/// <summary>The names of the person's own skeleton animations.</summary>
public static class LevelCharacterAnimations
{
    public const string Idle_Stand_1 = "Idle_Stand_1";
    public const string Lift_Idle = "Lift_Idle";
    public const string Lift_HighDrop = "Lift_HighDrop";
    public const string Lift_End_Sit = "Lift_End_Sit";
    public const string Lift_End_Stand = "Lift_End_Stand";
    public const string Movement_Cycles_Walk = "Movement_Cycles/Walk";
    public const string Forced_To_Walk = "Track_Animations/Forced_To_Walk";
    public const string Forced_To_Sit = "Track_Animations/Forced_To_Sit";
    public const string Sit_On_Chair_Idle = "CA/Chair_Sitting/Sit_On_Chair_Idle";
    public const string CA_Bed_Lay_Down_In_Bed_Left_Side_Sleeping = "CA/Bed_Laying/Laying_Idle";
    public const string Lay_Down_In_Bed_Left_Side = "CA/Bed_Sitting_Up/Laying_Down";
    public const string Eat = "Eat";
    public const string Drink = "Drink";
}
