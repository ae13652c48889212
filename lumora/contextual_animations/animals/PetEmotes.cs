namespace Game.Level.ContextualAnimation;

/// <summary>The posture animations that come before some of the pets' emotes.</summary>
public static class PetEmotes
{
    public const string STANDING_UP = "General/Standing_Up";
    public const string SITTING_DOWN = "General/Sitting_Down";
    public const string SITTING_IDLE = "General/Sitting_Idle";
}
