using System.Numerics;
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// A canvas of buttons made from templates at "KelmCore/Prefabs/" + the button's name, nudged outwards on very wide and
/// very tall screens. The canvas of the current scene is <see cref="Current"/>.
/// </summary>
public abstract class SceneButtonsCanvasBase : Component
{
    public const string PREFABS_PATH = "KelmCore/Prefabs/";

    /// <summary>How much further from the centre line the buttons go on very wide and very tall screens.</summary>
    public const float EXTRA_SCREEN_OFFSET = 60f;

    public const float LANDSCAPE_TABLET_MATCH = 0.5f;
    public const float PORTRAIT_TABLET_MATCH = 0.745f;

    private static SceneButtonsCanvasBase? s_current;

    protected UiCanvas? _canvas;
    protected bool _isReady;

    public static SceneButtonsCanvasBase? Current => s_current.IsAlive() ? s_current : null;

    /// <summary>The current scene's canvas exists and has made its default buttons.</summary>
    public static bool IsReady => Current is { _isReady: true };

    public void SetVisible(bool visible)
    {
        if (_canvas is not null)
        {
            _canvas.Enabled = visible;
        }
    }

    /// <summary>Makes the button of template "KelmCore/Prefabs/" + <paramref name="name"/> on the canvas; null, logged, when there is no such template.</summary>
    public SceneObject? CreateButton(string name)
    {
        var template = Utils.LoadFromResources<IObjectTemplate>(PREFABS_PATH + name);
        return template is null ? null : Objects.Instantiate(template, Transform);
    }

    public void DestroyButtonIfExists(ref SceneObject? button)
    {
        if (button.IsAlive())
        {
            Objects.Destroy(button!);
        }

        button = null;
    }

    /// <summary>
    /// Fits the canvas scaler to the screen class. The templates are made for portrait: landscape classes turn the reference
    /// resolution over and match the height (half and half on a tablet when asked); portrait classes match the width
    /// (mostly the height on a tablet when asked).
    /// </summary>
    public void FitCanvasScalerToScreen(bool changeMatchWidthOrHeightForIpad)
    {
        var scaler = GetComponent<UiScaler>();
        if (scaler is null)
        {
            Utils.SystemLogError($"{GetType().Name}: no canvas scaler on the canvas", this);
            return;
        }

        var screenType = Utils.GetScreenType();
        if (screenType.IsLandscape())
        {
            // Turned over by its sides rather than swapped, so fitting twice keeps a landscape reference.
            var reference = scaler.ReferenceResolution;
            scaler.ReferenceResolution = new Vector2(MathF.Max(reference.X, reference.Y), MathF.Min(reference.X, reference.Y));
            scaler.WidthHeightBlend = changeMatchWidthOrHeightForIpad && screenType == ScreenType.LandscapeTablet ? LANDSCAPE_TABLET_MATCH : 1f;
        }
        else
        {
            scaler.WidthHeightBlend = changeMatchWidthOrHeightForIpad && screenType == ScreenType.PortraitTablet ? PORTRAIT_TABLET_MATCH : 0f;
        }

        scaler.Enabled = false;
        scaler.Enabled = true;
    }

    /// <summary>On very tall screens moves every button further from the horizontal centre line, on very wide screens from the vertical one.</summary>
    public void FitButtonsToScreen(ScreenType screenType)
    {
        if (screenType is not (ScreenType.VeryTall or ScreenType.VeryWide))
        {
            return;
        }

        foreach (var child in Transform.Children)
        {
            var rect = child.SceneObject.GetComponent<UiRect>();
            if (rect is null)
            {
                continue;
            }

            var position = rect.AnchoredPosition;
            rect.AnchoredPosition = screenType == ScreenType.VeryWide
                ? position with { X = AwayFromCentre(position.X) }
                : position with { Y = AwayFromCentre(position.Y) };
        }
    }

    /// <summary>The default buttons of the canvas; none in the base.</summary>
    public virtual void CreateDefaultButtons()
    {
    }

    protected override void OnCreate()
    {
        _canvas = GetComponent<UiCanvas>();
        s_current = this;
    }

    protected override void OnDestroy()
    {
        if (s_current == this)
        {
            s_current = null;
        }
    }

    private static float AwayFromCentre(float value) => value < 0f ? value - EXTRA_SCREEN_OFFSET : value + EXTRA_SCREEN_OFFSET;
}
