using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.Json;
using Trov.Level;
using Trov.LevelMaker.Customization.Config;
using Trov.Multiplayer;
using Trov.World;

namespace Trov.LevelMaker.Customization;

/// <summary>
/// A customizable piece as a whole: its parts, the options of each category, the tap that opens the customization
/// menu beside it (only while the room is edited) and the choices that travel to the other players.
/// </summary>
public abstract partial class LevelMakerCustomizationObjectHandlerBase : Component, IPointerDownReceiver, IPointerClickReceiver, ILevelSpawnDuringGameplay,
    IMultiplayer_Messageable, IMultiplayer_IgnoreInputEvents
{
    public const string MULTIPLAYER_KEY = "LevelMakerCustomization";

    public LevelMakerCustomizationHandlerBase?[] _handlers = [];

    private readonly Dictionary<string, LevelMakerCCBase[]> _configsForCategories = [];
    private Vector2 _lastPointerClickPosition;
    private Action? _onPostInit;

    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    private sealed class RunState
    {
        public int LastPointerDownFrameCount;
    }

    /// <summary>The frame of the latest press on any customizable piece.</summary>
    public static int LastPointerDownFrameCount
    {
        get => s_run.ValueIfMade?.LastPointerDownFrameCount ?? 0;
        private set => s_run.Value.LastPointerDownFrameCount = value;
    }

    public static event Action<LevelMakerCustomizationObjectHandlerBase>? OnPointerClickAction;

    public static event Action<LevelMakerCustomizationObjectHandlerBase>? OnDestroyAction;

    public int Multiplayer_ComponentIndex { get; set; } = -1;

    public Vector2 LastPointerClickPosition => _lastPointerClickPosition;

    public LevelMakerCustomizationHandlerBase?[] GetHandlers() => _handlers;

    /// <summary>
    /// The palettes and tile sets offered for a main category: those of every part of that main category, each once,
    /// resolved on first ask and kept.
    /// </summary>
    public LevelMakerCCBase[] GetConfigs(string? category)
    {
        if (string.IsNullOrEmpty(category))
        {
            Log.Error("category is null or empty!");
            return [];
        }

        if (_configsForCategories.TryGetValue(category, out var stored))
        {
            return stored;
        }

        var result = new List<LevelMakerCCBase>();
        var seen = HashSetPool<LevelMakerCCBase>.Get();
        foreach (var handler in _handlers)
        {
            if (!handler.IsAlive())
            {
                TrovUtils.LogErrorWithInfo("There is a null item inside _handlers!", SceneObject);
                continue;
            }

            if (handler.GetMainCategory().ToString() != category || handler.GetConfig() is not { } config)
            {
                continue;
            }

            foreach (var table in config.GetActualItems(SceneObject))
            {
                if (seen.Add(table))
                {
                    result.Add(table);
                }
            }
        }

        HashSetPool<LevelMakerCCBase>.Release(seen);
        return _configsForCategories[category] = [.. result];
    }

    public GameCameraBase? GetMyCurrentCamera() => GameCameraBase.GetCurrentCamera(SceneObject);

    /// <summary>The world box beside which the customization menu opens.</summary>
    public abstract Bounds GetBoundsForMenu();

    /// <summary>A tap from code at a world point, as a finger's tap there would be.</summary>
    public void OnPointerClick(Vector2 worldPosition)
    {
        if (GetMyCurrentCamera()?.GetEngineCamera() is { } camera)
        {
            _lastPointerClickPosition = camera.WorldToScreenPoint(new Vector3(worldPosition, 0f));
        }

        OnPointerClickAction?.Invoke(this);
    }

    /// <summary>Taps the piece at its own place while the room is edited; otherwise nothing.</summary>
    public void RemoteClick()
    {
        if (LevelMakerManager.Instance is { IsInMakerMode: true })
        {
            OnPointerClick(new Vector2(Transform.Position.X, Transform.Position.Y));
        }
    }

    public void SetMakerMode(bool isMakerMode) => Enabled = isMakerMode;

    public void OnPointerDown(PointerEvent e) => LastPointerDownFrameCount = Time.FrameCount;

    public void OnPointerClick(PointerEvent e)
    {
        // A piece of the ground scrolls under a finger that moved: that let-go is no tap either.
        var threshold = (float)(PointerEventSystem.Current?.DragThreshold ?? PointerEventSystem.DEFAULT_DRAG_THRESHOLD);
        if (e.Dragging || (e.Position - e.PressPosition).LengthSquared() >= threshold * threshold)
        {
            return;
        }

        _lastPointerClickPosition = e.Position;
        OnPointerClickAction?.Invoke(this);
    }

    public void OnSpawnDuringGameplay() => SyncEnabledState();

    protected override void OnCreate()
    {
        _onPostInit ??= SyncEnabledState;
        LevelManager.OnPostInitAction += _onPostInit;
        LevelMakerManager.OnMakerModeChangedAction += SetMakerMode;
        UGCManager.OnEditModeChangeAction += SetMakerMode;
        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);

        // A piece takes taps only while the room is edited; the first sync switches it on then.
        Enabled = false;
        SyncEnabledState();
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= _onPostInit;
        LevelMakerManager.OnMakerModeChangedAction -= SetMakerMode;
        UGCManager.OnEditModeChangeAction -= SetMakerMode;
        OnDestroyAction?.Invoke(this);
    }

    private void SyncEnabledState()
    {
        if (LevelMakerManager.Instance is { } manager)
        {
            Enabled = manager.IsInMakerMode;
        }
        else if (UGCManager.Instance is { } ugc)
        {
            Enabled = ugc.IsEditMode;
        }
    }
}
