using Trov.Avatars;
using Trov.Level;

namespace Trov.Multiplayer;

/// <summary>Tells the other devices that a dropped item went to a character.</summary>
public static class MPDataHelper_ItemDropCharacterInteraction
{
    /// <summary>As <see cref="MPDataHelper_ItemDropInteraction.TrySendEvent"/>, with the character as the target.</summary>
    public static bool TrySendEvent(LevelItem item, LevelCharacter character, MPEventIdentifierData idData) =>
        MPDropMessageCheck.CanSend(item, character);
}
