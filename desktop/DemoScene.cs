using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;

namespace Lumora.Desktop;

/// <summary>
/// The scene the window opens on until the game's own scenes exist: a floor, a few props drawn by the vector art rules,
/// a title, one prop that sways every frame and one that follows the finger while it is held down. The boxes on the
/// floor can be picked up and dragged through a box raycaster; a sky of tweens and the UI panels sit above them.
/// </summary>
public static class DemoScene
{
    public const string NAME = "Demo";

    private static readonly Color s_cream = Color.FromHex("#FFF4E0");
    private static readonly Color s_sand = Color.FromHex("#E8C07D");
    private static readonly Color s_ink = Color.FromHex("#2E3A59");

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = s_cream;
        var raycaster = cameraObject.AddComponent<RectHitRaycaster>();
        new SceneObject("Event System").AddComponent<PointerEventSystem>();

        SortingLayers.SetLayers("Background", SortingLayers.DEFAULT, "Foreground");

        var floor = Prop("Floor", "demo/floor", 1400, 180, s_sand.Lighten(0.3f), new Vector3(0f, -3.9f, 0f), shadow: false);
        floor.SortingLayerName = "Background";

        var coral = Prop("Coral Box", "demo/coral", 180, 140, Color.FromHex("#FF7F6E"), new Vector3(-4.5f, -2.1f, 0f));
        var sky = Prop("Sky Box", "demo/sky", 160, 160, Color.FromHex("#7EC8F2"), new Vector3(0f, -2f, 0f));
        var leaf = Prop("Leaf Box", "demo/leaf", 220, 120, Color.FromHex("#8CD27A"), new Vector3(4.5f, -2.2f, 0f));
        foreach (var box in new[] { coral, sky, leaf })
        {
            box.SceneObject.AddComponent<DemoDraggable>().Raycaster = raycaster;
        }

        var swayer = Prop("Berry Box", "demo/berry", 120, 120, Color.FromHex("#D9486B"), new Vector3(0f, 1.2f, 0f));
        swayer.SceneObject.AddComponent<DemoSway>();

        var follower = Prop("Lemon Ball", "demo/lemon", 96, 96, Color.FromHex("#FFE066"), new Vector3(0f, -0.5f, 0f), round: true);
        follower.SortingLayerName = "Foreground";
        follower.SceneObject.AddComponent<DemoFollow>();

        var title = new SceneObject("Title");
        title.Transform.LocalPosition = new Vector3(-8.5f, 4.5f, 0f);
        var text = title.AddComponent<TextView>();
        text.Text = "Lumora";
        text.FontSize = 48f;
        text.Color = s_ink;
        text.HorizontalAlignment = HorizontalTextAlignment.Left;
        text.SortingLayerName = "Foreground";

        DemoSky.Build();
        DemoUi.Build(camera, sky.Transform);
    }

    private static SpriteView Prop(string name, string key, int width, int height, Color fill, Vector3 position, bool round = false, bool shadow = true)
    {
        // A margin around the shape keeps its outline and shadow inside the texture, so turned edges stay smooth.
        const int MARGIN = 8;
        var drawing = new VectorDrawing(width + 2 * MARGIN, height + 2 * MARGIN);
        var center = new Vector2(width * 0.5f + MARGIN, height * 0.5f + MARGIN);
        var shape = round
            ? VectorShape.Circle(center, MathF.Min(width, height) * 0.5f, fill)
            : VectorShape.RoundedRectangle(center, new Vector2(width, height), fill);
        drawing.Add(shape with { OutlineWidth = 3f, Highlight = true, Shadow = shadow });

        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = SpriteFactory.GetOrCreate(key, drawing, new Vector2(0.5f, 0.5f));
        return view;
    }
}
