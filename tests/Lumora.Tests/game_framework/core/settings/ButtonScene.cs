using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;
using KelmCore;
using Lumora.Content;
using Lumora.Tests.app_framework.shell;

namespace Lumora.Tests.game_framework.core.settings;

/// <summary>
/// A headless engine with the sound manager, the loading screen, an event system and a canvas for buttons, and empty
/// scenes to go to. Taps land at the centre of a UI rect; the mouse is the finger.
/// </summary>
internal sealed class ButtonScene : IDisposable
{
    public static readonly string[] Scenes = ["Home", "World", "Vacation", "Countryside", "Street"];

    /// <summary>The buttons' canvas is made in <paramref name="startScene"/>.</summary>
    public ButtonScene(string startScene = "Countryside")
    {
        Test = TestEngine.Create();
        foreach (var name in Scenes)
        {
            Test.Engine.Scenes.Register(name, _ => { });
        }

        Test.Engine.Scenes.LoadImmediate(startScene);
        Sounds = TestSoundManager.Create(("Button_Click_1", 0.1f, 0.2f));
        LoadingScreenContent.CreateManager();
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        Canvas = SceneUi.CreateCanvas();
        Test.Frames(1);
    }

    public TestEngine Test { get; }

    public SoundManager Sounds { get; }

    public SceneObject Canvas { get; }

    public string ActiveScene => Test.Engine.Scenes.ActiveScene.Name;

    /// <summary>The centre of an overlay canvas's rect, in screen pixels.</summary>
    public static Vector2 CenterOf(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
    }

    public void Tap(SceneObject obj)
    {
        Test.Backend.PointerDown(CenterOf(obj));
        Test.Frames(1);
        Test.Backend.PointerUp();
        Test.Frames(1);
    }

    public void Seconds(float seconds) => Test.Seconds(seconds);

    public void Dispose() => Test.Dispose();
}
