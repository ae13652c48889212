using Engine.Input;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;

namespace Engine;

/// <summary>
/// Tables that belong to one engine rather than to the process: a new engine starts with fresh ones, so what one game
/// (or one test) registers never leaks into the next. The game's own per-run state lives in <see cref="RunLocal{T}"/>.
/// </summary>
public sealed class EngineRegistry
{
    /// <summary>The render layers' names: the engine's own and those the game gave its free slots.</summary>
    internal string[] LayerNames { get; } = RenderLayers.CreateNames();

    /// <summary>The sorting layers in draw order.</summary>
    internal SortingLayerTable SortingLayers { get; } = new();

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    internal List<Camera> Cameras { get; } = new();

    /// <summary>Enabled drawables, in no particular order.</summary>
    internal List<Drawable> Drawables { get; } = new();

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    internal List<UiCanvas> Canvases { get; } = new();

    /// <summary>Layout groups that watch their children.</summary>
    internal List<UiLayoutGroup> LayoutGroups { get; } = new();

    /// <summary>Counts changes to <see cref="Canvases"/> and <see cref="LayoutGroups"/>, so the UI pass copies them only after one.</summary>
    internal int UiListsVersion { get; set; }

    /// <summary>The UI pass's copies of the canvases and layout groups, as they stood at <see cref="UiWalkVersion"/>.</summary>
    internal List<UiCanvas> CanvasWalk { get; } = new();

    internal List<UiLayoutGroup> LayoutGroupWalk { get; } = new();

    internal int UiWalkVersion { get; set; } = -1;

    /// <summary>Rects waiting for their layout to be rebuilt before the next drawing.</summary>
    internal HashSet<UiRect> DirtyLayouts { get; } = new();

    /// <summary>Whether the UI pass is hooked into this engine's frame.</summary>
    internal bool UiInstalled { get; set; }

    internal List<PointerRaycaster> Raycasters { get; } = new();

    internal List<PointerEventSystem> EventSystems { get; } = new();

    /// <summary>Whether the pointer's frame step is hooked into this engine's frame.</summary>
    internal bool PointerHooked { get; set; }

    /// <summary>The renderer's kept bounds of the enabled drawables.</summary>
    internal DrawableIndex DrawableIndex { get; } = new();

    /// <summary>What changed in the scene tree since the renderer last walked it.</summary>
    internal SceneTreeChanges TreeChanges { get; } = new();

    /// <summary>Enabled 2-D shapes, for the point and ray queries.</summary>
    internal List<Shape2D> Shapes { get; } = new();

    /// <summary>The engine's tweens, made on first use.</summary>
    internal TweenRunner? Tweens { get; set; }

    /// <summary>The engine's input of the frame.</summary>
    internal InputFrameState? Input { get; set; }

    /// <summary>Seconds of no input before the device may dim, as the game asked this run.</summary>
    internal int SleepTimeout { get; set; } = Screen.SYSTEM_SETTING;

    /// <summary>Whether the game asked this run to keep running while not in front.</summary>
    internal bool RunInBackground { get; set; }

    /// <summary>What draws alike, one shared key each (see <see cref="MaterialDrawKey"/>); keys name textures by id, holding none.</summary>
    internal Dictionary<MaterialDrawKey, MaterialDrawKey> MaterialDrawKeys { get; } = new();

    /// <summary>The textures, render targets and sounds of this run that still live.</summary>
    public LiveResources LiveResources { get; } = new();
}
