namespace Game.Level.ContextualAnimation;

/// <summary>What the pushed strollers share: the bone they hang on and the pushing pose the person loops.</summary>
public static class StrollerPushing
{
    public const string BONE_NAME = "Stroller";
    public const string LOCKED_ANIMATION_NAME = "CA/Shopping_Cart/Holding_Shopping_Cart_Loop";
}
