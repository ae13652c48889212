using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core;

/// <summary>
/// A headless scene for touch tests: the main camera with its contour raycaster and game camera, an event system, and
/// box-shaped things. The mouse is the finger; positions are given in world units at the camera's present place.
/// </summary>
internal sealed class TouchScene : IDisposable
{
    public TouchScene(int width = 1280, int height = 720)
    {
        Test = TestEngine.Create(width, height);
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        using (Objects.BeginBuild())
        {
            Camera = cameraObject.AddComponent<Camera>();
            Raycaster = cameraObject.AddComponent<CShapeRaycaster>();
            GameCamera = cameraObject.AddComponent<GameCamera>();
        }

        System = new SceneObject("Event System").AddComponent<PointerEventSystem>();
    }

    public TestEngine Test { get; }

    public Engine.Backends.HeadlessBackend Backend => Test.Backend;

    public Camera Camera { get; }

    public CShapeRaycaster Raycaster { get; }

    public GameCamera GameCamera { get; }

    public PointerEventSystem System { get; }

    public float CameraX => Camera.Transform.Position.X;

    public Vector2 Screen(Vector2 world) => Camera.WorldToScreenPoint(new Vector3(world, 0f));

    /// <summary>A thing with a box contour of <paramref name="size"/> and a component of type <typeparamref name="T"/> set up before it is created.</summary>
    public T AddThing<T>(string name, Vector2 position, Vector2 size, Action<T>? setUp = null)
        where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
            var component = obj.AddComponent<T>()!;
            setUp?.Invoke(component);
            return component;
        }
    }

    public void PressAt(Vector2 world) => PressAtScreen(Screen(world));

    public void PressAtScreen(Vector2 screen)
    {
        Backend.PointerDown(screen);
        Test.Frames();
    }

    /// <summary>Moves the pointer to a world point as the camera stands now, then runs <paramref name="frames"/> frames.</summary>
    public void MoveTo(Vector2 world, int frames = 1) => MoveToScreen(Screen(world), frames);

    public void MoveToScreen(Vector2 screen, int frames = 1)
    {
        Backend.PointerMove(screen);
        Test.Frames(frames);
    }

    public void Release(int frames = 1)
    {
        Backend.PointerUp();
        Test.Frames(frames);
    }

    public void Dispose() => Test.Dispose();
}
