using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>
/// Everything one shared-play session of this device knows: its connection, the players and the scene each is in, the
/// waits, its flags, who owns what, the generators and their counters, the session id and the host-change counter. It
/// belongs to the engine's run, so a new run starts outside any session; ending a session puts a fresh one in its place.
/// The static members of <see cref="MPManager"/>, <see cref="MPOwnership"/>, <see cref="MPDataGenerator"/>,
/// <see cref="MPDataGeneratorHelper"/> and <see cref="MPUtils"/> read and write through the current one.
/// </summary>
public sealed class MPSession
{
    private static readonly RunLocal<MPSession> s_current = new(static () => new MPSession());

    /// <summary>The running engine's session; without an engine a throwaway one, so a question asked then reads "no session".</summary>
    public static MPSession Current => GameEngine.HasCurrent ? s_current.Value : new MPSession();

    public MPRelayConnectionBase? Connection { get; set; }

    public bool IsMultiplayerGame { get; set; }

    public string? SessionGuid { get; set; }

    public bool IsSavingSceneForEventData { get; set; }

    public int HostChangesCounter { get; set; }

    public bool IsInsideRemoteCall { get; set; }

    // Players, their scenes and the waits.
    public SortedSet<int> Players { get; } = new();

    public Dictionary<int, string> PlayersScenes { get; } = new();

    public HashSet<int> WaitingForPlayers { get; } = new();

    public HashSet<int> HostAvatarIds { get; } = new();

    public bool IsSharingSceneWithOtherPlayers { get; set; }

    public bool IsWaitingForPlayersRunning { get; set; }

    public MPDataType WaitingForDataType { get; set; }

    // Scene changes and avatar moves under way.
    public Dictionary<string, MPData_SceneChangeRequest> ChangeSceneDataRequests { get; } = new();

    public MPChangeSceneRequestsHandler ChangeSceneRequestsHandler { get; set; } = new();

    public MPMoveAvatarRequestsHandler MoveAvatarRequestsHandler { get; set; } = new();

    // The players' avatars.
    public HashSet<int> PlayerAvatarOriginalIds { get; } = new();

    public Dictionary<int, AvatarSpineData> PlayersAvatarSpineDataForPictures { get; } = new();

    /// <summary>Each player's picture as drawn (null where none could be), by UID.</summary>
    public Dictionary<int, Sprite?> PlayerPictures { get; } = new();

    /// <summary>The identifier each player's picture record is kept under, by UID.</summary>
    public Dictionary<int, int> PlayerPictureAvatarIds { get; } = new();

    public List<int>? AvatarIdsToShowInPhone { get; set; }

    public int AvatarIdsToShowInPhoneUID { get; set; }

    // Ownership.
    public Dictionary<SceneObject, int> Owners { get; } = new();

    public Dictionary<SceneObject, int> PreviousOwners { get; } = new();

    public Dictionary<SceneObject, object?> DataOnOwnerSet { get; } = new();

    public int LastOwnerSet { get; set; }

    public int LastOwnerSetFrame { get; set; } = -1;

    // The generators and what names them.
    public Dictionary<int, MPPlayerRandom> Randoms { get; } = new();

    public Dictionary<int, MPPlayerGuid> Guids { get; } = new();

    public MPPlayerRandom? OneCallRandomGenerator { get; set; }

    public MPPlayerGuid? OneCallGuidGenerator { get; set; }

    public string? GuidPrefixForThisFrame { get; set; }

    public MPDataGeneratorHandle? OneCallDataGeneratorHandle { get; set; }

    public bool ShouldClearGuidPrefixAtTheEndOfTheFrame { get; set; }

    public int SeedCounter { get; set; }

    /// <summary>The seed the generators were last initialised with in this session; none before the first.</summary>
    public int? LastGeneratorSeed { get; set; }

    public int GuidGeneratorCounter { get; set; }

    public int OneCallGuidGeneratorCounter { get; set; }

    public string? NextGuidPrefix { get; set; }

    /// <summary>Heard just before this device saves its scene to hand it to the other players.</summary>
    public event Action? OnPreSaveCurrentSceneAndSendStartSceneEventAction;

    public void InvokePreSaveCurrentSceneAndSendStartScene() => OnPreSaveCurrentSceneAndSendStartSceneEventAction?.Invoke();

    /// <summary>The session ends: a fresh one, outside shared play, takes its place in this run.</summary>
    public static void End()
    {
        if (GameEngine.HasCurrent)
        {
            s_current.Set(new MPSession());
        }
    }
}
