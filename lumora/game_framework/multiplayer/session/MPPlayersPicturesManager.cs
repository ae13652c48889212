using Engine;
using Engine.Rendering;
using Engine.Resources;
using KelmCore;
using Lumora.Content;
using Trov.AvatarMaker;
using Trov.Avatars;

namespace Trov.Multiplayer;

/// <summary>
/// The players' pictures: each player is shown by the head of the avatar its device sent as its picture, drawn once
/// into a texture (or, where it cannot be drawn, as a face on a disc of the player's own colour); a player without a
/// picture record gets the default bubble, or a plain face on that colour.
/// A player's record is kept among the avatar records under -1000 times its UID, apart from every real avatar; what
/// is drawn and known of the players belongs to the session (<see cref="MPSession"/>) and goes with it.
/// </summary>
public static class MPPlayersPicturesManager
{
    public const string DEFAULT_PICTURE_PATH = "Multiplayer/Art/User_Bubble";
    public const int PICTURE_ID_PER_UID = -1000;

    private static readonly Color[] s_playerColors = [ContentArt.Coral, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lemon];

    /// <summary>The colour that marks player <paramref name="playerUID"/> (1 to 4, then round again).</summary>
    public static Color PlayerColor(int playerUID) => s_playerColors[(int)((uint)(playerUID - 1) % (uint)s_playerColors.Length)];

    /// <summary>The identifier under which the player's picture record is stored.</summary>
    public static int PictureAvatarId(int playerUID) => PICTURE_ID_PER_UID * playerUID;

    /// <summary>Keeps a copy of the player's record under its picture identifier; the next picture asked for is drawn from it.</summary>
    public static void SetAvatarForPlayer(int playerUID, AvatarSpineData? spineData)
    {
        if (spineData is null)
        {
            Log.Error($"SetAvatarForPlayer: no record for playerUID[{playerUID}]");
            return;
        }

        var id = PictureAvatarId(playerUID);
        var copy = new AvatarSpineData(id, new List<SkinData>(spineData.SkinsData), spineData.SizeType, spineData.Config, spineData.SpineType, spineData.BuildNumber);
        MPSession.Current.PlayerPictureAvatarIds[playerUID] = id;
        AvatarSpineDataManager.SaveCharacter(copy);
        MPSession.Current.PlayerPictures.Remove(playerUID);
    }

    /// <summary>The player's picture: its record's head, else the default bubble, else a plain face; false only when none can be drawn.</summary>
    public static bool TryGetPicture(int playerUID, out Sprite? picture)
    {
        var pictures = MPSession.Current.PlayerPictures;
        if (pictures.TryGetValue(playerUID, out picture))
        {
            return picture is not null;
        }

        AvatarSpineData? record = null;
        if (MPSession.Current.PlayerPictureAvatarIds.TryGetValue(playerUID, out var id))
        {
            AvatarSpineDataManager.TryLoadAvatarSpineData(id, out record);
        }

        picture = record is not null ? Rendered(id) ?? AvatarHeadArt.Head(record, PlayerColor(playerUID))
            : Resources.Exists(DEFAULT_PICTURE_PATH) ? Resources.Load<Sprite>(DEFAULT_PICTURE_PATH)
            : AvatarHeadArt.Head(null, PlayerColor(playerUID));
        pictures[playerUID] = picture;
        return picture is not null;
    }

    // The avatar drawn once into a texture; null when it cannot be, and the drawn head stands in.
    private static Sprite? Rendered(int avatarId) => TakeAvatarScreenshot.CreateAvatarPicture(avatarId, 1f) is { } texture ? Utils.CreateSprite(texture) : null;

    /// <summary>Forgets a departed player's picture and identifier: a later player of that UID starts from its own record.</summary>
    public static void ClearPlayerData(int playerUID)
    {
        MPSession.Current.PlayerPictures.Remove(playerUID);
        MPSession.Current.PlayerPictureAvatarIds.Remove(playerUID);
    }
}
