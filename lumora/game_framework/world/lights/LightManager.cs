using System.Runtime.CompilerServices;
using Engine;
using Engine.Ui;

namespace Trov.LightSystem;

/// <summary>
/// The scene's one light system: it keeps the sky light, attaches every source and lit object to its area at the
/// scene's start and, once a frame after all other work, lets each area recompute what was flagged. Changes only raise
/// flags, so any number of them in a frame cost one pass per area.
/// </summary>
public sealed class LightManager : Component
{
    public const float LOWEST_LIGHT_INTENSITY = 0.6f;
    public const float DEFAULT_SKY_LIGHT_INTENSITY = 0.2f;

    /// <summary>The sky light that, on top of the lowest light, makes a room with no lamps exactly full by day.</summary>
    public const float FULL_DAY_SKY_LIGHT_INTENSITY = 1f - LOWEST_LIGHT_INTENSITY;
    public const float DEFAULT_AREA_SIZE = 1000f;

    // Late in the phase, after the UI layout, so whatever the frame moved is where it ends up before the lights follow.
    private const int LATE_STEP_ORDER = 10_000;

    [Saved]
    private float _skyLightIntensity = DEFAULT_SKY_LIGHT_INTENSITY;

    private float _currentSkyLightIntensity;
    private IDisposable? _lateStep;

    public static LightManager? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<LightManager?>> s_instance = new(static () => new StrongBox<LightManager?>());

    /// <summary>Raised at the end of <see cref="Init"/>.</summary>
    public static event Action? OnPostInitAction;

    /// <summary>The sky light at full day; scene data.</summary>
    public float SkyLightIntensity
    {
        get => _skyLightIntensity;
        set => _skyLightIntensity = value;
    }

    /// <summary>The sky light now, set by the time of day.</summary>
    public float CurrentSkyLightIntensity => _currentSkyLightIntensity;

    public bool DidInit { get; private set; }

    /// <summary>
    /// Attaches every source, then every lit object, to its area (adding one 1000 x 1000 area on this object when the
    /// scene has none) and flags every area, so the first late step lights the whole scene.
    /// </summary>
    public void Init()
    {
        if (LightArea.List.Count == 0)
        {
            using (Objects.BeginBuild())
            {
                (GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>()).SizeDelta = new System.Numerics.Vector2(DEFAULT_AREA_SIZE, DEFAULT_AREA_SIZE);
                SceneObject.AddComponent<LightArea>();
            }
        }

        foreach (var source in LightSource.List.ToArray())
        {
            source.EnsureLightArea(false);
        }

        foreach (var lit in LitBase.List.ToArray())
        {
            lit.EnsureLightArea(false);
        }

        UpdateAllLights();
        DidInit = true;
        OnPostInitAction?.Invoke();
    }

    /// <summary>Stores the sky light and marks every area's brightness dirty; the caller flags the areas.</summary>
    public void SetCurrentSkyLightIntensity(float intensity)
    {
        _currentSkyLightIntensity = intensity;
        foreach (var area in LightArea.List)
        {
            area.SetSceneIntensityDirty();
        }
    }

    /// <summary>Flags every area for both passes.</summary>
    public void UpdateAllLights()
    {
        foreach (var area in LightArea.List)
        {
            area.UpdateAllLights();
        }
    }

    /// <summary>The frame's light work: each flagged area recomputes once.</summary>
    public void LateStep()
    {
        var areas = LightArea.List;
        for (var i = 0; i < areas.Count; i++)
        {
            areas[i].RecomputeFlagged();
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        _lateStep = GameEngine.Current.Hooks.Register(FramePhase.AfterLateUpdate, LATE_STEP_ORDER, LateStep);
    }

    protected override void OnDestroy()
    {
        _lateStep?.Dispose();
        _lateStep = null;
        if (Instance != this)
        {
            return;
        }

        Instance = null;

        // A new scene starts with empty registries.
        LightArea.ClearList();
        LightSource.ClearList();
        LitBase.ClearList();
    }
}
