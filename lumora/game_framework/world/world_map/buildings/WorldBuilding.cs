using System.Globalization;
using Engine;
using Engine.Resources;
using Engine.Tweening;
using Trov.Game.World.Buildings;
using Trov.Multiplayer;

namespace Trov.World.Buildings;

/// <summary>
/// A building on the world map that leads into its levels. A tap enters the level last entered through it, or its
/// default one; a tap on one of its windows or doors enters that level. While idle it bounces now and then.
/// </summary>
public sealed partial class WorldBuilding : WorldEnterableEntity
{
    public const float BOUNCE_SCALE_Y = 1.05f;
    public const float BOUNCE_SECONDS = 0.1f;
    public const float BOUNCE_MIN_DELAY = 1f;
    public const float BOUNCE_MAX_DELAY = 2f;

    private static readonly RunLocal<List<WorldBuilding>> s_all = new(static () => new());

    [Saved]
    private SceneObject? _view;

    [Saved]
    private WorldBuildingType _buildingType;

    [Saved]
    private LevelType _defaultLevelType;

    [Saved]
    private LevelType[] _moreValidLevelTypes = Array.Empty<LevelType>();

    private readonly HashSet<string> _multiplayer_sceneNames = new(StringComparer.Ordinal);

    /// <summary>The vehicle data of this building's type, when the game has some; read when the building is created.</summary>
    public TransportationResetData? TransportationResetData { get; private set; }

    /// <summary>Every building that exists now.</summary>
    public static IReadOnlyList<WorldBuilding> All => s_all.Value;

    /// <summary>Raised on every entry, before the level loads.</summary>
    public event Action<WorldBuilding, LevelType>? OnClickBuildingAction;

    /// <summary>The scene's own handlers, run on every entry.</summary>
    public event Action? OnClickAction;

    public WorldBuildingType WorldBuildingType
    {
        get => _buildingType;
        set => _buildingType = value;
    }

    public LevelType DefaultLevelType
    {
        get => _defaultLevelType;
        set => _defaultLevelType = value;
    }

    public LevelType[] MoreValidLevelTypes
    {
        get => _moreValidLevelTypes;
        set => _moreValidLevelTypes = value;
    }

    /// <summary>The picture that bounces.</summary>
    public SceneObject? View
    {
        get => _view;
        set => _view = value;
    }

    /// <summary>The scene of a level: "Level_" and its name.</summary>
    public static string GetLevelSceneName(LevelType levelType) => levelType.GetSceneName();

    public bool Multiplayer_ContainsScene(string sceneName) => _multiplayer_sceneNames.Contains(sceneName);

    public bool IsValidLevel(LevelType levelType) => levelType == _defaultLevelType || Array.IndexOf(_moreValidLevelTypes, levelType) >= 0;

    /// <summary>Enters <paramref name="levelType"/> through this building and remembers it as the building's choice.</summary>
    public void ClickOnLevel(LevelType levelType)
    {
        OnClickBuildingAction?.Invoke(this, levelType);
        InteractionHistory.InteractionHistoryManager.Instance?.MarkBuildingAsInteracted((int)_buildingType);
        OnClickAction?.Invoke();
        WorldBuildingsDataManager.SaveBuildingData(_buildingType, levelType);
        LoadScene(GetLevelSceneName(levelType));
    }

    protected override void OnPointerClickInternal()
    {
        if (IsBuildModeOn())
        {
            return;
        }

        // A saved choice the building no longer lists, or one that no longer parses, falls back to the default.
        var levelType = _defaultLevelType;
        if (!MPManager.IsMultiplayerGame && WorldBuildingsDataManager.TryLoadBuildingData(_buildingType, out var saved) && IsValidLevel(saved))
        {
            levelType = saved;
        }

        ClickOnLevel(levelType);
    }

    internal static bool IsBuildModeOn() => UGCManager.Instance.IsAlive() && UGCManager.Instance.IsEditMode;

    protected override void OnCreate()
    {
        base.OnCreate();
        var resetDataPath = string.Format(CultureInfo.InvariantCulture, TransportationResetData.RESOURCES_PATH, _buildingType);
        TransportationResetData = Resources.Exists(resetDataPath) ? Resources.Load<TransportationResetData>(resetDataPath) : null;
        s_all.Value.Add(this);
        if (MPManager.IsMultiplayerGame)
        {
            _multiplayer_sceneNames.Add(GetLevelSceneName(_defaultLevelType));
            foreach (var levelType in _moreValidLevelTypes)
            {
                _multiplayer_sceneNames.Add(GetLevelSceneName(levelType));
            }
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Bounce();
        GetComponent<WorldBuildingBatches>()?.ActiveAsstes();
        if (Trov.PersistentData.WorldResetManager.IsGameInResetMode && HasResettableLevels)
        {
            AddResetLevelsButtons();
        }
    }

    protected override void OnDestroy()
    {
        s_all.Value.Remove(this);
        base.OnDestroy();
    }

    private void Bounce()
    {
        if (!_view.IsAlive())
        {
            return;
        }

        var view = _view.Transform;
        var delay = EngineRandom.Range(BOUNCE_MIN_DELAY, BOUNCE_MAX_DELAY);
        Tweens.ScaleY(view, BOUNCE_SCALE_Y, BOUNCE_SECONDS).After(delay)
            .OnDone(() => Tweens.ScaleY(view, 1f, BOUNCE_SECONDS).OnDone(Bounce));
    }
}
