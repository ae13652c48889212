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

    /// <summary>Builds the level in the open engine and returns its camera; without <paramref name="standIns"/> only its items.</summary>
    public static Camera Build(bool standIns = true)
    {
        SortingLayers.SetLayers(s_layers);
        var itemSprite = SpriteFactory.GetOrCreate("idle-item", new VectorDrawing(50, 50) { VectorShape.RoundedRectangle(new Vector2(25f), new Vector2(46f), Color.FromHex("#FF7F6E")) }, Sprite.CenterPivot)!;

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
            view.Sprite = itemSprite;
            view.SortingLayerName = s_layers[random.Next(s_layers.Length)];
            view.SortingOrder = random.Next(100);
        }

        for (var i = 0; standIns && i < STAND_INS; i++)
        {
            StandIn($"stand-in {i}", new Vector3(Range(random, 1.5f * SCREEN_WIDTH), -3f, 0f), i, null);
        }

        return camera;
    }

    /// <summary>A character's stand-in: three sprites in a sorting group of order <paramref name="order"/>.</summary>
    public static Transform StandIn(string name, Vector3 position, int order, Transform? parent)
    {
        var part = SpriteFactory.GetOrCreate("idle-part", new VectorDrawing(40, 80) { VectorShape.RoundedRectangle(new Vector2(20f, 40f), new Vector2(36f, 76f), Color.FromHex("#7EC8F2")) }, Sprite.CenterPivot)!;
        var standIn = new SceneObject(name, parent);
        standIn.Transform.LocalPosition = position;
        standIn.AddComponent<SortGroup>().SortingOrder = order;
        for (var p = 0; p < PARTS_PER_STAND_IN; p++)
        {
            var piece = new SceneObject($"part {p}", standIn.Transform);
            piece.Transform.LocalPosition = new Vector3(0f, p * 0.6f, 0f);
            piece.AddComponent<SpriteView>().Sprite = part;
        }

        return standIn.Transform;
    }

    private static float Range(Random random, float half) => (float)(random.NextDouble() * 2.0 - 1.0) * half;
}
