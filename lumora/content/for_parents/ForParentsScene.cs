using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using KelmCore;
using KelmCore.ForParents;
using Lumora.Content.Startup;

namespace Lumora.Content.ForParents;

/// <summary>
/// Scene "ForParents", the grown-ups' area: the web view stands over it; where the page opens in the browser instead,
/// a panel says so, with a back button to the game. A spinner turns while the page loads.
/// </summary>
public static class ForParentsScene
{
    public const string NAME = ForParentsManager.SCENE_NAME;
    public const string BACK_BUTTON_NAME = "Back";
    public const string TITLE_KEY = "for_parents_title";
    public const string IN_BROWSER_KEY = "for_parents_in_browser";

    private const float BUTTON_SIZE = 140f;
    private const float BUTTON_INSET = 90f;
    private static readonly Vector2 PanelSize = new(620f, 380f);

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        if (PointerEventSystem.Current is null)
        {
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
        }

        var canvas = SceneUi.CreateCanvas();
        var backdrop = new SceneObject("Background", canvas.Transform);
        WindowArt.Stretch(backdrop);
        backdrop.AddComponent<UiImage>()!.Sprite = StartupArt.Backdrop();

        var manager = new SceneObject("ForParentsManager", canvas.Transform);
        using (Objects.BeginBuild())
        {
            var area = manager.AddComponent<ForParentsManager>()!;
            area._canvasScaler = canvas.GetComponent<UiScaler>();
            area._outsidePanel = OutsidePanel(canvas, area);
            area._loading = Spinner();
        }
    }

    /// <summary>The panel of a page opened in the browser: what happened, in a child's words, and the way back.</summary>
    private static SceneObject OutsidePanel(SceneObject canvas, ForParentsManager area)
    {
        var layer = new SceneObject("OutsidePanel", canvas.Transform);
        WindowArt.Stretch(layer);
        var panel = WindowArt.Panel(layer, "Panel", PanelSize, Vector2.Zero);
        WindowArt.Text(panel, "Title", "For grown-ups", WindowArt.WINDOW_TITLE_SIZE, new Vector2(0f, PanelSize.Y * 0.5f - 70f), new Vector2(PanelSize.X - 80f, 70f), key: TITLE_KEY);
        WindowArt.Text(panel, "Text", "The grown-ups' page is open in your web browser. Tap back to play again.", WindowArt.BODY_SIZE, new Vector2(0f, -30f),
            new Vector2(PanelSize.X - 80f, 200f), key: IN_BROWSER_KEY);
        var back = GameButtonArt.Create(layer, BACK_BUTTON_NAME, ContentArt.Coral, new Vector2(BUTTON_SIZE), SceneUi.TopLeft, new Vector2(BUTTON_INSET, -BUTTON_INSET));
        GameButtonArt.Icon(back, "Icon", GameIcons.Back());
        back.Clicked.AddListener(area.CloseScene);
        return layer;
    }

    /// <summary>The spinner on a canvas of its own, sized in the site's density-independent pixels as the page is.</summary>
    private static SceneObject Spinner()
    {
        var canvas = new SceneObject("LoadingCanvas");
        canvas.AddComponent<UiCanvas>()!.SortingOrder = 1;
        canvas.AddComponent<UiScaler>();
        canvas.AddComponent<ReactScreenScaler>();
        return WindowTemplates.LoadingCircle(canvas, "Loading");
    }
}
