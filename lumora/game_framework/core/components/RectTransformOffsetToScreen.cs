using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;

namespace Trov.UITools;

/// <summary>Sets a UI rectangle's chosen insets from its parent's edges by the screen's shape, when it starts.</summary>
public sealed partial class RectTransformOffsetToScreen : Component
{
    [field: Saved]
    public bool SetLeft { get; set; }

    [field: Saved]
    public bool SetRight { get; set; }

    [field: Saved]
    public bool SetTop { get; set; }

    [field: Saved]
    public bool SetBottom { get; set; }

    [field: Saved]
    public Config Tablet { get; set; } = new();

    [field: Saved]
    public Config Wide { get; set; } = new();

    [field: Saved]
    public Config VeryWide { get; set; } = new();

    public void ApplyValuesForCurrentScreen()
    {
        var screenType = Utils.GetScreenType();
        var config = screenType switch
        {
            ScreenType.LandscapeTablet => Tablet,
            ScreenType.Wide => Wide,
            ScreenType.VeryWide => VeryWide,
            _ => null,
        };
        if (config is null)
        {
            Utils.SystemLogError($"No case found for screenType[{screenType}]", this);
            return;
        }

        ApplyConfig(config);
    }

    public void ApplyConfig(Config config)
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            Utils.SystemLogError($"RectTransformOffsetToScreen: the transform of [{SceneObject.GetHierarchyPath()}] is not a rect transform", this);
            return;
        }

        var min = rect.OffsetMin;
        var max = rect.OffsetMax;
        rect.OffsetMin = new Vector2(SetLeft ? config.left : min.X, SetBottom ? config.bottom : min.Y);
        rect.OffsetMax = new Vector2(SetRight ? -config.right : max.X, SetTop ? -config.top : max.Y);
    }

    protected override void OnStart() => ApplyValuesForCurrentScreen();
}
