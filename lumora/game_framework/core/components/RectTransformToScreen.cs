using Engine;
using Engine.Ui;
using KelmCore;

namespace Trov.UITools;

/// <summary>Sets a UI rectangle's size and place by the screen's shape, when it starts.</summary>
public sealed partial class RectTransformToScreen : Component
{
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
            Utils.SystemLogError($"RectTransformToScreen: the transform of [{SceneObject.GetHierarchyPath()}] is not a rect transform", this);
            return;
        }

        rect.SizeDelta = config.deltaSize;
        rect.AnchoredPosition = config.anchoredPosition;
    }

    protected override void OnStart() => ApplyValuesForCurrentScreen();
}
