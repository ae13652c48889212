using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tweening;
using Trov.LightSystem;
using Trov.Shapes;

namespace Trov.World;

/// <summary>
/// The sun or the moon, near the left edge of the view. A tap steps the game's one time of day, Day, Sunset, Night and
/// Day again, stores it, blends the sky to it and tells everyone who listens. The time of day outlives scenes.
/// </summary>
public partial class BackgroundPlanet : StationaryInteractableItem, IPointerClickReceiver
{
    public const string PLAYERPREFS_KEY = "KelmWorld_IsDay";
    public const float ANIMATION_DURATION = 2f;
    public const float SUN_WIDTH = 1.4f;
    public const float POP_SECONDS = 0.3f;

    private const float SUNSET_RADIUS = 2f;
    private const float RADIUS = 1f;

    [Saved]
    private float _xPadding;

    private float _currentAnimationTime;
    private bool _isMoving;
    private Vector2 _startPosition;

    // The time of day shown belongs to the run: the next engine starts in daylight, as after a relaunch.
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    public static TimeOfDay CurrentTimeOfDay
    {
        get => s_run.ValueIfMade?.CurrentTimeOfDay ?? TimeOfDay.Day;
        private set => s_run.Value.CurrentTimeOfDay = value;
    }

    /// <summary>True unless it is night; sunset and sunrise count as day.</summary>
    public static bool IsDay => CurrentTimeOfDay != TimeOfDay.Night;

    public static BackgroundPlanet? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<BackgroundPlanet?>> s_instance = new(static () => new StrongBox<BackgroundPlanet?>());

    /// <summary>Raised after the stored time of day was loaded.</summary>
    public static event Action? OnLoadIsDayAction;

    /// <summary>Raised after every change of the time of day, by a tap or a received value, after <see cref="OnClickAction"/>.</summary>
    public static event Action? OnBackgroundPlanetClickAction;

    /// <summary>Raised with the new time of day on every change.</summary>
    public event Action<TimeOfDay>? OnClickAction;

    /// <summary>Scene data: the sky that follows the time of day.</summary>
    public BackgroundSky? Sky { get; set; }

    /// <summary>Scene data: how it looks resting at each time of day (the sun by day and at sunrise).</summary>
    public SpriteView? CelestialObject { get; set; }

    /// <summary>A mirror image of the sun and moon (in water or glass): it shows what they show and pops as they do.</summary>
    public SpriteView? ReflectedObject { get; set; }

    public Sprite? DaySprite { get; set; }

    public Sprite? SunsetSprite { get; set; }

    public Sprite? NightSprite { get; set; }

    /// <summary>Scene data: the offset from the view's left edge; a negative one counts from the right edge.</summary>
    public float XPadding
    {
        get => _xPadding;
        set => _xPadding = value;
    }

    public bool IsMoving => _isMoving;

    /// <summary>Sets and stores the time of day (shared play calls it when no sun and moon exist).</summary>
    public static void SetIsDayData(TimeOfDay timeOfDay)
    {
        CurrentTimeOfDay = timeOfDay;
        Preferences.SetInt(PLAYERPREFS_KEY, (int)timeOfDay);
    }

    /// <summary>Changes the time of day without a sun and moon to show it, and lets listeners hear of it.</summary>
    public static void ChangeTimeOfDay(TimeOfDay timeOfDay)
    {
        SetIsDayData(timeOfDay);
        OnBackgroundPlanetClickAction?.Invoke();
    }

    /// <summary>The step a tap makes: Day, Sunset, Night, then Day; a stored Sunrise steps to Day.</summary>
    public static TimeOfDay GetNextTimeOfDay(TimeOfDay timeOfDay)
    {
        var next = (TimeOfDay)(((int)timeOfDay + 1) % Enum.GetValues<TimeOfDay>().Length);
        return next == TimeOfDay.Sunrise ? TimeOfDay.Day : next;
    }

    /// <summary>
    /// Stands near the view's left edge, loads the stored time of day (a new player starts at sunset) and shows it at
    /// once. A stored value that is no time of day is logged and read as sunset.
    /// </summary>
    public virtual void Init()
    {
        var camera = Camera.Main;
        var width = Engine.Screen.Height > 0 ? Engine.Screen.Width / (float)Engine.Screen.Height * CameraMovementClampper.HEIGHT : 0f;
        if (_xPadding < 0f)
        {
            _xPadding += width;
        }

        var cameraX = camera is not null ? camera.Transform.Position.X : 0f;
        Transform.Position = new Vector3(cameraX - width / 2f + SUN_WIDTH + _xPadding, Transform.Position.Y, 0f);
        _startPosition = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);

        var stored = Preferences.GetInt(PLAYERPREFS_KEY, (int)TimeOfDay.Sunset);
        if (!Enum.IsDefined((TimeOfDay)stored))
        {
            Log.Error($"BackgroundPlanet: the stored time of day [{stored}] is none; it is sunset", this);
            stored = (int)TimeOfDay.Sunset;
        }

        CurrentTimeOfDay = (TimeOfDay)stored;
        OnLoadIsDayAction?.Invoke();
        SizeHitShape();
        Sky?.SnapToAppearance(CurrentTimeOfDay);
        SyncAppearance();
        _currentAnimationTime = CurrentTimeOfDay is TimeOfDay.Night or TimeOfDay.Sunrise ? 2f : 1f;

        // A loaded scene rests where a tap would have left it, so sunset is no brighter after a load than after a tap.
        UpdateLights(GetRestingLightFactor(CurrentTimeOfDay));
    }

    /// <summary>The share of the full day's sky light a time of day rests at: all by day and sunrise, half at sunset, a quarter at night.</summary>
    public static float GetRestingLightFactor(TimeOfDay timeOfDay) => timeOfDay switch
    {
        TimeOfDay.Sunset => 0.5f,
        TimeOfDay.Night => 0.25f,
        _ => 1f,
    };

    /// <summary>The light factor a transition into <paramref name="timeOfDay"/> gives at its first phase's progress <paramref name="v"/>.</summary>
    public static float GetTransitionLightFactor(TimeOfDay timeOfDay, float v) => timeOfDay switch
    {
        TimeOfDay.Sunset => 1f - 0.5f * v,
        TimeOfDay.Night => 0.5f - 0.25f * v,
        _ => 0.25f + 0.75f * v,
    };

    /// <summary>Sets the sky light to the full day's times <paramref name="value"/> and flags every light area.</summary>
    public void UpdateLights(float value)
    {
        if (LightManager.Instance is not { } lights)
        {
            return;
        }

        lights.SetCurrentSkyLightIntensity(lights.SkyLightIntensity * value);
        lights.UpdateAllLights();
    }

    /// <summary>The transition's progress, 0 to 1 over a whole transition.</summary>
    public float GetCurrentAnimationCompletionPercent() =>
        CurrentTimeOfDay is TimeOfDay.Night or TimeOfDay.Sunrise ? _currentAnimationTime * 0.5f : _currentAnimationTime;

    public void OnPointerClick(PointerEvent e)
    {
        if (_isMoving || e.Dragging || GameCamera.Current is { IsZoomedIn: true })
        {
            return;
        }

        var world = Camera.Main?.ScreenToWorldPoint(e.Position) ?? Vector3.Zero;
        if (!BackgroundPlanetClickableArea.ContainsPoint(new Vector2(world.X, world.Y)))
        {
            return;
        }

        var next = GetNextTimeOfDay(CurrentTimeOfDay);
        SetIsDayData(next);
        Animate(next, ANIMATION_DURATION);
        Sky?.Animate(next, ANIMATION_DURATION);
        RaiseChange(next);
        SizeHitShape();
        Multiplayer.MPDataHelper_SetDayNight.TrySendEvent(next);
    }

    /// <summary>
    /// Plays a time of day received from another player like a tap, without sending it on. One outside the known times
    /// of day is logged and ignored.
    /// </summary>
    public void PerformClickWithSpecificValue(TimeOfDay timeOfDay)
    {
        if (!Enum.IsDefined(timeOfDay))
        {
            Log.Error($"BackgroundPlanet: received timeOfDay[{(int)timeOfDay}] is none; ignored", this);
            return;
        }

        if (timeOfDay == CurrentTimeOfDay)
        {
            return;
        }

        SetIsDayData(timeOfDay);
        Animate(timeOfDay, ANIMATION_DURATION);
        Sky?.Animate(timeOfDay, ANIMATION_DURATION);
        RaiseChange(timeOfDay);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        base.OnDestroy();
    }

    private void RaiseChange(TimeOfDay timeOfDay)
    {
        OnClickAction?.Invoke(timeOfDay);
        OnBackgroundPlanetClickAction?.Invoke();
    }

    /// <summary>
    /// The transition: the old look shrinks away and the new one pops in, and for the two-phase times (night and
    /// sunrise) a second phase of the same length follows; taps wait until it is over.
    /// </summary>
    private void Animate(TimeOfDay timeOfDay, float duration)
    {
        _isMoving = true;
        var phase = timeOfDay is TimeOfDay.Night or TimeOfDay.Sunrise ? duration / 2f : duration;
        var twoPhases = phase < duration;
        foreach (var view in new[] { CelestialObject, ReflectedObject })
        {
            if (view is null)
            {
                continue;
            }

            // A reflection drawn upside down pops back upside down.
            var scale = new Vector3(1f, view.Transform.LocalScale.Y < 0f ? -1f : 1f, 1f);
            Tweens.Cancel(view.SceneObject);
            Tweens.Scale(view.Transform, Vector3.Zero, POP_SECONDS).WithEase(Ease.InBack).OnDone(() =>
            {
                SyncAppearance();
                Tweens.Scale(view.Transform, scale, POP_SECONDS).WithEase(Ease.OutBack);
            });
        }

        Tweens.Value(SceneObject, 0f, 1f, v =>
        {
            _currentAnimationTime = v;
            UpdateLights(GetTransitionLightFactor(CurrentTimeOfDay, v));
        }, phase).WithEase(Ease.Linear).OnDone(() =>
        {
            if (!twoPhases)
            {
                _isMoving = false;
                return;
            }

            Tweens.Value(SceneObject, 0f, 1f, v =>
            {
                _currentAnimationTime = phase + v;
                if (CurrentTimeOfDay == TimeOfDay.Night)
                {
                    UpdateLights(GetRestingLightFactor(TimeOfDay.Night));
                }
            }, phase).WithEase(Ease.Linear).OnDone(() => _isMoving = false);
        });
    }

    private void SyncAppearance()
    {
        var sprite = CurrentTimeOfDay switch
        {
            TimeOfDay.Sunset => SunsetSprite,
            TimeOfDay.Night => NightSprite,
            _ => DaySprite,
        };
        foreach (var view in new[] { CelestialObject, ReflectedObject })
        {
            if (view is not null)
            {
                view.Sprite = sprite;
            }
        }
    }

    /// <summary>The setting sun is drawn larger and lower, so its tap circle is too.</summary>
    private void SizeHitShape()
    {
        if (MyCShape is not { cShapeModel: { } model } shape)
        {
            return;
        }

        var isSunset = CurrentTimeOfDay == TimeOfDay.Sunset;
        model.type = CShapeModel.Type.Circle;
        model.radius = isSunset ? SUNSET_RADIUS : RADIUS;
        model.offset = isSunset ? new Vector2(0f, -1f) : Vector2.Zero;
        shape.Init();
    }

    private sealed class RunState
    {
        public TimeOfDay CurrentTimeOfDay { get; set; } = TimeOfDay.Day;
    }
}
