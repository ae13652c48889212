namespace Game.Level;

/// <summary>The sounds an egg makes as it cracks, opens and hatches, shared by every kind of egg.</summary>
public static class EggSounds
{
    public const string CRACK_1 = "Dragon_Egg_Crack_1";
    public const string CRACK_2 = "Dragon_Egg_Crack_2";
    public const string OPEN = "Dragon_Egg_Open";
    public const string REVEAL = "Item_Reveal";
    public const string DRAGON_VOICE = "Dragon_Voice";
    public const string NO_CASE_ERROR_PREFIX = "No case found for StateType: [";
}
