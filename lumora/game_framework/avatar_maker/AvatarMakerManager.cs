using System.Collections;
using System.Numerics;
using Engine;
using KelmCore;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;

namespace Trov.AvatarMaker;

/// <summary>
/// The avatar maker's conductor: it builds the avatar being made (the species' avatar manager) and its menu from the
/// species' templates, places the background, and answers random, back and done. Back and done save the avatar's
/// record and leave; a change of species or breed rebuilds avatar and menu in place.
/// </summary>
public class AvatarMakerManager : Component
{
    public const string AVATAR_PREFAB_PATH = "AvatarMaker/Prefabs/Avatar/";
    public const string MENU_PREFAB_PATH = "AvatarMaker/Prefabs/Menu/";
    public const string BACKGROUND_PATH = "AvatarMaker/Backgrounds/AvatarMaker_Background_";
    public const string RATE_US_CREATED_COUNT_KEY = RateUsButton.CREATED_CHARACTERS_COUNT_KEY;
    public const string CLICK_SOUND = "Button_Click_1";
    public const int LOBBY_MUSIC_CHANNEL = 1001;

    // What the maker edits and hands the level lasts one run: a relaunch starts with nothing being made.
    private static readonly RunLocal<MakerState> s_run = new(static () => new MakerState());

    public Transform? _menuParent;
    public Transform? _avatarParent;
    public SceneObject? _randomButton;

    private SceneObject? _backgroundGameobject;
    private AvatarMakerMenu? _menu;
    private AvatarMakerAvatarManagerBase? _avatar;
    private SpineType _localSpineType;
    private string? _breed;
    private bool _isNewAvatar;
    private bool _didCountNewAvatar;

    /// <summary>The maker's side, as the lobby set it.</summary>
#pragma warning disable IDE1006 // the maker's saved name for it
    public static AvatarType _avatarType
#pragma warning restore IDE1006
    {
        get => s_run.Value.AvatarType;
        set => s_run.Value.AvatarType = value;
    }

    /// <summary>The identifier of the avatar being made; the level reads it after the maker closes.</summary>
    public static int CurrentCharacterID
    {
        get => s_run.Value.CharacterId;
        set => s_run.Value.CharacterId = value;
    }

    /// <summary>A category the next pet menu opens on instead of the pet kind; emptied when used.</summary>
    public static int? ForceFocusOnCategoryTypeOnNextStart
    {
        get => s_run.Value.ForceFocusCategory;
        set => s_run.Value.ForceFocusCategory = value;
    }

    public static AvatarMakerManager? Instance { get; private set; }

    public AvatarMakerMenu? Menu => _menu;

    public AvatarMakerAvatarManagerBase? Avatar => _avatar;

    public SpineType CurrentSpineType { get; private set; }

    public bool IsNewAvatar => _isNewAvatar;

    public static AvatarType GetAvatarType() => _avatarType;

    public static void SetAvatarType(AvatarType avatarType) => _avatarType = avatarType;

    public string? GetBreed() => _breed;

    /// <summary>The species the next <see cref="Init"/> builds, whatever the maker's side would choose.</summary>
    protected void SetSpecies(SpineType spineType) => _localSpineType = spineType;

    /// <summary>Builds the maker for <see cref="CurrentCharacterID"/>: its avatar, background and menu.</summary>
    public virtual void Init()
    {
        // What the maker offers; loaded once, also when the maker is the first scene of a run.
        AvatarSpineDataManager.LoadMakerIncludedSkinsDataFromResources();
        _isNewAvatar = true;
        CurrentSpineType = _localSpineType != SpineType.None ? _localSpineType : SpineTypeUtils.GetDefaultAvatarTypeForSpineType(_avatarType);
        if (AvatarSpineDataManager.TryLoadAvatarSpineData(CurrentCharacterID, out var data) && data is not null)
        {
            _isNewAvatar = false;
            CurrentSpineType = data.SpineType;
        }

        _localSpineType = SpineType.None;
        if (_avatar.IsAlive())
        {
            TrovUtils.DestroyGeneric(_avatar.SceneObject);
        }

        UpdateMakerBG();
        _avatar = Utils.LoadFromResources<IObjectTemplate>(GetAvatarPrefabPath()) is { } avatarTemplate
            ? Objects.Instantiate(avatarTemplate, _avatarParent)?.GetComponent<AvatarMakerAvatarManagerBase>()
            : null;
        if (_avatar is null)
        {
            TrovUtils.LogErrorWithInfo($"No avatar template for spineType[{CurrentSpineType}]", this);
            return;
        }

        _avatar.Init(CurrentCharacterID, _breed);
        if (_avatarType.IsBreedRequired())
        {
            if (_avatar.SkinsManager is IHasBreed hasBreed)
            {
                _breed = hasBreed.Breed;
            }
            else
            {
                TrovUtils.LogErrorWithInfo($"{_avatar.SkinsManager?.SceneObject.Name}: Not implementing IHasBreed!", _avatar.SkinsManager);
            }

            if (_isNewAvatar)
            {
                ApplyDefaultBreedLook();
            }
        }

        if (_menu.IsAlive())
        {
            TrovUtils.DestroyGeneric(_menu.SceneObject);
        }

        _menu = Utils.LoadFromResources<IObjectTemplate>(GetMenuPrefabPath()) is { } menuTemplate
            ? Objects.Instantiate(menuTemplate, _menuParent)?.GetComponent<AvatarMakerMenu>()
            : null;
        _menu?.Init();
        _randomButton?.SetActive(_avatarType == AvatarType.Human);
    }

    public virtual string GetAvatarPrefabPath() => AVATAR_PREFAB_PATH + CurrentSpineType + "Avatar";

    public virtual string GetMenuPrefabPath() => MENU_PREFAB_PATH + CurrentSpineType + "Menu";

    /// <summary>The horse stands lower on its own background; every other species on its side's background.</summary>
    public void UpdateMakerBG()
    {
        var name = CurrentSpineType == SpineType.Horse ? "Horse" : _avatarType.ToString();
        if (_avatarParent is not null)
        {
            _avatarParent.Position = CurrentSpineType == SpineType.Horse ? new Vector3(0f, -1f, 0f) : Vector3.Zero;
        }

        if (Engine.Resources.Resources.Load<IObjectTemplate>(BACKGROUND_PATH + name) is not { } template)
        {
            return;
        }

        if (_backgroundGameobject.IsAlive())
        {
            TrovUtils.DestroyGeneric(_backgroundGameobject);
        }

        _backgroundGameobject = Objects.Instantiate(template, null);
    }

    public void SaveCharacterData() => _avatar?.SkinsManager?.SaveData();

    public void RandomButton()
    {
        if (_avatar is null)
        {
            return;
        }

        _avatar.RandomizeSkins();
        _avatar.PlayPuffEffect();
        _menu?.ThumbsManager?.SetThumbsSelectedIfNeeded();
    }

    public void BackButton()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        if (_avatar?.DidPressAnythingBeforeRandomButton == true)
        {
            SaveCharacterData();
        }

        if (_isNewAvatar)
        {
            LevelNewAvatarManager.IsNewAvatarFromBackButton = true;
            CountNewAvatarOnce();
        }

        LevelNewAvatarManager.SpineTypeFromMaker = CurrentSpineType;
        GameSceneManager.LoadScene(nameof(SceneType.AvatarMakerLobby), considerMultiplayer: true, mp_nextSceneId: null);
    }

    public void DoneButton()
    {
        SoundManager.Instance?.Stop(LOBBY_MUSIC_CHANNEL);
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        SaveCharacterData();
        if (_isNewAvatar)
        {
            CountNewAvatarOnce();
        }

        LevelNewAvatarManager.IsNewAvatarFromDoneButton = true;
        LevelNewAvatarManager.SpineTypeFromMaker = CurrentSpineType;
        var sceneName = GameLevelInfo.GetSceneNameForNewAvatar(CurrentSpineType, out var isLevel);
        if (string.IsNullOrEmpty(sceneName))
        {
            return;
        }

        // The pets' own homes are not in the town yet: a new pet comes home to the pet shop instead of to nowhere.
        if (isLevel && !GameSceneManager.IsSceneAvailable(sceneName) && SpineTypeUtils.TryGetAvatarTypeFromSpineType(CurrentSpineType, out var kind) && kind == AvatarType.Pet)
        {
            Log.Info($"AvatarMakerManager: no scene[{sceneName}] for a new {CurrentSpineType}; it arrives in the pet shop");
            sceneName = LevelType.PetShop_L21.GetSceneName();
        }

        if (!isLevel)
        {
            GameSceneManager.LoadScene(sceneName, considerMultiplayer: true, mp_nextSceneId: null);
            return;
        }

        if (LevelAvatarData.TryGetData(CurrentCharacterID, out var levelData) && levelData is not null)
        {
            levelData.gameSceneId = GameSceneManager.GetSceneIdFromSceneName(sceneName);
            levelData.Save();
        }

        GameSceneManager.LoadSceneAndUpdateZoneScene(sceneName, considerMultiplayer: true);
    }

    public bool OnAndroidBack()
    {
        BackButton();
        return true;
    }

    /// <summary>Forgets everything stored about the avatar and stores an empty record of <paramref name="spineType"/>.</summary>
    public void ResetSpineData(SpineType spineType, AvatarSizeType sizeType)
    {
        if (LevelAvatarData.TryGetData(CurrentCharacterID, out _))
        {
            LevelAvatarData.DeleteData(CurrentCharacterID);
        }

        AvatarSpineDataManager.DeleteCharacter(CurrentCharacterID);
        AvatarSpineDataManager.SaveCharacter(CurrentCharacterID, [], sizeType, new AvatarSpineConfig(), spineType);
    }

    public void ChangeSpineType(SpineType spineType, AvatarSizeType sizeType)
    {
        ResetSpineData(spineType, sizeType);
        _localSpineType = spineType;
        _breed = null;
        Init();
        if (_avatarType.IsBreedRequired())
        {
            ApplyDefaultBreedLook();
        }

        MarkRebuiltAsNew();
    }

    public void ChangeBreedType(string? breed)
    {
        if (string.Equals(breed, _breed, StringComparison.Ordinal))
        {
            return;
        }

        ResetSpineData(CurrentSpineType, AvatarSizeType.Big);
        _breed = breed;
        ForceFocusOnCategoryTypeOnNextStart = CategoryTypeUtils.GetCategoryTypeBreed(CurrentSpineType);
        Init();
        ApplyDefaultBreedLook();
        MarkRebuiltAsNew();
    }

    protected virtual IEnumerator StartRoutine()
    {
        Init();
        yield break;
    }

    protected override void OnCreate()
    {
        Instance = this;
        WindowManager.OnBackButtonAction += OnAndroidBack;
    }

    protected override void OnStart() => StartRoutine(StartRoutine());

    protected override void OnDestroy()
    {
        WindowManager.OnBackButtonAction -= OnAndroidBack;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveCharacterData();
        }
    }

    // One avatar counts once towards the rate-us prompt, however often done or back is pressed while the maker is open.
    private void CountNewAvatarOnce()
    {
        if (_didCountNewAvatar)
        {
            return;
        }

        _didCountNewAvatar = true;
        Utils.IncrementPlayerPrefsInt(RATE_US_CREATED_COUNT_KEY);
    }

    private void MarkRebuiltAsNew()
    {
        _isNewAvatar = true;
        _didCountNewAvatar = false;
        Utils.ExecuteNextFrame(this, () => _avatar?.PlayPuffEffect());
    }

    private void ApplyDefaultBreedLook()
    {
        if (_avatar?.SkinsManager is { } skins && _breed is not null && SpineDefaultBreedDataUtils.TryGetDefaultData(CurrentSpineType, _breed, out var look))
        {
            SpineDefaultBreedDataUtils.TryApplyData(CurrentSpineType, skins, look);
        }
    }

    private sealed class MakerState
    {
        public AvatarType AvatarType = AvatarType.Human;
        public int CharacterId;
        public int? ForceFocusCategory;
    }
}
