using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Trov;
using Trov.AvatarMaker;
using Trov.World;

namespace Lumora.Content;

/// <summary>
/// The avatar maker's lobby while the maker is not in the game: over the sunny backdrop it says the maker is coming,
/// and its back button leads to the place the child came from.
/// </summary>
public static class AvatarMakerLobbyScene
{
    public const string NAME = nameof(SceneType.AvatarMakerLobby);
    public const string TITLE_KEY = WorldManager.AVATAR_MAKER_SOON_TITLE;
    public const string TEXT_KEY = WorldManager.AVATAR_MAKER_SOON_TEXT;
    public const string BACK_KEY = "avatar_lobby_back";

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
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        new SceneObject("Avatar Maker Lobby").AddComponent<AvatarMakerLobbyManager>();

        var canvas = SceneUi.CreateCanvas();
        WindowArt.Localize(SceneUi.CreateText(canvas, "Title", "My avatar", TITLE_SIZE, SceneUi.TopCenter, new Vector2(0f, -170f), new Vector2(640f, 70f)), TITLE_KEY);
        WindowArt.Localize(SceneUi.CreateText(canvas, "Soon", "Soon you can make your very own avatar here!", BODY_SIZE, SceneUi.TopCenter, new Vector2(0f, -250f), new Vector2(900f, 44f)), TEXT_KEY);
        GameSettingsContent.AddBackButton(canvas, SceneType.World, "Back", new Vector2(94f, -96f), BACK_KEY).ReturnOverrideAction = AvatarMakerLobbyManager.ReturnToPreviousScene;
    }
}
