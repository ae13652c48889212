using System.Collections;
using System.Runtime.CompilerServices;
using Engine;
using KelmCore;
using Trov.AvatarMaker;
using Trov.LightSystem;
using Trov.Multiplayer;
using Trov.PersistentData;
namespace Trov.World;

/// <summary>
/// The world map's single manager: it starts the map's parts in a fixed order, announces once when they are ready,
/// keeps the map's save file in its own folder and plays the world's music on the music channel.
/// </summary>
public sealed class WorldManager : Component
{
    public const string SAVED_SCENE_FOLDER_NAME = "World";
    public const string DEFAULT_BG_MUSIC_NAME = "Main_Theme_Loop";
    public const string MULTIPLAYER_PANEL_PATH = "Multiplayer/WorldMultiplayerCanvas";
    public const string CLICK_SOUND = "Button_Click_1";
    public const string AVATAR_MAKER_SOON_TITLE = "avatar_maker_soon_title";
    public const string AVATAR_MAKER_SOON_TEXT = "avatar_maker_soon_text";
    public const string AVATAR_MAKER_SOON_BUTTON = "ok";

    /// <summary>The avatar maker's first scene.</summary>
    public static readonly string AVATAR_MAKER_SCENE_NAME = nameof(SceneType.AvatarMakerLobby);

    private const int MUSIC_CHANNEL = TrovConstants.SoundChannels.BACKGROUND_MUSIC;

    [Saved]
    private WorldCamera? _worldCamera;

    [Saved]
    private BackgroundPlanet? _planet;

    [Saved]
    private CameraIris? _iris;

    [Saved]
    private WorldCloudsSpawner? _cloudsSpawner;

    [Saved]
    private string _bgMusicName = DEFAULT_BG_MUSIC_NAME;

    [Saved]
    private string _ugcBGMusicName = string.Empty;

    public static WorldManager? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<WorldManager?>> s_instance = new(static () => new StrongBox<WorldManager?>());

    /// <summary>Raised once, when the map's start-up has finished.</summary>
    public static event Action? OnPostInitAction;

    public static bool IsManagerPostInit => Instance.IsAlive() && Instance.IsPostInit;

    public bool IsPostInit { get; private set; }

    public WorldCamera? WorldCamera
    {
        get => _worldCamera;
        set => _worldCamera = value;
    }

    public BackgroundPlanet? Planet
    {
        get => _planet;
        set => _planet = value;
    }

    public CameraIris? Iris
    {
        get => _iris;
        set => _iris = value;
    }

    public WorldCloudsSpawner? CloudsSpawner
    {
        get => _cloudsSpawner;
        set => _cloudsSpawner = value;
    }

    /// <summary>The world's music, a sound name.</summary>
    public string BGMusicName
    {
        get => _bgMusicName;
        set => _bgMusicName = value;
    }

    /// <summary>The music while build mode is on.</summary>
    public string UgcBGMusicName
    {
        get => _ugcBGMusicName;
        set => _ugcBGMusicName = value;
    }

    /// <summary>Scene data: the zones whose cars start with the map.</summary>
    public List<WorldZone> Zones { get; } = new();

    public static string OverrideGetFolderName() => SAVED_SCENE_FOLDER_NAME;

    /// <summary>
    /// The map's parts, in this order: lights, sun and moon, cars, camera limits, iris, clouds, saved state, build mode; then the post-init
    /// event, the shared-play panel, and the map is remembered as the current world.
    /// </summary>
    public void Init()
    {
        if (LightManager.Instance.IsAlive())
        {
            LightManager.Instance.Init();
        }

        if (_planet.IsAlive())
        {
            _planet.Init();
        }

        foreach (var zone in Zones.Where(z => z.IsAlive()))
        {
            zone.Init();
        }

        if (_worldCamera.IsAlive())
        {
            _worldCamera.Init();
        }

        if (_iris.IsAlive())
        {
            _iris.Init();
        }

        if (_cloudsSpawner.IsAlive())
        {
            _cloudsSpawner.Init();
        }

        if (PersistentDataManager.Instance is { } persistentData)
        {
            persistentData.LoadProgress(SceneObject.Scene);
        }
        else
        {
            // A map opened on its own, without the game's start-up (a developer's --scene, a test).
            Log.Warning("No PersistentDataManager: the world map starts as authored", this);
        }

        if (UGCManager.Instance.IsAlive())
        {
            UGCManager.Instance.Init();
        }

        OnPostInitAction?.Invoke();
        if (MPManager.IsMultiplayerGame)
        {
            Multiplayer_AddPanel();
        }

        IsPostInit = true;
        GameSceneManager.SetCurrentWorldSceneName(GameSceneManager.GetActiveSceneName());
    }

    /// <summary>
    /// The world's music, or with <paramref name="isUGC"/> build mode's. Moving between the two keeps the playback time;
    /// the world's music already playing goes on untouched.
    /// </summary>
    public void PlayBackGroundMusic(bool isUGC)
    {
        if (SoundManager.Instance is not { } sounds)
        {
            return;
        }

        var playing = sounds.GetCurrentClipPlayingName(MUSIC_CHANNEL);
        if (isUGC)
        {
            if (playing is null)
            {
                Play(sounds, _ugcBGMusicName);
            }
            else
            {
                SwitchKeepingTime(sounds, _ugcBGMusicName);
            }

            return;
        }

        if (playing is null)
        {
            Play(sounds, _bgMusicName);
        }
        else if (playing == _ugcBGMusicName)
        {
            SwitchKeepingTime(sounds, _bgMusicName);
        }
        else if (playing != _bgMusicName)
        {
            Play(sounds, _bgMusicName);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        GameSceneManager.CurrentSceneSuffix = string.Empty;
        PersistentDataManager.OverrideGetFolderNameAction += OverrideGetFolderName;
        UGCManager.OnEditModeChangeAction += OnUGCEditModeChange;
    }

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        PersistentDataManager.OverrideGetFolderNameAction -= OverrideGetFolderName;
        UGCManager.OnEditModeChangeAction -= OnUGCEditModeChange;
    }

    private static void Play(SoundManager sounds, string clipName) => sounds.Play(clipName, 1f, 1f, MUSIC_CHANNEL, loop: true);

    private static void SwitchKeepingTime(SoundManager sounds, string clipName)
    {
        if (!sounds.AudioSources.TryGetValue(MUSIC_CHANNEL, out var source) || !source.IsAlive())
        {
            return;
        }

        var time = source.Position;
        Play(sounds, clipName);
        source.Position = time;
    }

    private IEnumerator StartUp()
    {
        Init();
        yield return null;
        if (UGCManager.Instance.IsAlive() && UGCManager.Instance.IsEditMode)
        {
            yield break;
        }

        PlayBackGroundMusic(false);
    }

    private void OnUGCEditModeChange(bool isEditMode) => PlayBackGroundMusic(isEditMode);

    private void Multiplayer_AddPanel()
    {
        if (TemplateRegistry.Find(MULTIPLAYER_PANEL_PATH) is { } template)
        {
            Objects.Instantiate(template);
        }
    }
}
