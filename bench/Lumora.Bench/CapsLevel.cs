using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>
/// A level at its caps standing still: 2,500 item sprites and 50 stand-ins of three sprites each, spread over three
/// screens at 1280 x 720 with the camera on the middle one.
/// </summary>
public static class CapsLevel
{
    public const int ITEMS = 2_500;
    public const int STAND_INS = 50;
    public const int PARTS_PER_STAND_IN = 3;
    public const int SCREEN_PIXELS_WIDE = 1280;
    public const int SCREEN_PIXELS_HIGH = 720;

    /// <summary>One screen's width in world units at the camera's orthographic size of 5.</summary>
    public const float SCREEN_WIDTH = 16f * 10f / 9f;

    private static readonly string[] s_layers = { "Background", "Default", "Props", "Front" };

    /// <summary>Builds the level in the open engine and returns its camera.</summary>
    public static Camera Build()
    {
        SortingLayers.SetLayers(s_layers);
        var sprites = new[]
        {
            SpriteFactory.GetOrCreate("idle-item", new VectorDrawing(50, 50) { VectorShape.RoundedRectangle(new Vector2(25f), new Vector2(46f), Color.FromHex("#FF7F6E")) }, Sprite.CenterPivot)!,
            SpriteFactory.GetOrCreate("idle-part", new VectorDrawing(40, 80) { VectorShape.RoundedRectangle(new Vector2(20f, 40f), new Vector2(36f, 76f), Color.FromHex("#7EC8F2")) }, Sprite.CenterPivot)!,
        };

        var random = new Random(2024);
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        for (var i = 0; i < ITEMS; i++)
        {
            var item = new SceneObject($"item {i}");
            item.Transform.LocalPosition = new Vector3(Range(random, 1.5f * SCREEN_WIDTH), Range(random, 4.5f), 0f);
            var view = item.AddComponent<SpriteView>();
            view.Sprite = sprites[0];
            view.SortingLayerName = s_layers[random.Next(s_layers.Length)];
            view.SortingOrder = random.Next(100);
        }

        for (var i = 0; i < STAND_INS; i++)
        {
            var standIn = new SceneObject($"stand-in {i}");
            standIn.Transform.LocalPosition = new Vector3(Range(random, 1.5f * SCREEN_WIDTH), -3f, 0f);
            standIn.AddComponent<SortGroup>().SortingOrder = i;
            for (var p = 0; p < PARTS_PER_STAND_IN; p++)
            {
                var part = new SceneObject($"part {p}", standIn.Transform);
                part.Transform.LocalPosition = new Vector3(0f, p * 0.6f, 0f);
                part.AddComponent<SpriteView>().Sprite = sprites[1];
            }
        }

        return camera;
    }

    public static void Reset() => SortingLayers.Reset();

    private static float Range(Random random, float half) => (float)(random.NextDouble() * 2.0 - 1.0) * half;
}
