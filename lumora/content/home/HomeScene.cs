using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Home;
using KelmCore;
using Trov;

namespace Lumora.Content.Home;

/// <summary>
/// The home screen: the game's name over a sunny park, the play button into the world, the sound switches and the
/// settings, the account button and the chat's settings menu. Its texts come from the tables in the current language, and the row of switches moves to the other side
/// in a right-to-left language.
/// </summary>
public static class HomeScene
{
    public const string NAME = "Home";

    private const int TITLE_SIZE = 48;
    private const int BODY_SIZE = 28;

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>()!;
        camera.BackgroundColor = PlaceSetting.Sky;
        ScreenClassScale.FitCamera(camera);
        PlaceSetting.HomeBackdrop();
        var events = new SceneObject("Event System");
        events.AddComponent<PointerEventSystem>();
        events.AddComponent<DragThresholdFixer>();

        var canvas = SceneUi.CreateCanvas();
        WindowArt.Localize(SceneUi.CreateText(canvas, "Title", "Lumora", TITLE_SIZE, SceneUi.TopCenter, new Vector2(0f, -150f), new Vector2(600f, 70f)), "home_title");
        WindowArt.Localize(SceneUi.CreateText(canvas, "Hint", "Tap play and have fun!", BODY_SIZE, SceneUi.TopCenter, new Vector2(0f, -220f), new Vector2(640f, 44f)), "home_hint");
        using (Objects.BeginBuild())
        {
            // The hub's play button, with home's badges, takes the place of home's own when the game uses it.
            if (!HubManager.UsesHomePlayButton)
            {
                var play = SceneButton.Create(canvas, "Play", ContentArt.Leaf, SceneUi.PlayIcon, "Play", string.Empty, SceneUi.Center, new Vector2(0f, -40f));
                WindowArt.Localize(play.Transform.Find("Label")?.SceneObject.GetComponent<UiText>(), "home_play");
                play.SceneObject.AddComponent<UiButton>();
                play.SceneObject.AddComponent<HomePlayButton>();
                Home.HomeBadgesContent.AddNewBadge(play.SceneObject);
                Home.HomeBadgesContent.AddClothesDropBadge(play.SceneObject);
            }

            new SceneObject("Home Manager").AddComponent<HomeManager>()!.ThemeSoundName = Sound.GameSounds.MUSIC_HOME;
        }

        var topBar = Layer(canvas, "TopBar");
        GameSettingsContent.AddHomeButtons(topBar);
        Home.HomeMultiplayerContent.Add(topBar);
        topBar.AddComponent<FlipLayout>();
        Home.HomeCanvasContent.Add();
        Home.HubContent.Register();
        Home.EndSessionContent.Register();
        Home.HomeBadgesContent.AddClothesWidget(canvas);
        Home.HomeStreetContent.Add(canvas);
        Home.HomeMenusContent.Add(canvas);
    }

    /// <summary>A full-screen layer of the canvas; its children keep their places against the screen's edges.</summary>
    private static SceneObject Layer(SceneObject canvas, string name)
    {
        var layer = new SceneObject(name, canvas.Transform);
        var rect = layer.AddComponent<UiRect>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return layer;
    }
}
