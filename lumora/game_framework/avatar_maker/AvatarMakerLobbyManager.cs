using System.Runtime.CompilerServices;
using Engine;
using KelmCore;
using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>
/// The avatar lobby: a row of slots, one per avatar made in the maker (of the lobby's kind, people or pets) and empty
/// ones up to the number a child may keep. A slot opens the maker; back leads to the place the child came from.
/// </summary>
public sealed class AvatarMakerLobbyManager : Component
{
    public const string DEFAULT_PREVIOUS_SCENE_NAME = "World";
    public const string LOBBY_MUSIC = "Avatar_Maker_Loop";
    public const int HUMAN_SLOTS = 39;
    public const int PET_SLOTS = 50;
    private const string SCENE_ID_SEPARATOR = "_";

    // Where the child came from in this run; a relaunch opens the lobby towards the world.
    private static readonly RunLocal<StrongBox<string>> s_previousSceneId = new(static () => new StrongBox<string>(DEFAULT_PREVIOUS_SCENE_NAME));

    /// <summary>Builds one slot: an empty one for 0 and below, else the filled slot of that avatar.</summary>
    public Func<int?, AvatarMakerLobbySlot?>? _createSlot;

    private readonly List<AvatarMakerLobbySlot> _slots = new();

    public static AvatarMakerLobbyManager? Instance { get; private set; }

    /// <summary>The id of the scene the lobby returns to, its instance suffix included.</summary>
    public static string PreviousSceneID
    {
        get => s_previousSceneId.Value.Value!;
        set => s_previousSceneId.Value.Value = value;
    }

    public IReadOnlyList<AvatarMakerLobbySlot> Slots => _slots;

    public int NumberOfAvatars => AvatarMakerManager.GetAvatarType() == AvatarType.Pet ? PET_SLOTS : HUMAN_SLOTS;

    /// <summary>Opens the lobby of <paramref name="avatarType"/>.</summary>
    public static void OpenScene(AvatarType avatarType)
    {
        AvatarMakerManager.SetAvatarType(avatarType);
        GameSceneManager.LoadScene(nameof(SceneType.AvatarMakerLobby), considerMultiplayer: true, mp_nextSceneId: null);
    }

    /// <summary>The maker-made avatars of the lobby's kind whose records load, in saved order, as many as there are slots.</summary>
    public static List<int> GetLobbyAvatarIds(AvatarType avatarType, int count)
    {
        var ids = new List<int>();
        if (!AvatarSpineDataManager.TryLoadMakerOnlyIDList(out var makerIds) || makerIds is null)
        {
            return ids;
        }

        foreach (var id in makerIds)
        {
            if (ids.Count < count && AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var data) && data is not null
                && SpineTypeUtils.TryGetAvatarTypeFromSpineType(data.SpineType, out var type) && type == avatarType)
            {
                ids.Add(id);
            }
        }

        return ids;
    }

    /// <summary>
    /// Splits a scene id into a scene of the build and its instance suffix: scene names hold the separator themselves,
    /// so the longest leading part that names a scene is taken.
    /// </summary>
    public static bool TryGetReturnScene(string? sceneId, out string sceneName, out string suffix)
    {
        sceneName = suffix = string.Empty;
        if (string.IsNullOrEmpty(sceneId))
        {
            return false;
        }

        for (var end = sceneId.Length; end > 0; end = sceneId.LastIndexOf(SCENE_ID_SEPARATOR, end - 1, StringComparison.Ordinal))
        {
            var candidate = sceneId[..end];
            if (GameSceneManager.IsSceneAvailable(candidate))
            {
                sceneName = candidate;
                suffix = end < sceneId.Length ? sceneId[(end + SCENE_ID_SEPARATOR.Length)..] : string.Empty;
                return true;
            }
        }

        return false;
    }

    /// <summary>Back to the remembered scene and instance; an empty or unknown one opens the world.</summary>
    public static void ReturnToPreviousScene()
    {
        var previous = PreviousSceneID;
        PreviousSceneID = GameSceneManager.GetCurrentWorldSceneName();
        if (!TryGetReturnScene(previous, out var sceneName, out var suffix))
        {
            if (previous.Length > 0)
            {
                Log.Error($"AvatarMakerLobbyManager: no scene of the build for PreviousSceneID[{previous}]; the world opens");
            }

            GameSceneManager.LoadScene(DEFAULT_PREVIOUS_SCENE_NAME, considerMultiplayer: true, mp_nextSceneId: null);
            return;
        }

        GameSceneManager.LoadScene(sceneName, considerMultiplayer: true, mp_nextSceneId: null);
        GameSceneManager.CurrentSceneSuffix = suffix;
    }

    public void BackButton()
    {
        SoundManager.Instance?.Stop(AvatarMakerManager.LOBBY_MUSIC_CHANNEL);
        SoundManager.Instance?.Play(AvatarMakerManager.CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        ReturnToPreviousScene();
    }

    public bool OnAndroidBack()
    {
        BackButton();
        return true;
    }

    /// <summary>The filled slots of the lobby's kind, then empty ones up to the slot count.</summary>
    public void SetupCharacters()
    {
        foreach (var id in GetLobbyAvatarIds(AvatarMakerManager.GetAvatarType(), NumberOfAvatars))
        {
            if (_createSlot?.Invoke(id) is { } slot)
            {
                _slots.Add(slot);
            }
        }

        while (_slots.Count < NumberOfAvatars && _createSlot?.Invoke(null) is { } empty)
        {
            _slots.Add(empty);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        WindowManager.OnBackButtonAction += OnAndroidBack;
        AvatarMakerLobbyEmptySlot.OnEmptySlotClickAction += OnEmptySlotClick;
        AvatarMakerLobbyFilledSlot.OnFilledSlotClickAction += OnFilledSlotClick;
    }

    protected override void OnStart()
    {
        if (SoundManager.Instance is { } sounds && !sounds.IsPlaying(AvatarMakerManager.LOBBY_MUSIC_CHANNEL))
        {
            sounds.Play(LOBBY_MUSIC, 1f, 1f, AvatarMakerManager.LOBBY_MUSIC_CHANNEL, loop: true);
        }

        SetupCharacters();
    }

    protected override void OnDestroy()
    {
        WindowManager.OnBackButtonAction -= OnAndroidBack;
        AvatarMakerLobbyEmptySlot.OnEmptySlotClickAction -= OnEmptySlotClick;
        AvatarMakerLobbyFilledSlot.OnFilledSlotClickAction -= OnFilledSlotClick;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void OnEmptySlotClick() => OpenMaker(AvatarSpineDataManager.GetNewMakerID());

    private static void OnFilledSlotClick(int id) => OpenMaker(id);

    private static void OpenMaker(int id)
    {
        AvatarMakerManager.CurrentCharacterID = id;
        GameSceneManager.LoadScene(nameof(SceneType.AvatarMaker), considerMultiplayer: true, mp_nextSceneId: null);
    }
}
