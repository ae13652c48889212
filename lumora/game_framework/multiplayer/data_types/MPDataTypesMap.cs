/*
 * Translates in both directions between the MPDataType code of an envelope and the MPDataBase
 * subclass that holds its payload. One table is written by hand, from code to class; the reverse
 * table is derived from it on first use, so a new message needs its entry in s_classes only. Both
 * lookups report a miss through the log and a None or null result rather than an exception, so
 * callers must check what they get.
 */
namespace Trov.Multiplayer.DataTypes;

/// <summary>The map between type codes and message classes, by exact class.</summary>
public static class MPDataTypesMap
{
    /// <summary>
    /// A class may stand under one code only: the inversion into s_codes uses classes as keys, and
    /// ToDictionary throws on a duplicate key.
    /// </summary>
    private static readonly Dictionary<MPDataType, Type> s_classes = new()
    {
        [MPDataType.Input] = typeof(MPData_Input),
        [MPDataType.ItemDropArea] = typeof(MPData_ItemDropArea),
        [MPDataType.Transform] = typeof(MPData_Transform),
        [MPDataType.ItemBeginDrag] = typeof(MPData_ItemBeginDrag),
        [MPDataType.CA] = typeof(MPData_CA),
        [MPDataType.ItemDropCharacterInteraction] = typeof(MPData_ItemDropCharacterInteraction),
        [MPDataType.ItemDropInteraction] = typeof(MPData_ItemDropInteraction),
        [MPDataType.ConsumerDropInteraction] = typeof(MPData_ConsumerDropInteraction),
        [MPDataType.ItemDragInteraction] = typeof(MPData_ItemDragInteraction),
        [MPDataType.Message] = typeof(MPData_Message),
        [MPDataType.SpawnAvatar] = typeof(MPData_SpawnAvatar),
        [MPDataType.RemoveAvatar] = typeof(MPData_RemoveAvatar),
        [MPDataType.SpawnBulkData] = typeof(MPData_SpawnBulkData),
        [MPDataType.StartScene] = typeof(MPData_StartScene),
        [MPDataType.RandomGeneratorSeed] = typeof(MPData_RandomGeneratorSeed),
        [MPDataType.SceneChange] = typeof(MPData_SceneChange),
        [MPDataType.SceneChangeRequest] = typeof(MPData_SceneChangeRequest),
        [MPDataType.StartGame] = typeof(MPData_StartGame),
        [MPDataType.SetDayNight] = typeof(MPData_SetDayNight),
        [MPDataType.PlayerRemoved] = typeof(MPData_PlayerRemoved),
        [MPDataType.MoveAvatar] = typeof(MPData_MoveAvatar),
        [MPDataType.MoveAvatarRequest] = typeof(MPData_MoveAvatarRequest),
        [MPDataType.GameStarted] = typeof(MPData_GameStarted),
        [MPDataType.WaitForPlayer] = typeof(MPData_WaitForPlayer),
        [MPDataType.SetWeather] = typeof(MPData_SetWeather),
        [MPDataType.SystemPopup] = typeof(MPData_SystemPopup),
        [MPDataType.JoinRequest] = typeof(MPData_JoinRequest),
    };

    /// <summary>
    /// Null until the first GetDataTypeFromClassType call, then kept for the life of the process.
    /// </summary>
    private static Dictionary<Type, MPDataType>? s_codes;

    /// <summary>
    /// Looks the class up exactly, without walking up to base types. MPData_StartGame derives from
    /// MPData_StartScene, yet yields 10005 and not 10001; a subclass with no entry of its own gives
    /// None even when its base is listed.
    /// </summary>
    public static MPDataType GetDataTypeFromClassType(Type classType)
    {
        s_codes ??= s_classes.ToDictionary(p => p.Value, p => p.Key);
        if (s_codes.TryGetValue(classType, out var code))
        {
            return code;
        }

        Engine.Log.Error($"No enumType found for classType[{classType.Name}]");
        return MPDataType.None;
    }

    /// <summary>
    /// Gives the class to deserialize a payload into. A code without an entry, such as None or a
    /// number this build does not know, is logged and gives null.
    /// </summary>
    public static Type? GetDataClassTypeFromDataType(MPDataType dataType)
    {
        if (s_classes.TryGetValue(dataType, out var classType))
        {
            return classType;
        }

        Engine.Log.Error($"No classType found for enumType[{dataType}]");
        return null;
    }
}
