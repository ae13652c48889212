using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Ui;
using KelmCore;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Content.Startup;

/// <summary>
/// Scene "CompanySplash": the company banner, the logo animation and, in front of everything, a full-screen tap that
/// asks the manager to move on. The logo is the generated logo skeleton when the resources hold it, else the drawn logo.
/// </summary>
public static class CompanySplashScene
{
    public const string NAME = "CompanySplash";
    public const string LOGO_SKELETON_PATH = "Skeletons/SplashLogo/SplashLogo";

    private const float LOGO_PIXELS_PER_UNIT = 100f;

    private static readonly Vector2 s_logoSize = new(436f, 216f);

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build, holdsLittle: true);

    private static void Build(Scene scene)
    {
        StartupUi.Camera(ContentArt.Cream);
        var (canvas, _) = StartupUi.Canvas("Splash Canvas");
        var root = canvas.SceneObject;
        StartupUi.Image(StartupUi.Stretch(root, "Backdrop"), StartupArt.Backdrop());
        var banner = ConsentScene.CompanyBanner(root, withName: true);
        FitBannerToSlot(root, banner);
        var logo = Logo(root);

        var tapArea = StartupUi.Stretch(root, "Tap Area");
        StartupUi.Image(tapArea, null, raycastTarget: true).Color = Color.Clear;
        var tap = tapArea.AddComponent<UiButton>();
        tap.Transition = UiTransition.None;

        var manager = new SceneObject("CompanySplashManager").AddComponent<CompanySplashManager>();
        manager.SetSceneContent(banner, logo);
        tap.Clicked.Bind(manager, static m => m.MoveToTheNextScreen());
    }

    /// <summary>The banner keeps the height of its place at the top whatever size its picture comes in.</summary>
    private static void FitBannerToSlot(SceneObject parent, UiImage banner)
    {
        var place = banner.Rect;
        var slot = StartupUi.Rect(parent, "Banner Slot", place.AnchoredPosition, place.SizeDelta, place.AnchorMin);
        var fit = banner.SceneObject.AddComponent<KelmCoreFitToScreen>();
        fit._effectType = EffectType.Y;
        fit.SetScreen(slot.GetComponent<UiRect>());
    }

    private static CompanySplashLogo Logo(SceneObject parent)
    {
        var logoObject = StartupUi.Rect(parent, "Logo", new Vector2(0f, -40f), s_logoSize);
        var logo = logoObject.AddComponent<CompanySplashLogo>();
        var data = EngineResources.Exists(LOGO_SKELETON_PATH) ? EngineResources.Load<RigData>(LOGO_SKELETON_PATH) : null;
        if (data is not null)
        {
            var player = logoObject.AddComponent<RigPlayer>();
            player.Data = data;

            // Drawn at its own scale: the first pose starts small, so fitting it to the rect would blow the grown logo up.
            logoObject.AddComponent<RigUiGraphic>().PixelsPerUnit = LOGO_PIXELS_PER_UNIT;
            logo.Player = player;
        }
        else
        {
            StartupUi.Image(logoObject, StartupArt.Logo());
        }

        var name = StartupUi.Rect(logoObject, "Name", new Vector2(0f, -2f), new Vector2(320f, 90f));
        StartupUi.Label(name, AppInfo.CompanyName, 56);
        logo.Overlay = name.Transform;
        return logo;
    }
}
