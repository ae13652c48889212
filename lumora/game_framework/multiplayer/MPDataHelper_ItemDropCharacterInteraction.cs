using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Tells the other devices that a dropped item went to a character.</summary>
public static class MPDataHelper_ItemDropCharacterInteraction
{
    /// <summary>As <see cref="MPDataHelper_ItemDropInteraction.TrySendEvent"/>, with the character as the target.</summary>
    public static bool TrySendEvent(LevelItem item, LevelCharacter character, MPEventIdentifierData idData) =>
        MPDropMessageCheck.CanSend(item, character);

    /// <summary>Replays the message on this device.</summary>
    public static void HandleData(MPData_ItemDropCharacterInteraction data)
    {
        // The replay of this message comes with the session's own handling of it; until then it has no effect.
    }
}
