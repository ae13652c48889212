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
/// The avatar lobby: a snapping row of slots, one per avatar made in the maker (of the lobby's kind, people or pets)
/// and empty ones up to the number a child may keep. The centred slot stands raised on the platform and opens the
/// maker; a tap on another slot brings it to the middle. Back leads to the place the child came from.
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

    /// <summary>Snaps the row so one slot stands in the middle.</summary>
    public UiSnapScroller? _scrollFocusController;

    public AvatarMakerLobbyPlatform? _platform;

    private readonly List<AvatarMakerLobbySlot> _slots = new();
    private UiRect? _focusedScrollPoint;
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

    /// <summary>The slot standing in the middle, if the row rests on one.</summary>
    public AvatarMakerLobbySlot? FocusedSlot => _focusedScrollPoint is null ? null : _slots.Find(s => s.ScrollPoint == _focusedScrollPoint);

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

        var centred = _slots.FindLastIndex(static s => s is AvatarMakerLobbyFilledSlot);
        if (_scrollFocusController.IsAlive())
        {
            _scrollFocusController.SetPoints(_slots.Select(static s => s.ScrollPoint));
            if (_scrollRect.IsAlive())
            {
                _scrollRect.NormalizedPosition = System.Numerics.Vector2.Zero;
            }

            StartRoutine(CentreNextFrame(Math.Max(0, centred)));
        }
    }

    /// <summary>Brings the slot of <paramref name="point"/> to the middle.</summary>
    public void MoveToScrollPoint(UiRect? point)
    {
        var index = point is null || !_scrollFocusController.IsAlive() ? -1 : IndexOfPoint(point);
        if (index >= 0)
        {
            _scrollFocusController!.MoveToPoint(index);
        }
    }

    /// <summary>Asks to delete the avatar of the centred slot.</summary>
    public void DeleteButton()
    {
        if (FocusedSlot is AvatarMakerLobbyFilledSlot filled)
        {
            DeleteButton(filled);
        }
    }

    private int IndexOfPoint(UiRect point)
    {
        var points = _scrollFocusController!.Points;
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i] == point)
            {
                return i;
            }
        }

        return -1;
    }

    // The row is laid out in the first frame; the slot is centred at once, then a first visit holds the row still.
    private IEnumerator CentreNextFrame(int index)
    {
        yield return null;
        if (_scrollFocusController.IsAlive() && index < _scrollFocusController.Points.Count)
        {
            _scrollFocusController.MoveToPoint(index, instant: true);
        }

        if (_shouldUseFTUE && _scrollRect.IsAlive())
        {
            _scrollRect.Horizontal = false;
        }
    }

    private void OnFocusGained(int index)
    {
        var points = _scrollFocusController!.Points;
        _focusedScrollPoint = index >= 0 && index < points.Count ? points[index] : null;
        foreach (var slot in _slots.ToArray())
        {
            slot.HandleFocus(_focusedScrollPoint);
        }

        _platform?.Animate(true);
    }

    // The lobby's own record names the point that lost focus: the row may have changed since it was centred.
    private void OnFocusLost(int index)
    {
        var lost = _focusedScrollPoint;
        _focusedScrollPoint = null;
        foreach (var slot in _slots.ToArray())
        {
            slot.HandleFocusLost(lost);
        }

        _platform?.Animate(false);
    }

    // The row lets go of its point too, so the snap at the drag's end centres (and announces) a point again, even the same one.
    private void OnBeginDrag()
    {
        _scrollFocusController?.ClearCurrent();
        _focusedScrollPoint = null;
        foreach (var slot in _slots.ToArray())
        {
            slot.HandleBeginDrag();
        }

        _platform?.Animate(false);
    }

    /// <summary>
    /// Asks to delete the avatar of <paramref name="slot"/>; once the child confirms, its records are gone and an empty
    /// slot joins the empty ones near the row's end, so the number of slots stays.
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
        _platform?.ResetPosition();
        var id = slot.CharacterID;
        LevelAvatarData.DeleteData(id);
        AvatarSpineDataManager.DeleteCharacter(id);
        if (slot.ScrollPoint == _focusedScrollPoint)
        {
            _scrollFocusController?.ClearCurrent();
        }

        slot.SceneObject.SetActive(false);
        slot.Transform.SetParent(null);
        Objects.Destroy(slot.SceneObject);
        var count = _slots.Count;
        if (count - 2 >= 0 && _createSlot?.Invoke(null) is { } empty)
        {
            // The row's children follow the list, so the row shows the slots in the order the list keeps.
            _slots.Insert(count - 2, empty);
            empty.Transform.SetSiblingIndex(count - 2);
        }

        _scrollFocusController?.SetPoints(_slots.Select(static s => s.ScrollPoint));
        StartRoutine(RecentreNextFrame());
    }

    // The row is laid out again in the next frame; a second press before then would reach a slot on its way out.
    private IEnumerator RecentreNextFrame()
    {
        yield return null;
        if (_scrollFocusController.IsAlive())
        {
            _scrollFocusController.PointsChanged();
            var nearest = _scrollFocusController.NearestPointToCentre();
            if (nearest >= 0)
            {
                _slots.Find(s => s.ScrollPoint == _scrollFocusController.Points[nearest])?.ResetScale();
                _scrollFocusController.MoveToPoint(nearest);
            }
        }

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
        if (_scrollFocusController.IsAlive())
        {
            _scrollFocusController.FocusGained.AddListener(OnFocusGained);
            _scrollFocusController.FocusLost.AddListener(OnFocusLost);
            _scrollFocusController.DragBegan.AddListener(OnBeginDrag);
        }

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
        if (_scrollFocusController.IsAlive())
        {
            _scrollFocusController.FocusGained.RemoveListener(OnFocusGained);
            _scrollFocusController.FocusLost.RemoveListener(OnFocusLost);
            _scrollFocusController.DragBegan.RemoveListener(OnBeginDrag);
        }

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
