using Engine;
using Trov;

namespace Game.Level;

/// <summary>The sounds an egg makes as it cracks, opens and hatches, shared by every kind of egg: each state number has its own.</summary>
public static class EggSounds
{
    public const string CRACK_1 = "Dragon_Egg_Crack_1";
    public const string CRACK_2 = "Dragon_Egg_Crack_2";
    public const string OPEN = "Dragon_Egg_Open";
    public const string REVEAL = "Item_Reveal";
    public const string DRAGON_VOICE = "Dragon_Voice";
    public const string NO_CASE_ERROR_PREFIX = "No case found for StateType: [";

    /// <summary>The sound of the state numbered <paramref name="state"/>, played before the egg moves on; a state without one is logged.</summary>
    public static void Play<TState>(GameSoundPlayer? player, TState state, int lastStateWithSound, Component context)
        where TState : struct, Enum
    {
        var number = Convert.ToInt32(state, System.Globalization.CultureInfo.InvariantCulture);
        var sound = number > lastStateWithSound ? null : number switch
        {
            1 => CRACK_1,
            2 => CRACK_2,
            3 => OPEN,
            4 => REVEAL,
            5 => DRAGON_VOICE,
            _ => null,
        };
        if (sound is null)
        {
            Log.Error(NO_CASE_ERROR_PREFIX + state + "]!", context);
            return;
        }

        player?.Play(sound, false, 1f);
    }
}
