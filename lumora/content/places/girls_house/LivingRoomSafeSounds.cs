using Engine.Audio;
using Game.Level;
using Lumora.Content.Sound;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>The living room's locks: a dial's click, and the pilot panel's three wheels each on a note of its own.</summary>
public static class LivingRoomSafeSounds
{
    public const string DIAL_CLICK = "Safe_Dial_Click";
    private const float VOLUME = 0.25f;
    private static readonly float[] s_wheelNotes = [392.00f, 440.00f, 523.25f];

    public static IEnumerable<(string Name, Func<SoundClip?> Make)> Effects
    {
        get
        {
            yield return (DIAL_CLICK, () => GameSounds.Notes(DIAL_CLICK, VOLUME, (0f, 1046.5f, 0.03f), (0.04f, 784f, 0.04f)));
            for (var i = 0; i < s_wheelNotes.Length; i++)
            {
                var name = LevelSummonPilotSecret.WHEEL_SOUND_PREFIX + (i + 1);
                var hz = s_wheelNotes[i];
                yield return (name, () => GameSounds.Notes(name, VOLUME, (0f, hz, 0.06f)));
            }
        }
    }
}
