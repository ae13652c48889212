using Engine;
using Engine.Rendering;
using Lumora.Content;

namespace Trov.Multiplayer;

/// <summary>
/// The players' pictures: each player is shown by the head of the avatar its device sent as its picture, on a disc of
/// the player's own colour; a player without a picture record gets a plain face on that colour.
/// </summary>
public static class MPPlayersPicturesManager
{
    private static readonly Color[] s_playerColors = [ContentArt.Coral, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lemon];

    /// <summary>The colour that marks player <paramref name="playerUID"/> (1 to 4, then round again).</summary>
    public static Color PlayerColor(int playerUID) => s_playerColors[(int)((uint)(playerUID - 1) % (uint)s_playerColors.Length)];

    /// <summary>The player's picture: its record's head, or a plain face; false only when no picture can be drawn.</summary>
    public static bool TryGetPicture(int playerUID, out Sprite? picture)
    {
        MPManager.PlayersAvatarSpineDataForPictures.TryGetValue(playerUID, out var record);
        picture = AvatarHeadArt.Head(record, PlayerColor(playerUID));
        return picture is not null;
    }
}
