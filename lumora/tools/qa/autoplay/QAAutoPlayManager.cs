using Engine;
using Engine.Scenes;
using Engine.Tweening;

namespace Trov.QA.Autoplay;

/// <summary>
/// Drives the automatic play-through: kept across scene loads, and one second after each load it starts the player
/// for the open scene: a place, the world map, or (doing nothing) the avatar maker and its lobby. Acts only where a
/// development build's scene holds it; no game code refers to it.
/// </summary>
public sealed class QAAutoPlayManager : Component
{
    public const int MAX_PLAYED_SCENES = 101;

    private const float RUN_DELAY_SECONDS = 1f;

    private QAAutoPlayWorld? _world;
    private SceneManager? _scenes;
    private QAAutoPlayStats? _stats;

    public static QAAutoPlayManager? Instance { get; private set; }

    /// <summary>The scenes loaded since the manager exists, oldest first, at most <see cref="MAX_PLAYED_SCENES"/>.</summary>
    public List<string> PlayedScenes { get; } = new();

    /// <summary>The level player of the open place, if one plays; a fresh one each visit.</summary>
    public QAAutoPlayLevel? Level { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!AppInfo.IsDebugBuild)
        {
            Log.Error("QAAutoPlayManager: acts in development builds only; removed");
            Objects.Destroy(SceneObject);
            return;
        }

        if (Instance.IsAlive() && Instance != this)
        {
            Objects.Destroy(SceneObject);
            return;
        }

        Instance = this;
        SceneObject.KeepAlive();
        _scenes = GameEngine.Current.Scenes;
        _scenes.SceneLoaded += OnSceneLoaded;
        _stats = QAAutoPlayUtils.Stats;
        Log.MessageLogged += _stats.OnMessageLogged;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Instance == this)
        {
            Run();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
        {
            Instance = null;
        }

        if (_scenes is not null)
        {
            _scenes.SceneLoaded -= OnSceneLoaded;
        }

        if (_stats is not null)
        {
            Log.MessageLogged -= _stats.OnMessageLogged;
        }
    }

    /// <summary>Notes the scene, stops the last scene's player and starts this one's a second later.</summary>
    public void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        NoteScene(scene.Name);
        StopAllRoutines();
        Tweens.Cancel(this);
        Tweens.Call(this, RUN_DELAY_SECONDS, Run);
    }

    /// <summary>Appends <paramref name="sceneName"/>, dropping the oldest past <see cref="MAX_PLAYED_SCENES"/>.</summary>
    public void NoteScene(string sceneName)
    {
        if (PlayedScenes.Count >= MAX_PLAYED_SCENES)
        {
            PlayedScenes.RemoveAt(0);
        }

        PlayedScenes.Add(sceneName);
    }

    /// <summary>Starts the player for the open scene.</summary>
    public void Run()
    {
        if (Trov.Level.LevelManager.Instance.IsAlive())
        {
            RunLevel();
        }
        else if (World.WorldManager.Instance.IsAlive())
        {
            RunWorld();
        }
        else if (AvatarMaker.AvatarMakerManager.Instance.IsAlive())
        {
            RunAvatarMaker();
        }
        else if (AvatarMaker.AvatarMakerLobbyManager.Instance.IsAlive())
        {
            RunAvatarMakerLobby();
        }
    }

    public void RunLevel()
    {
        Level = new QAAutoPlayLevel(this);
        Level.RunGeneral();
    }

    public void RunWorld()
    {
        _world ??= new QAAutoPlayWorld(this);
        _world.Run();
    }

    /// <summary>The maker is left to a person: the run goes on when another scene loads.</summary>
    public void RunAvatarMaker()
    {
    }

    public void RunAvatarMakerLobby()
    {
    }
}
