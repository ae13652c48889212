using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Serialization;
using Engine.Tweening;
using Trov.PersistentData;
using Trov.World;

namespace Trov.Level;

/// <summary>
/// The one weather component of a location or a world map. After the scene's init it sets its world's stored weather,
/// and shows rain as falling rain over the outdoor stretches, splashes on the areas of the location's splash file,
/// two cloud banks sliding in from the sides and darker overlays. It tells others whether a point is outdoors.
/// </summary>
public sealed class LevelWeatherManager : Component
{
    /// <summary>Splash files: this folder, the scene's name, "_" and the weather word, as shipped resources.</summary>
    public const string WEATHER_DATA_FOLDER = "Level/WeatherData/";
    public const float HEAVY_RAIN_INTENSITY = 1.3f;
    public const float EDGES_X = 12.5f;
    public const float CENTER_X = 20f;
    public const float OVERLAY_ALPHA = 0.15f;
    public const float OVERLAY_LIGHT_GREY = 0.1f;
    public const float OVERLAY_DARK_GREY = 0.47f;
    public const float OVERLAY_FADE_SECONDS = 1f;
    public const string MIDGROUND_RAIN_NAME = "Rain_Particle_System_Midground";

    private static readonly RunLocal<StrongBox<LevelWeatherManager?>> s_instance = new(static () => new StrongBox<LevelWeatherManager?>());

    private string? _world;
    private bool _hasInit;
    private bool _hasMovedCloudClusters;
    private bool _hasSetOverlay;
    private bool _isTransitioning;
    private float _minAreaWidth = 5f;
    private float _maxAreaWidth = 15f;

    /// <summary>One stretch of a scene: its world x range and the height its rain falls from.</summary>
    public record struct AreaSettings(float leftXValue, float rightXValue, float rainHeight);

    /// <summary>Where a scene's two banks of rain clouds stand.</summary>
    public enum CloudsClusterPosition
    {
        OffScreen = 0,
        ScreenEdges = 1,
        ScreenCenter = 2,
    }

    /// <summary>The most recently created manager of a scene still shown; null when it is gone.</summary>
    public static LevelWeatherManager? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    // The rain last broadcast belongs to the run.
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    /// <summary>The rain intensity last broadcast.</summary>
    public static float RainIntensity
    {
        get => s_run.ValueIfMade?.RainIntensity ?? WeatherManager.RAIN_INTENSITY;
        private set => s_run.Value.RainIntensity = value;
    }

    /// <summary>Raised after <see cref="RainIntensity"/> changed; every rain emitter follows it.</summary>
    public static event Action? OnRainIntensityChange;

    public IObjectTemplate? RainGroundImpactParticleSystem { get; set; }

    public IObjectTemplate? RainWaterImpactParticleSystem { get; set; }

    public IObjectTemplate? RainForegroundParticleSystem { get; set; }

    public IObjectTemplate? RainBackgroundParticleSystem { get; set; }

    /// <summary>Scene data: the drops take the place's light (a place with a light system), dimming at sunset and night.</summary>
    public bool LightsRain { get; set; }

    /// <summary>The two cloud banks; the first child of each is what moves.</summary>
    public Transform? CloudsLeftCluster { get; set; }

    public Transform? CloudsRightCluster { get; set; }

    /// <summary>Tint layers that darken the scene in rain.</summary>
    public SpriteView[] Overlays { get; set; } = [];

    /// <summary>One splash area: a <see cref="LevelVFXArea"/> and a polygon hit shape.</summary>
    public IObjectTemplate? VfxAreaBase { get; set; }

    public string? World => _world;

    public bool IsTransitioning => _isTransitioning;

    [field: Saved]
    public bool NotAffectedByWeather { get; set; }

    [field: Saved]
    public bool IsLevelVertical { get; set; }

    [field: Saved]
    public float VerticalLevelHeight { get; set; }

    public List<AreaSettings> IndoorAreas { get; set; } = new();

    public List<AreaSettings> OutdoorAreas { get; set; } = new();

    public int OutdoorRainSortingOrder { get; set; } = -9;

    public float BackgroundRainHeight { get; set; } = LevelParticleSpawnInArea.SCREEN_HEIGHT;

    [field: Saved]
    public float TransitionDuration { get; set; } = 2f;

    /// <summary>Authoring: show <see cref="TestedWeatherType"/> instead of the stored weather.</summary>
    [field: Saved]
    public bool ShouldTestWeatherEffectInScene { get; set; }

    [field: Saved]
    public WeatherManager.WeatherType TestedWeatherType { get; set; }

    /// <summary>The splash-file path of <paramref name="sceneName"/> in <paramref name="weather"/>.</summary>
    public static string GetWeatherDataPath(string sceneName, WeatherManager.WeatherType weather)
    {
        var name = weather.ToString();
        return WEATHER_DATA_FOLDER + sceneName + "_" + (name.Contains("Rain", StringComparison.Ordinal) ? "Rain" : name);
    }

    public static void RainIntensityChange(float intensity)
    {
        RainIntensity = intensity;
        OnRainIntensityChange?.Invoke();
    }

    /// <summary>
    /// Pieces of a rain range: none narrower than the minimum, none wider than the maximum; 40 gives 15, 15, 10 and 32
    /// gives 15, 8.5, 8.5.
    /// </summary>
    public static List<float> CalculateParticleSystemSizes(float left, float right, float minAreaWidth = 5f, float maxAreaWidth = 15f)
    {
        var sizes = new List<float>();
        var width = right - left;
        if (width < minAreaWidth)
        {
            sizes.Add(width);
            return sizes;
        }

        while (width >= maxAreaWidth + minAreaWidth)
        {
            sizes.Add(maxAreaWidth);
            width -= maxAreaWidth;
        }

        if (width < minAreaWidth)
        {
            Log.Error("Area is too small!");
            return sizes;
        }

        if (width <= maxAreaWidth)
        {
            sizes.Add(width);
        }
        else
        {
            sizes.Add(width / 2f);
            sizes.Add(width / 2f);
        }

        return sizes;
    }

    /// <summary>The stored weather of this scene's world, whatever is shown now.</summary>
    public WeatherManager.WeatherType GetCurrentWeatherType() => WeatherManager.GetStoredWeather(_world ?? string.Empty);

    public bool IsOutdoor(Transform transform) => IsOutdoor(transform.Position.X);

    /// <summary>True within an outdoor stretch, both ends included.</summary>
    public bool IsOutdoor(float x) => OutdoorAreas.Any(a => x >= a.leftXValue && x <= a.rightXValue);

    /// <summary>A tall location's rain falls from its own height.</summary>
    public void Init()
    {
        if (!NotAffectedByWeather && IsLevelVertical)
        {
            BackgroundRainHeight = VerticalLevelHeight;
        }
    }

    /// <summary>The smallest left and largest right end over both lists; (0, 0) with a warning for none.</summary>
    public static (float Min, float Max) GetXRange(IReadOnlyList<AreaSettings>? indoor, IReadOnlyList<AreaSettings>? outdoor)
    {
        var all = (indoor ?? []).Concat(outdoor ?? []).ToList();
        if (all.Count == 0)
        {
            Log.Warning("No areas provided.");
            return (0f, 0f);
        }

        return (all.Min(a => a.leftXValue), all.Max(a => a.rightXValue));
    }

    /// <summary>Whether the stretches cover their range without gaps or overlaps; each one found is logged.</summary>
    public static bool CheckOverlapsAndGaps(IReadOnlyList<AreaSettings>? indoor, IReadOnlyList<AreaSettings>? outdoor)
    {
        var all = (indoor ?? []).Concat(outdoor ?? []).OrderBy(a => a.leftXValue).ToList();
        var issues = 0;
        var right = float.NaN;
        foreach (var area in all)
        {
            if (!float.IsNaN(right) && !ApproximatelyEqual(area.leftXValue, right))
            {
                issues++;
                if (area.leftXValue > right)
                {
                    Log.Warning($"Gap detected from {right} to {area.leftXValue}");
                }
                else
                {
                    Log.Warning($"Overlap detected from {area.leftXValue} to {MathF.Min(right, area.rightXValue)}");
                }
            }

            right = float.IsNaN(right) ? area.rightXValue : MathF.Max(right, area.rightXValue);
        }

        if (issues > 0)
        {
            Log.Error($"Total issues found: {issues}");
        }

        return issues == 0;
    }

    /// <summary>
    /// Authoring: the splash areas of the open scene as records, skipping those inside saved templates' instances and
    /// copies named "(clone)".
    /// </summary>
    public static LevelWeatherData GatherCurrentWeatherData()
    {
        var areas = Objects.FindAll<LevelVFXArea>(includeInactive: true);
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (areas[i].GetComponentInParent<PDPrefab>() is not null)
            {
                areas.RemoveAt(i);
            }
            else if (areas[i].SceneObject.Name.Contains("(clone)", StringComparison.OrdinalIgnoreCase))
            {
                Log.Warning("Clone ignored. verify name & vfx duplications.", areas[i]);
                areas.RemoveAt(i);
            }
        }

        return new LevelWeatherData { vfxAreaDataArray = areas.Select(ToRecord).ToArray() };
    }

    protected override void OnCreate()
    {
        s_instance.Value.Value = this;
        LevelManager.OnPostInitAction += OnPostInitAction;
        WorldManager.OnPostInitAction += OnPostInitAction;
        WeatherManager.OnWeatherChangeAction += OnWeatherChange;
        OnRainIntensityChange += CloudsClusterMovement;
        OnRainIntensityChange += SetOverlayColor;
        Init();
    }

    protected override void OnDestroy()
    {
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
        }

        LevelManager.OnPostInitAction -= OnPostInitAction;
        WorldManager.OnPostInitAction -= OnPostInitAction;
        WeatherManager.OnWeatherChangeAction -= OnWeatherChange;
        OnRainIntensityChange -= CloudsClusterMovement;
        OnRainIntensityChange -= SetOverlayColor;
    }

    private static bool ApproximatelyEqual(float a, float b) => MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private static VFXAreaData ToRecord(LevelVFXArea area)
    {
        var model = area.MyCShape?.cShapeModel;
        var polygons = model?.type == Shapes.CShapeModel.Type.Box ? model.GetBoxPoints() : model?.LocalPoints ?? [];
        var position = area.Transform.LocalPosition;
        return new VFXAreaData
        {
            meshData = LevelParticleSpawnOnDropArea.CreatePolygonMesh(polygons),
            positionOffset = position,
            vfxAreaEffectType = area.VfxAreaEffectType,
            supportedWeatherTypes = area.SupportedWeatherTypes.ToArray(),
            parentSceneGuid = area.Transform.Parent?.SceneObject.GetComponent<PDSceneObject>()?.SceneGuid ?? string.Empty,
            sortingOrder = area.GetComponent<SortGroup>()?.SortingOrder ?? 0,
            emissionRateMultiplier = area.EmissionRateMultiplier,
        };
    }

    /// <summary>
    /// The scene's world: a world map's own, or inside a location the world the level-to-world table gives it; a
    /// location the table does not know stands in the world the player came from.
    /// </summary>
    private string? FindWorld()
    {
        if (LevelManager.Instance.IsAlive())
        {
            var world = GameLevelInfo.GetWorldSceneNameByLevelSceneName(GameSceneManager.GetActiveSceneName());
            return world.Length > 0 ? world : GameSceneManager.GetCurrentWorldSceneName();
        }

        return WeatherManager.TryGetActiveWorld(out var mapWorld, this) ? mapWorld : null;
    }

    private void OnPostInitAction()
    {
        _world = FindWorld();
        if (!ShouldTestWeatherEffectInScene && _world is not null)
        {
            WeatherManager.SetWeather(_world, WeatherManager.GetStoredWeather(_world));
        }
        else if (ShouldTestWeatherEffectInScene)
        {
            WeatherManager.SetWeather(_world ?? string.Empty, TestedWeatherType);
        }

        if (WeatherManager.CurrentWeatherType != WeatherManager.WeatherType.Clear)
        {
            InitWeatherEffect();
        }
    }

    private void InitWeatherEffect()
    {
        if (_hasInit || NotAffectedByWeather)
        {
            return;
        }

        _hasInit = true;
        AddBackgroundParticles();
        AddForegroundParticles();
        LoadCurrentWeatherData();
    }

    private void OnWeatherChange(WeatherManager.WeatherType previous)
    {
        if (NotAffectedByWeather)
        {
            return;
        }

        _isTransitioning = true;
        if (!_hasInit && WeatherManager.CurrentWeatherType == WeatherManager.WeatherType.Rain)
        {
            InitWeatherEffect();
        }

        RainIntensityChange(WeatherManager.GetIntensity(WeatherManager.CurrentWeatherType));
        Tweens.Call(SceneObject, TransitionDuration, () => _isTransitioning = false);
    }

    /// <summary>The camera's scroll range widened by the smallest piece on each side.</summary>
    private (float Left, float Right)? CameraRange()
    {
        if (GameCamera.Current is not { } camera)
        {
            return null;
        }

        var bounds = camera.ScrollBounds;
        return (bounds.Center.X - bounds.Extents.X - _minAreaWidth, bounds.Center.X + bounds.Extents.X + _minAreaWidth);
    }

    private void AddBackgroundParticles()
    {
        (float Left, float Right)? range = ShouldTestWeatherEffectInScene
            ? IndoorAreas.Count + OutdoorAreas.Count > 0 ? GetXRange(IndoorAreas, OutdoorAreas) : null
            : CameraRange();
        if (range is not { } r)
        {
            return;
        }

        foreach (var (left, right) in Pieces(r.Left, r.Right))
        {
            if (Emitter(RainBackgroundParticleSystem, "Rain_Particle_System_Background", left, right, BackgroundRainHeight) is { } emitter)
            {
                emitter.SetParticlesSorting(OutdoorRainSortingOrder);
            }
        }
    }

    private void AddForegroundParticles()
    {
        foreach (var area in OutdoorAreas)
        {
            var range = LevelManager.Instance.IsAlive() ? (area.leftXValue, area.rightXValue) : CameraRange() ?? (area.leftXValue, area.rightXValue);
            foreach (var (left, right) in Pieces(range.Item1, range.Item2))
            {
                Emitter(RainForegroundParticleSystem, "Rain_Particle_System_Foreground", left, right, BackgroundRainHeight);
                Emitter(RainForegroundParticleSystem, MIDGROUND_RAIN_NAME, left, right, IsLevelVertical ? BackgroundRainHeight : area.rainHeight + 0.5f);
            }
        }
    }

    private IEnumerable<(float Left, float Right)> Pieces(float left, float right)
    {
        var x = left;
        foreach (var width in CalculateParticleSystemSizes(left, right, _minAreaWidth, _maxAreaWidth))
        {
            yield return (x, x + width);
            x += width;
        }
    }

    private LevelParticleSpawnInArea? Emitter(IObjectTemplate? template, string name, float left, float right, float height)
    {
        if (template is null || Objects.Instantiate(template, Transform) is not { } rain)
        {
            return null;
        }

        rain.Name = name;
        rain.Transform.Position = new Vector3(0f, height, 0f);
        if (LightsRain && rain.GetComponent<LightSystem.LitParticleSystem>() is null)
        {
            rain.AddComponent<LightSystem.LitParticleSystem>();
        }

        var emitter = rain.GetOrAddComponent<LevelParticleSpawnInArea>();
        emitter.AddParticleSytem(left, right, height);
        return emitter;
    }

    /// <summary>The splash areas of the location's file for the weather shown; a missing file means none.</summary>
    private void LoadCurrentWeatherData()
    {
        var path = GetWeatherDataPath(GameSceneManager.GetActiveSceneName(), WeatherManager.CurrentWeatherType);
        if (!Engine.Resources.Resources.Exists(path))
        {
            return;
        }

        var text = Engine.Resources.Resources.Load<TextAsset>(path)?.Text;
        if (!FieldJson.TryFromJson(text, out LevelWeatherData? data, out _) || data is null)
        {
            Log.Error("Failed to load VFXAreaData from JSON. The file may be corrupted or invalid.", this);
            return;
        }

        LevelVFXArea.vfxAreaDataList = data.vfxAreaDataArray.ToList();
        var current = (int)WeatherManager.CurrentWeatherType;
        foreach (var record in data.vfxAreaDataArray)
        {
            if (record?.supportedWeatherTypes?.Contains(current) != true)
            {
                continue;
            }

            if (VfxAreaBase is null)
            {
                Log.Error("LevelWeatherManager: no splash area template", this);
                return;
            }

            var parent = PDSceneObject.Find(record.parentSceneGuid)?.Transform;
            if (Objects.Instantiate(VfxAreaBase, parent) is not { } areaObject)
            {
                continue;
            }

            areaObject.Transform.LocalPosition = record.positionOffset;
            if (areaObject.GetComponent<Shapes.CShape>()?.cShapeModel is { type: Shapes.CShapeModel.Type.CustomPolygon } outline)
            {
                outline.SetCustomPolygon([record.meshData.vertices.Select(v => new Vector2(v.X, v.Y)).ToArray()]);
            }

            var area = areaObject.GetComponent<LevelVFXArea>();
            area?.SupportedWeatherTypes.Clear();
            area?.SupportedWeatherTypes.AddRange(record.supportedWeatherTypes);
            if (record.sortingOrder != 0)
            {
                areaObject.GetOrAddComponent<SortGroup>().SortingOrder = record.sortingOrder;
            }

            // A splash area that makes no splashes is a content mistake: this one is skipped, the others still show.
            if (record.emissionRateMultiplier == 0f)
            {
                Log.Error("Emission rate is set to 0. if that is the case, rethink if this area is needed.", areaObject);
                continue;
            }

            var splash = areaObject.GetOrAddComponent<LevelParticleSpawnOnDropArea>();
            splash.SetEmissionRateMultiplier(record.emissionRateMultiplier);
            switch (record.vfxAreaEffectType)
            {
                case VFXAreaEffectType.WaterSurface:
                    splash.AddParticleSytem(RainWaterImpactParticleSystem, area, record.meshData);
                    break;
                case VFXAreaEffectType.VerticalGlass:
                    Log.Warning("Should be implemented", areaObject);
                    break;
                default:
                    splash.AddParticleSytem(RainGroundImpactParticleSystem, area, record.meshData);
                    break;
            }
        }
    }

    private void CloudsClusterMovement()
    {
        var target = WeatherManager.CurrentWeatherType != WeatherManager.WeatherType.Rain ? CloudsClusterPosition.OffScreen
            : RainIntensity < HEAVY_RAIN_INTENSITY ? CloudsClusterPosition.ScreenEdges
            : CloudsClusterPosition.ScreenCenter;
        MoveCloudsClusterToPosition(target);
    }

    private void MoveCloudsClusterToPosition(CloudsClusterPosition position)
    {
        if (CloudsLeftCluster is not { ChildCount: > 0 } leftBank || CloudsRightCluster is not { ChildCount: > 0 } rightBank)
        {
            return;
        }

        var left = leftBank.GetChild(0);
        var right = rightBank.GetChild(0);
        var x = position switch
        {
            CloudsClusterPosition.ScreenEdges => EDGES_X,
            CloudsClusterPosition.ScreenCenter => CENTER_X,
            _ => 0f,
        };
        if (!_hasMovedCloudClusters)
        {
            _hasMovedCloudClusters = true;
            left.LocalPosition = new Vector3(x, 0f, 0f);
            right.LocalPosition = new Vector3(-x, 0f, 0f);
            return;
        }

        var (seconds, ease) = position switch
        {
            CloudsClusterPosition.ScreenEdges => (TransitionDuration, Ease.InOutQuart),
            CloudsClusterPosition.ScreenCenter => (TransitionDuration, Ease.OutQuart),
            _ => (TransitionDuration / 2f, Ease.InCubic),
        };
        Tweens.MoveLocalX(left, x, seconds).WithEase(ease);
        Tweens.MoveLocalX(right, -x, seconds).WithEase(ease);
    }

    private void SetOverlayColor()
    {
        if (Overlays.Length == 0)
        {
            return;
        }

        var isRain = WeatherManager.CurrentWeatherType == WeatherManager.WeatherType.Rain;
        var heavy = RainIntensity >= HEAVY_RAIN_INTENSITY;
        var first = !_hasSetOverlay;
        _hasSetOverlay = true;

        // The first colouring of a scene is the opposite grey of later ones, as the art was tuned.
        var grey = first == heavy ? OVERLAY_DARK_GREY : OVERLAY_LIGHT_GREY;
        var color = isRain ? new Color(grey, grey, grey, OVERLAY_ALPHA) : new Color(0f, 0f, 0f, 0f);
        foreach (var overlay in Overlays)
        {
            if (!overlay.IsAlive() || !overlay.Sprite.IsAlive())
            {
                continue;
            }

            if (first)
            {
                overlay.Color = color;
            }
            else
            {
                Tweens.Color(overlay, color, OVERLAY_FADE_SECONDS);
            }
        }
    }

    private sealed class RunState
    {
        public float RainIntensity { get; set; } = WeatherManager.RAIN_INTENSITY;
    }
}
