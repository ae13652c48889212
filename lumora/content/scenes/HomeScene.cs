/*
 * Hands the scene manager a builder under the scene's name; nothing is created until that builder
 * runs. The builder first makes the camera and the pointer input, then one canvas that the title,
 * the hint, the play button and the settings buttons all take as their parent.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Trov;

namespace Lumora.Content;

/// <summary>The home screen for now: the game's name, one button into the test level, the sound switches and the settings.</summary>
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
        cameraObject.AddComponent<Camera>()!.BackgroundColor = ContentArt.Cream;
        var events = new SceneObject("Event System");
        events.AddComponent<PointerEventSystem>();
        events.AddComponent<DragThresholdFixer>();

        var canvas = SceneUi.CreateCanvas();
        // The anchor is also the pivot, so y is the distance from the canvas top to the box's top
        // edge: the title fills 120 to 190 and the hint starts at 200.
        SceneUi.CreateText(canvas, "Title", "Lumora", TITLE_SIZE, SceneUi.TopCenter, new Vector2(0f, -120f), new Vector2(800f, 70f));
        SceneUi.CreateText(canvas, "Hint", "Press play to visit the test level", BODY_SIZE, SceneUi.TopCenter, new Vector2(0f, -200f), new Vector2(800f, 40f));
        SceneButton.Create(canvas, "Play", ContentArt.Leaf, SceneUi.PlayIcon, "Play", TestLevelScene.NAME, SceneUi.Center, new Vector2(0f, -40f));
        GameSettingsContent.AddHomeButtons(canvas);
        Home.HomeCanvasContent.Add();
    }
}
