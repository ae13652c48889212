using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.Serialization;
using KelmCore;
using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>
/// The player's own icon: the head of the first person made in the maker, kept on disk beside a copy of the record it
/// was drawn from, and drawn again only when that record changed.
/// </summary>
public static class AvatarScreenshotHelper
{
    public const string FOLDER = "Zank_Avatar_Icons/";
    public const string ICON_PREFIX = FOLDER + "Zank_Avatar_Icon_";
    public const string RECORD_PREFIX = FOLDER + "Zank_Avatar_SpineData_";

    /// <summary>The scale as file names write it: "1_6" for 1.6.</summary>
    public static string ScaleSuffix(float scale) => scale.ToString(CultureInfo.InvariantCulture).Replace('.', '_');

    public static string GetIconName(float scale) => ICON_PREFIX + ScaleSuffix(scale);

    public static string GetRecordName(float scale) => RECORD_PREFIX + ScaleSuffix(scale);

    /// <summary>The player's icon at <paramref name="scale"/>; false when the player has made no person, or none could be drawn.</summary>
    public static bool TryGetAvatarImage(out Sprite? sprite, float scale)
    {
        sprite = null;
        if (FileManager.Instance is not { } files || !TryGetPlayerCharacter(out var id, out var record))
        {
            return false;
        }

        var json = FieldJson.ToJson(record);
        var iconName = GetIconName(scale);
        var recordName = GetRecordName(scale);
        Texture2D? texture = null;
        if (files.TryLoadTextFile(recordName, out var saved) && saved == json)
        {
            files.TryLoadTexture(iconName, out texture, useNamesList: false);
        }

        if (texture is null)
        {
            texture = TakeAvatarScreenshot.CreateAvatarPicture(id, scale);
            if (texture is null)
            {
                return false;
            }

            files.SaveTexture(iconName, texture, allowOverwrite: true, useNamesList: false);
            files.SaveTextFile(recordName, json);
        }

        sprite = Utils.CreateSprite(texture);
        return sprite is not null;
    }

    // The first person the player made; babies, toddlers and pets have no icon of the player.
    private static bool TryGetPlayerCharacter(out int id, out AvatarSpineData? record)
    {
        id = -1;
        record = null;
        if (!AvatarSpineDataManager.TryLoadMakerOnlyIDList(out var ids) || ids is null)
        {
            return false;
        }

        foreach (var candidate in ids)
        {
            if (AvatarSpineDataManager.TryLoadAvatarSpineData(candidate, out var data) && data is { SpineType: SpineType.Character })
            {
                id = candidate;
                record = data;
                return true;
            }
        }

        return false;
    }
}
