using Engine;

namespace KelmCore;

/// <summary>
/// Marks a screen of the game as its end-of-session screen: when it starts it makes the end-of-session canvas from its
/// template, under itself, so the canvas goes with the screen.
/// </summary>
public sealed class EndSessionLayout : Component
{
    public const string CANVAS_TEMPLATE_PATH = "KelmCore/EndSession/EndSessionCanvas";

    private static readonly RunLocal<Holder> s_instance = new(static () => new Holder());

    internal IObjectTemplate? _canvasTemplate;

    /// <summary>The scenes whose quit window is this game's end-of-session screen, as the game's content names them.</summary>
    public static HashSet<string> EndSessionScenes => s_instance.Value.Scenes;

    /// <summary>
    /// How far the window's own panel shrinks and rises to leave the cards room below it: no further than keeps its
    /// buttons a finger's 44 px at 1280x720.
    /// </summary>
    public const float WINDOW_PANEL_SCALE = 0.75f;

    public static EndSessionLayout? Instance => s_instance.ValueIfMade?.Layout is { } layout && layout.IsAlive() ? layout : null;

    public EndSessionCanvas? MyEndSessionCanvas { get; private set; }

    public bool IsClearBottomLeftCalled { get; private set; }

    protected override void OnCreate() => s_instance.Value.Layout = this;

    /// <summary>Makes <paramref name="window"/> the end-of-session screen when it opens over one of <see cref="EndSessionScenes"/>: its panel moves up and the cards come in below.</summary>
    public static EndSessionLayout? AttachIfEndSessionScene(SceneObject? window)
    {
        if (!window.IsAlive() || !EndSessionScenes.Contains(GameEngine.Current.Scenes.ActiveScene.Name))
        {
            return null;
        }

        if (window!.Transform.Find("Panel")?.SceneObject.GetComponent<Engine.Ui.UiRect>() is { } panel)
        {
            panel.Transform.LocalScale = new System.Numerics.Vector3(WINDOW_PANEL_SCALE, WINDOW_PANEL_SCALE, 1f);
            panel.AnchorMin = panel.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
            panel.Pivot = new System.Numerics.Vector2(0.5f, 1f);
            panel.AnchoredPosition = new System.Numerics.Vector2(0f, -24f);
        }

        return window.AddComponent<EndSessionLayout>();
    }

    protected override void OnStart()
    {
        var template = _canvasTemplate ?? Utils.LoadFromResources<IObjectTemplate>(CANVAS_TEMPLATE_PATH);
        if (template is not null && Objects.Instantiate(template, Transform) is { } canvas)
        {
            MyEndSessionCanvas = canvas.GetComponent<EndSessionCanvas>();
        }
    }

    protected override void OnDestroy()
    {
        if (s_instance.ValueIfMade is { } holder && holder.Layout == this)
        {
            holder.Layout = null;
        }
    }

    public void Show() => SetCanvasVisible(true);

    public void Hide() => SetCanvasVisible(false);

    public void SetCanvasVisible(bool visible) => MyEndSessionCanvas?.SetVisible(visible);

    public void HideAndDestroy()
    {
        if (MyEndSessionCanvas.IsAlive())
        {
            Objects.Destroy(MyEndSessionCanvas!.SceneObject);
        }

        MyEndSessionCanvas = null;
        Objects.Destroy(SceneObject);
    }

    public void ClearBottomLeft()
    {
        IsClearBottomLeftCalled = true;
        MyEndSessionCanvas?.ClearBottomLeft();
    }

    private sealed class Holder
    {
        public EndSessionLayout? Layout { get; set; }

        public HashSet<string> Scenes { get; } = new(StringComparer.Ordinal);
    }
}
