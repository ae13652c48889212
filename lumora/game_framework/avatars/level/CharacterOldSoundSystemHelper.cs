namespace Trov.Avatars;

/// <summary>
/// Skeleton events of the characters' older sound events name sounds of their own; the few that were renamed since
/// are mapped here, and one names no sound at all.
/// </summary>
public static class CharacterOldSoundSystemHelper
{
    public const string NO_SOUND = "__NO_SOUND__";

    private static readonly Dictionary<string, string> s_soundNames = new(StringComparer.Ordinal)
    {
        ["Blowing_Whistle_Stop"] = "Whistle_Blowing_Whistle_Stop",
        ["Avatar Eat"] = "Avatar_Eating",
        ["Pompoms_Cheer_1"] = "Pompoms_Cheer_1",
        ["Gong_Z1B2L1_sound"] = "Yoga_Studio_Gong",
        ["Pompoms_Cheer_2"] = "Pompoms_Cheer_2",
        ["Whistle_And_Raise_Arm"] = "Referee_Whistle_Continue_Game",
        ["Spray_Window"] = "Spray_Paint_Shake",
        ["Avatar Drink"] = "Avatar_Drinking",
        ["Piano_Notes_Melody_Loop"] = "Piano_Notes_Melody_Loop",
        ["Lean_On_Cane"] = NO_SOUND,
    };

    /// <summary>The sound an event of that name plays: the mapped one, else the event's own name.</summary>
    public static string GetSoundNameFromEventName(string eventName) => s_soundNames.TryGetValue(eventName, out var sound) ? sound : eventName;
}
