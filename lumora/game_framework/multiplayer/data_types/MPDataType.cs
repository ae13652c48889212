/*
 * Numbers that identify each message class on the wire: MPMetaData carries one as the first
 * element of an envelope, and MPDataTypesMap turns it into a class and back. Devices in a session
 * must agree on them, so renumbering a member breaks exchange with builds that use the old number.
 */
namespace Trov.Multiplayer.DataTypes;

/// <summary>Type codes: 1 to 9,999 level events, 10,001 to 19,999 global events, 20,001 and up system messages.</summary>
public enum MPDataType
{
    None = 0,
    Input = 1,
    ItemDropArea = 2,
    Transform = 3,
    ItemBeginDrag = 4,
    CA = 5,
    ItemDropCharacterInteraction = 6,
    ItemDropInteraction = 7,
    ConsumerDropInteraction = 8,
    ItemDragInteraction = 9,
    Message = 10,
    SpawnAvatar = 11,
    RemoveAvatar = 12,
    SpawnBulkData = 13,
    StartScene = 10001,
    RandomGeneratorSeed = 10002,
    SceneChange = 10003,
    SceneChangeRequest = 10004,
    StartGame = 10005,
    SetDayNight = 10006,
    PlayerRemoved = 10007,
    PlayerJoined = 10008,
    MoveAvatar = 10009,
    MoveAvatarRequest = 10010,
    GameStarted = 10011,
    WaitForPlayer = 10012,
    SystemPopup = 20001,
    JoinRequest = 20002,
}
