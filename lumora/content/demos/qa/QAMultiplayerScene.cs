using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using KelmCore.StandaloneTestingBuild;
using Trov.Multiplayer;

namespace Lumora.Content.Demos.Qa;

/// <summary>
/// The developer's shared-play check ("--qa multiplayer"): "Host" on the left; on the right the field for a friend's
/// code and "Join". Both games then meet in the girls' room. The test build's settings file is read here too.
/// </summary>
public static class QAMultiplayerScene
{
    public const string NAME = "QAMultiplayer";

    /// <summary>Where the controls stand in a 1280x720 window, for scripts.</summary>
    public static readonly Vector2 HostButtonCentre = new(380f, 400f);

    public static readonly Vector2 CodeFieldCentre = new(880f, 320f);

    public static readonly Vector2 JoinButtonCentre = new(880f, 460f);

    private static readonly Vector2 s_buttonSize = new(300f, 110f);

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>()!.BackgroundColor = ContentArt.Cream;
        if (PointerEventSystem.Current is null)
        {
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
        }

        // A test build's own settings (cloud, language) from the tester's shared file.
        new SceneObject(nameof(StandaloneTestingBuildManager)).AddComponent<StandaloneTestingBuildManager>();
        var canvas = SceneUi.CreateCanvas();
        WindowArt.Backdrop(canvas).Color = ContentArt.Lilac.Lighten(0.6f);
        var example = new SceneObject(nameof(MultiplayerExample)).AddComponent<MultiplayerExample>()!;
        example._canvas = canvas;
        WindowArt.Text(canvas, "Title", "Type your friend's code", WindowArt.TITLE_SIZE, Local(new Vector2(880f, 210f)), new Vector2(520f, 70f), key: "mp_join_title");
        WindowArt.Button(canvas, "CreateButton", ContentArt.Leaf, "Host", s_buttonSize, Local(HostButtonCentre), example.OnCreateButtonClick, "mp_host");

        var field = new SceneObject("JoinCodeField", canvas.Transform);
        WindowArt.Rect(field, WindowArt.Center, Local(CodeFieldCentre), new Vector2(420f, 80f));
        field.AddComponent<UiImage>()!.Color = Color.White;
        var input = field.AddComponent<UiTextField>()!;
        input.CharacterLimit = 12;
        input.TextComponent = WindowArt.Text(field, "Text", string.Empty, WindowArt.TITLE_SIZE, Vector2.Zero, new Vector2(400f, 70f));
        example._joinCodeField = input;
        WindowArt.Button(canvas, "JoinButton", ContentArt.Sky, "Join", s_buttonSize, Local(JoinButtonCentre), example.OnJoinButtonClick, "mp_join");
    }

    // From a point of the 1280x720 window to the canvas's middle.
    private static Vector2 Local(Vector2 window) => new(window.X - 640f, 360f - window.Y);
}
