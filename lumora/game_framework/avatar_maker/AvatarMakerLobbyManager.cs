using System.Collections;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Storage;
using Engine.Ui;
using KelmCore;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.FTUE;
using Trov.GamePopups;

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
    public const string EMPTY_SLOT_FTUE_GUID = "AvatarMakerLobbyManagerEmptySlotFTUEGuid";
    public const float EMPTY_SLOT_FTUE_TIME = 0.5f;
    public const float EMPTY_SLOT_FTUE_SPOTLIGHT_RADIUS = 0.35f;
    private const string SCENE_ID_SEPARATOR = "_";

    // Where the child came from in this run; a relaunch opens the lobby towards the world.
    private static readonly RunLocal<StrongBox<string>> s_previousSceneId = new(static () => new StrongBox<string>(DEFAULT_PREVIOUS_SCENE_NAME));

    /// <summary>Builds one slot: an empty one for 0 and below, else the filled slot of that avatar.</summary>
    public Func<int?, AvatarMakerLobbySlot?>? _createSlot;

    /// <summary>Gives a slot the first-time hint that points a child's first visit at it.</summary>
    public Func<AvatarMakerLobbySlot, FTUEUIButton?>? _attachFirstTimeHint;

    /// <summary>The row's scroll view and the back button, both held still while the first-time hint is up.</summary>
    public UiScrollView? _scrollRect;

    public Component? _backButton;

    private readonly List<AvatarMakerLobbySlot> _slots = new();
    private bool _isDeletingCharacter;
    private bool _shouldUseFTUE;

    public static AvatarMakerLobbyManager? Instance { get; private set; }

    /// <summary>The id of the scene the lobby returns to, its instance suffix included.</summary>
    public static string PreviousSceneID
    {
        get => s_previousSceneId.Value.Value!;
        set => s_previousSceneId.Value.Value = value;
    }

    public IReadOnlyList<AvatarMakerLobbySlot> Slots => _slots;

    /// <summary>This visit shows the first-time hint on the first empty slot.</summary>
    public bool ShouldUseFTUE => _shouldUseFTUE;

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
        // The back button is held while the first-time hint is up; the back key waits with it.
        if (_backButton.IsAlive() && !_backButton.Enabled)
        {
            return true;
        }

        BackButton();
        return true;
    }

    /// <summary>
    /// The filled slots of the lobby's kind, then empty ones up to the slot count. A first visit with no avatar yet
    /// holds the row and the back button still and lets only the first empty slot, which carries the hint, be used.
    /// </summary>
    public void SetupCharacters()
    {
        foreach (var id in GetLobbyAvatarIds(AvatarMakerManager.GetAvatarType(), NumberOfAvatars))
        {
            if (_createSlot?.Invoke(id) is { } slot)
            {
                _slots.Add(slot);
            }
        }

        _shouldUseFTUE = _slots.Count == 0 && Preferences.GetInt(FTUEUIButton.BUTTON_PRESS_PLAYER_PREFS_KEY_PREFIX + EMPTY_SLOT_FTUE_GUID) == 0;
        if (_shouldUseFTUE)
        {
            if (_scrollRect.IsAlive())
            {
                _scrollRect.Horizontal = false;
            }

            if (_backButton.IsAlive())
            {
                _backButton.Enabled = false;
            }
        }

        var firstEmpty = true;
        while (_slots.Count < NumberOfAvatars && _createSlot?.Invoke(null) is { } empty)
        {
            if (_shouldUseFTUE)
            {
                if (firstEmpty)
                {
                    AttachFirstTimeHint(empty);
                }
                else
                {
                    empty.IsInteractable = false;
                }
            }

            firstEmpty = false;
            _slots.Add(empty);
        }
    }

    /// <summary>
    /// Asks to delete the avatar of <paramref name="slot"/>; once the child confirms, its records are gone and an empty
    /// slot takes its place at the row's end, so the number of slots stays.
    /// </summary>
    public void DeleteButton(AvatarMakerLobbyFilledSlot slot)
    {
        if (_isDeletingCharacter || !slot.IsAlive() || !_slots.Contains(slot))
        {
            return;
        }

        SoundManager.Instance?.Play(AvatarMakerManager.CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        if (GamePopupsManager.Instance is not { } popups)
        {
            Log.Error("AvatarMakerLobbyManager: no pop-ups to confirm a deletion; the avatar stays", this);
            return;
        }

        popups.PresentPopup(GamePopupType.Delete, () => DeleteCharacter(slot));
    }

    private void DeleteCharacter(AvatarMakerLobbyFilledSlot slot)
    {
        if (_isDeletingCharacter || !slot.IsAlive() || !_slots.Remove(slot))
        {
            return;
        }

        _isDeletingCharacter = true;
        var id = slot.CharacterID;
        LevelAvatarData.DeleteData(id);
        AvatarSpineDataManager.DeleteCharacter(id);
        slot.SceneObject.SetActive(false);
        slot.Transform.SetParent(null);
        Objects.Destroy(slot.SceneObject);
        if (_createSlot?.Invoke(null) is { } empty)
        {
            _slots.Add(empty);
        }

        StartRoutine(EndDeletingNextFrame());
    }

    // A second press in the frame of a deletion would reach a slot already on its way out.
    private IEnumerator EndDeletingNextFrame()
    {
        yield return null;
        _isDeletingCharacter = false;
    }

    private void AttachFirstTimeHint(AvatarMakerLobbySlot slot)
    {
        if (_attachFirstTimeHint?.Invoke(slot) is not { } hint)
        {
            return;
        }

        hint.SetFTUEGuid(EMPTY_SLOT_FTUE_GUID);
        hint.ResetTimer();
        hint.SetFTUETime(EMPTY_SLOT_FTUE_TIME);
        hint.SetUseWiggle(false);
        hint.SetUseSpotlight(true);
        hint.SetMinSpotlightRadius(EMPTY_SLOT_FTUE_SPOTLIGHT_RADIUS);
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

    // A hint ended by a press elsewhere must not leave the child held in the lobby: the row, back and slots come back.
    protected override void OnUpdate()
    {
        if (_shouldUseFTUE && Preferences.GetInt(FTUEUIButton.BUTTON_PRESS_PLAYER_PREFS_KEY_PREFIX + EMPTY_SLOT_FTUE_GUID) != 0)
        {
            _shouldUseFTUE = false;
            if (_scrollRect.IsAlive())
            {
                _scrollRect.Horizontal = true;
            }

            if (_backButton.IsAlive())
            {
                _backButton.Enabled = true;
            }

            foreach (var slot in _slots)
            {
                slot.IsInteractable = true;
            }
        }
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
