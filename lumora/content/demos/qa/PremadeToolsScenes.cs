/*
 * Registers the display and editor scenes of the premade characters and builds their contents.
 * Register first makes sure the avatar template exists, then ties the two scene names held by the
 * display manager to their builders. BuildDisplay creates the manager before its controls, since
 * Field's results are stored on it and most of the buttons call its methods. BuildEditor takes its
 * whole layout from the avatar maker and adds only a config manager.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Lumora.Content.Startup;
using Trov.Avatars;
using Trov.PremadeCharacters;

namespace Lumora.Content.Demos.Qa;

/// <summary>
/// The premade characters' two scenes: the display (an id field, a skin field, back and forth, edit, create, delete)
/// and the editor, the avatar maker around the premade editor's manager.
/// </summary>
public static class PremadeToolsScenes
{
    public const float FIELD_WIDTH = 420f;
    public const float FIELD_HEIGHT = 64f;
    public const float BUTTON_SIZE = 96f;
    public const int TEXT_SIZE = 28;

    public static void Register(SceneManager scenes)
    {
        AvatarMakerScene.RegisterTemplates();
        // The check keeps a repeated Register from adding the template twice. This builder passes
        // premade: true, unlike the one for the animation preview's avatars.
        if (TemplateRegistry.Find(PremadeCharactersEditorManager.PREMADE_CHARACTER_AVATAR_PATH) is null)
        {
            TemplateRegistry.Register(PremadeCharactersEditorManager.PREMADE_CHARACTER_AVATAR_PATH, obj => AvatarMakerScene.BuildAvatar(obj, SpineType.Character, premade: true));
        }

        scenes.Register(PremadeCharactersDisplayManager.DISPLAY_SCENE_NAME, BuildDisplay);
        scenes.Register(PremadeCharactersDisplayManager.EDITOR_SCENE_NAME, BuildEditor);
    }

    private static void BuildEditor(Scene scene)
    {
        var editor = AvatarMakerScene.BuildMaker<PremadeCharactersEditorManager>();
        // Assigned after BuildMaker has returned, so code that runs during BuildMaker cannot count
        // on it.
        editor.ConfigManager = editor.SceneObject.AddComponent<PremadeCharactersEditorConfigManager>();
    }

    private static void BuildDisplay(Scene scene)
    {
        StartupUi.Camera(PlaceSetting.Sky);
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        var canvas = SceneUi.CreateCanvas();
        using (Objects.BeginBuild())
        {
            // Has to exist before the buttons, because handlers such as display.PreviousButton are
            // bound to this instance when they are passed.
            var display = new SceneObject("Premade Characters Display").AddComponent<PremadeCharactersDisplayManager>()!;
            display._idInputField = Field(canvas, "Id", new Vector2(0f, 160f));
            display._skinNameInputField = Field(canvas, "Skin Name", new Vector2(0f, 70f));
            Button(canvas, "Previous", ContentArt.Sky, GameIcons.Back(), new Vector2(-300f, 160f), display.PreviousButton);
            // The back icon serves here as well: the scale of -1 on X mirrors the whole button, so
            // the arrow points the other way.
            Button(canvas, "Next", ContentArt.Sky, GameIcons.Back(), new Vector2(300f, 160f), display.NextButton).Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            // The lower row steps by 120 from -180 to 180; buttons 96 wide leave 24 between them.
            Button(canvas, "Edit", ContentArt.Leaf, GameIcons.Gear(), new Vector2(-180f, -120f), display.EditButton);
            Button(canvas, "Create", ContentArt.Lemon, GameIcons.Friends(), new Vector2(-60f, -120f), display.CreateButton);
            Button(canvas, "Delete", ContentArt.Coral, GameIcons.Bin(), new Vector2(60f, -120f), display.DeleteButton);
            // Button requires a click action, so an empty one is passed; what this button does is
            // left to the component added below.
            var here = Button(canvas, "Display", ContentArt.Lilac, GameIcons.Check(), new Vector2(180f, -120f), () => { });
            here.SceneObject.AddComponent<PremadeCharactersDisplaySceneButton>();
        }
    }

    /// <summary>
    /// Position is measured from the canvas's middle. The two fields sit at 160 and 70, so their
    /// height of 64 leaves 26 between them.
    /// </summary>
    private static UiTextField Field(SceneObject canvas, string name, Vector2 position)
    {
        var box = new SceneObject(name, canvas.Transform);
        WindowArt.Rect(box, WindowArt.Center, position, new Vector2(FIELD_WIDTH, FIELD_HEIGHT));
        box.AddComponent<UiImage>()!.Sprite = WindowArt.PanelSprite(new Vector2(FIELD_WIDTH, FIELD_HEIGHT));
        var field = box.AddComponent<UiTextField>()!;
        field.TextComponent = WindowArt.Text(box, "Text", string.Empty, TEXT_SIZE, new Vector2(24f, 0f), new Vector2(FIELD_WIDTH - 96f, FIELD_HEIGHT - 12f));
        var lens = new SceneObject("Lens", box.Transform);
        WindowArt.Rect(lens, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(44f, 44f));
        lens.AddComponent<UiImage>()!.Sprite = AnimationPreviewScene.LensSprite();
        return field;
    }

    /// <summary>
    /// Returns the button so that the caller can go on changing it, as Next does with its scale and
    /// Display with its extra component.
    /// </summary>
    private static PushButton Button(SceneObject canvas, string name, Color color, Sprite? icon, Vector2 position, Action onClick)
    {
        var button = GameButtonArt.Create(canvas, name, color, new Vector2(BUTTON_SIZE), WindowArt.Center, position);
        GameButtonArt.Icon(button, "Icon", icon);
        button.Clicked.AddListener(onClick);
        return button;
    }
}
