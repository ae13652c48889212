using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Startup;

namespace Lumora.Content.Languages;

/// <summary>
/// Scene "Languages", the language picker, loaded over the scene it is opened from: a backdrop that takes every touch
/// meant for the scene beneath, the title, a grid of flag tiles, the close button and the back button.
/// </summary>
public static class LanguagesScene
{
    public const string NAME = LanguagesController.SCENE_NAME;
    public const string TITLE_KEY = "language_title";

    /// <summary>Above the scenes' own canvases, below the windows.</summary>
    public const int CANVAS_SORTING_ORDER = 500;

    public const int COLUMNS = 4;
    public const int ROWS = 2;

    private const float BUTTON_SIZE = 140f;
    private const float BUTTON_INSET = 90f;
    private const float SPACING = 24f;
    private const float FLAGS_MARGIN = 24f;
    private const float FLAG_ON_BUTTON = 0.6f;

    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Registers the picker's pictures for the game's catalogue, then the scene.</summary>
    public static void Register(SceneManager scenes)
    {
        LanguagesArt.Register(LocalizationCatalogue.CreateCatalogue());
        scenes.Register(NAME, Build);
    }

    /// <summary>
    /// Makes the UI button of <paramref name="label"/> (a button of the given height) open the picker, with the current
    /// country's flag at its start (the left end, the right one in a right-to-left language) and the label beside it.
    /// </summary>
    public static LanguagesButton AddLanguagesButton(UiText label, float height)
    {
        // The label fills a box on the button, its ink outline beside it.
        var labelBox = label.Transform.Parent!.SceneObject;
        var buttonObject = labelBox.Transform.Parent!.SceneObject;
        var flagHeight = height * FLAG_ON_BUTTON;
        var flagWidth = flagHeight * FlagArt.WIDTH / FlagArt.HEIGHT;
        var inset = (height - flagHeight) * 0.5f;
        var flagObject = new SceneObject("Flag", buttonObject.Transform);
        var flagRect = flagObject.AddComponent<UiRect>()!;
        flagRect.AnchorMin = flagRect.AnchorMax = new Vector2(0f, 0.5f);
        flagRect.SizeDelta = new Vector2(flagWidth, flagHeight);
        flagRect.AnchoredPosition = new Vector2(inset + flagWidth * 0.5f, 0f);
        var image = flagObject.AddComponent<UiImage>()!;
        image.RaycastTarget = false;
        image.PreserveAspect = true;

        var labelRect = labelBox.GetComponent<UiRect>()!;
        labelRect.SizeDelta -= new Vector2(flagWidth + inset, 0f);
        labelRect.AnchoredPosition += new Vector2((flagWidth + inset) * 0.5f, 0f);

        using (Objects.BeginBuild())
        {
            var button = buttonObject.AddComponent<LanguagesButton>()!;
            button.flag = image;

            // Right-to-left languages put the flag at the right end and the label to its left.
            buttonObject.AddComponent<FlipLayout>();
            return button;
        }
    }

    /// <summary>The grid's size for this many columns and rows of tiles; a unit to spare so that the last column surely fits.</summary>
    public static Vector2 GridSize(int columns, int rows)
    {
        var cell = LanguagesTileTemplate.Size;
        return new Vector2(columns * cell.X + (columns - 1) * SPACING + 1f, rows * cell.Y + (rows - 1) * SPACING);
    }

    private static void Build(Scene scene)
    {
        if (PointerEventSystem.Current is null)
        {
            // Opened on its own, the picker brings the event system the scene beneath would have.
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
        }

        var canvas = SceneUi.CreateCanvas();
        canvas.GetComponent<UiCanvas>()!.SortingOrder = CANVAS_SORTING_ORDER;

        var backdrop = new SceneObject("Background", canvas.Transform);
        WindowArt.Stretch(backdrop);
        var bg = backdrop.AddComponent<UiImage>()!;
        bg.Sprite = StartupArt.Backdrop();

        var title = SceneUi.CreateText(canvas, "Title", "Choose a language", WindowArt.TITLE_SIZE, SceneUi.TopCenter, new Vector2(0f, -60f), new Vector2(380f, 70f));
        title.SceneObject.AddComponent<LocalizedText>()!.key = TITLE_KEY;

        var flags = new SceneObject("Flags", canvas.Transform);
        var cell = LanguagesTileTemplate.Size;
        var flagsRect = flags.AddComponent<UiRect>()!;
        flagsRect.SizeDelta = GridSize(COLUMNS, ROWS);
        flagsRect.AnchoredPosition = new Vector2(0f, -30f);

        // The grid's width sets how many columns it has, so a taller, narrower grid lays the tiles out in fewer.
        var grid = flags.AddComponent<UiGridLayout>()!;
        grid.CellSize = cell;
        grid.Spacing = new Vector2(SPACING);
        grid.Constraint = UiGridConstraint.Flexible;
        grid.ChildAlignment = UiAlignment.MiddleCenter;
        flags.AddComponent<FlipLayout>();
        if (!Utils.IsLandscape())
        {
            // Four columns would shrink the tiles to fit a tall screen: two (three on a tablet) keep them full size.
            var fit = flags.AddComponent<SizeDeltaToPortraitScreen>()!;
            (fit._tablet, fit._tall, fit._veryTall) = (GridSize(3, 3), GridSize(2, 4), GridSize(2, 4));
        }

        // Whatever is still too large for the screen shrinks to fit it.
        flags.AddComponent<FitInsideParent>()!.Margin = new Vector2(FLAGS_MARGIN, FLAGS_MARGIN);

        var close = GameButtonArt.Create(canvas, "Close", ContentArt.Coral, new Vector2(BUTTON_SIZE), TopRight, new Vector2(-BUTTON_INSET, -BUTTON_INSET));
        GameButtonArt.Icon(close, "Icon", GameIcons.Cross());
        // As large as the close button once that has popped in.
        var back = GameButtonArt.Create(canvas, "Back", ContentArt.Coral, new Vector2(BUTTON_SIZE * LanguagesController.CLOSE_BUTTON_SCALE), SceneUi.TopLeft,
            new Vector2(BUTTON_INSET, -BUTTON_INSET));
        GameButtonArt.Icon(back, "Icon", GameIcons.Back());
        back.SceneObject.AddComponent<PopInPanel>()!.Card = back.Transform;
        back.SceneObject.SetActive(false);

        var controller = new SceneObject("LanguagesController").AddComponent<LanguagesController>()!;
        controller.PrefabFlagCube = LanguagesTileTemplate.Template();
        controller.FlagsContainer = flags.Transform;
        controller.bg = bg;
        controller.title = title;
        controller.xButton = close.SceneObject;
        controller.backButton = back.SceneObject;
    }
}
