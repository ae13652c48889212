/*
 * Maps each event name to the parts SoundManager plays together.
 */
namespace KelmCore;

/// <summary>Sound events by name.</summary>
[Serializable]
public class Name_AudioEvent : Dictionary<string, AudioSimultaneousConfigCollection>
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive.
    /// </summary>
    public Name_AudioEvent()
        : base(StringComparer.Ordinal)
    {
    }
}
