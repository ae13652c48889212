using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Small builders for scenes that tests render headless and read back from the last frame.</summary>
internal static class RenderFixtures
{
    /// <summary>Screen pixels per world unit of the default camera at 1280x720.</summary>
    public const float PIXELS_PER_UNIT = 720f / 10.24f;

    public static Camera AddCamera(string name = "Main Camera", float depth = 0f)
    {
        var obj = new SceneObject(name) { Tag = Camera.MAIN_CAMERA_TAG };
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    /// <summary>A sprite one world unit square (100 pixels at 100 pixels per unit) with a centred pivot.</summary>
    public static Sprite UnitSprite(Vector2? pivot = null)
    {
        var texture = new Texture2D(100, 100, "unit");
        return Sprite.Create(texture, new Vector4(0f, 0f, 100f, 100f), pivot ?? Sprite.CenterPivot)!;
    }

    public static SpriteView AddSprite(string name, Vector3 position, Sprite? sprite = null, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite ?? UnitSprite();
        return view;
    }

    public static DrawCommand[] Quads(TestEngine t) => t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.Quad).ToArray();

    /// <summary>The names of the objects whose quads were drawn, in draw order.</summary>
    public static string[] DrawnNames(TestEngine t, IEnumerable<Drawable> drawables)
    {
        var byId = drawables.ToDictionary(d => d.InstanceId, d => d.SceneObject.Name);
        return Quads(t).Select(c => byId[c.SourceId]).ToArray();
    }
}
