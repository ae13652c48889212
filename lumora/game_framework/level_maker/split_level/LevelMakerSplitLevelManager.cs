using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Scenes;
using Engine.Ui;
using KelmCore;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// The warehouse side of a furnished room: it lives in its own additive scene, spawns the warehouse chosen on its
/// canvas beside the room's world and saves that scene under the warehouse's own name, so each warehouse keeps what
/// was carried into it. It opens and closes with the split view.
/// </summary>
public sealed class LevelMakerSplitLevelManager : Component
{
    public const string SCENE_NAME = "LevelMakerSplitLevelScene";
    public const string CONTENT_FOLDER = "LevelMaker/SplitLevelScenesPrefabs/";

    public LevelMakerSplitLevelCamera? _splitLevelCamera;
    public UiCanvas? _canvas;

    private string _currentLevelName = string.Empty;
    private LevelMakerSplitLevelContent? _currentLevelContent;
    private bool _isSplitLevelVisible;

    public static LevelMakerSplitLevelManager? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<LevelMakerSplitLevelManager?>> s_instance = new(static () => new StrongBox<LevelMakerSplitLevelManager?>());

    /// <summary>Raised when the split view opens (true) or closes (false).</summary>
    public static event Action<bool>? OnSplitLevelModeChangeAction;

    /// <summary>Raised before the shown warehouse changes.</summary>
    public static event Action? OnPreChangeContentAction;

    public bool IsSplitLevelVisible => _isSplitLevelVisible;

    /// <summary>The name of the warehouse shown; empty before the first is chosen.</summary>
    public string CurrentLevelName => _currentLevelName;

    public LevelMakerSplitLevelContent? CurrentLevelContent => _currentLevelContent.IsAlive() ? _currentLevelContent : null;

    public LevelMakerSplitLevelCamera? GetSplitLevelCamera() => _splitLevelCamera.IsAlive() ? _splitLevelCamera : null;

    /// <summary>Shows another warehouse: the shown one is saved and taken away, the new one comes after this frame.</summary>
    public void SetLevel(string levelName)
    {
        if (levelName == _currentLevelName)
        {
            return;
        }

        OnPreChangeContentAction?.Invoke();
        if (CurrentLevelContent is not null)
        {
            SaveCurrentData();
            DestroyCurrentLevelContent();
        }

        _currentLevelName = levelName;
        if (GetSplitLevelCamera() is { } camera)
        {
            camera.isDraggable = false;
            camera.StopTween();
        }

        Utils.ExecuteAfterEndOfFrame(this, LoadCurrentLevel);
    }

    public void SetSplitLevelVisible(bool value)
    {
        if (value == _isSplitLevelVisible)
        {
            return;
        }

        ShowWarehouseSide(value);
        _isSplitLevelVisible = value;
        OnSplitLevelModeChangeAction?.Invoke(value);
    }

    private void ShowWarehouseSide(bool value)
    {
        if (_canvas.IsAlive())
        {
            _canvas.Enabled = value;
        }

        if (GetSplitLevelCamera() is { } camera)
        {
            camera.Enabled = value;
            if (camera.GetEngineCamera() is { } engineCamera)
            {
                engineCamera.Enabled = value;
            }
        }
    }

    /// <summary>The warehouse's scene is saved, loaded and named as the warehouse shown.</summary>
    public bool TryOverrideGetFileName(Scene scene, out string fileName)
    {
        if (scene == SceneObject.Scene && _currentLevelName.Length > 0)
        {
            fileName = _currentLevelName;
            return true;
        }

        fileName = string.Empty;
        return false;
    }

    public void SaveCurrentData() => PersistentDataManager.Instance?.SaveProgress(SceneObject.Scene);

    /// <summary>
    /// Everything of the warehouse's scene goes, what was carried in included, but the warehouse side itself: the
    /// manager's root and its canvas, which a screen canvas makes a root of its own.
    /// </summary>
    public void DestroyCurrentLevelContent()
    {
        var canvasRoot = _canvas.IsAlive() ? _canvas.Transform.Root.SceneObject : null;
        foreach (var root in SceneObject.Scene.Roots.ToList())
        {
            if (root != Transform.Root.SceneObject && root != canvasRoot)
            {
                TrovUtils.DestroyGeneric(root);
            }
        }

        _currentLevelContent = null;
    }

    public void SpawnLevelContent(string levelName)
    {
        var path = CONTENT_FOLDER + levelName;
        if (Utils.LoadFromResources<IObjectTemplate>(path) is not { } template)
        {
            return;
        }

        var scenes = GameEngine.Current.Scenes;
        var active = scenes.ActiveScene;
        scenes.SetActiveScene(SceneObject.Scene);
        try
        {
            var instance = template.Instantiate(null);
            if (instance is not null)
            {
                instance.Transform.Position = new Vector3(Transform.Position.X, 0f, 0f);
            }

            _currentLevelContent = instance?.GetComponent<LevelMakerSplitLevelContent>();
            if (_currentLevelContent is null)
            {
                TrovUtils.LogErrorWithInfo("_currentLevelContent is null! path[" + path + "]", this);
                return;
            }
        }
        finally
        {
            scenes.SetActiveScene(active);
        }

        if (GetSplitLevelCamera() is { } camera)
        {
            camera.SetBounds(_currentLevelContent.GetCameraScrollArea());

            // A warehouse opens at its door, as a room opens at its left end.
            camera.FocusOnXPosition(camera.WidthLimit.X);
            camera.isDraggable = true;
        }
    }

    public void LoadCurrentLevel()
    {
        // Past the room's start, the init events reach only the warehouse's own components.
        var isPostInit = LevelManager.IsManagerPostInit();
        if (isPostInit)
        {
            ClearInitEvents();
        }

        SpawnLevelContent(_currentLevelName);

        // What prepares itself before a level's saved records are applied (a bed's places) does so in the warehouse too.
        if (isPostInit)
        {
            LevelManager.CallSafeAction(LevelManager.OnPreInitAction, false);
            LevelManager.OnPreInitAction.Items.Clear();
        }

        PersistentDataManager.Instance?.LoadProgress(SceneObject.Scene);
        if (isPostInit)
        {
            LevelManager.CallSafeAction(LevelManager.OnPrePostInitAction, true);
            LevelManager.CallSafeAction(LevelManager.OnPostInitAction, true);
            ClearInitEvents();
        }

        LightManager.Instance?.UpdateAllLights();
    }

    protected override void OnCreate()
    {
        Instance = this;

        // The split starts closed: the warehouse side is neither drawn nor touched until it opens.
        ShowWarehouseSide(false);
        GameSceneManager.TryOverrideSceneNameAction += TryOverrideGetFileName;
        PersistentDataManager.TryOverrideFileNameAction += TryOverrideGetFileName;
        PersistentDataManager.TryOverrideSceneDefaultDataFileNameAction += TryOverrideGetFileName;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        GameSceneManager.TryOverrideSceneNameAction -= TryOverrideGetFileName;
        PersistentDataManager.TryOverrideFileNameAction -= TryOverrideGetFileName;
        PersistentDataManager.TryOverrideSceneDefaultDataFileNameAction -= TryOverrideGetFileName;
    }

    private static void ClearInitEvents()
    {
        LevelManager.OnPreInitAction.Items.Clear();
        LevelManager.OnPrePostInitAction.Items.Clear();
        LevelManager.OnPostInitAction.Items.Clear();
    }
}
