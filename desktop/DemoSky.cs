/*
 * Builds three background sprites and starts endless tweens on them, so nothing here needs an
 * update method. Build makes each drawing, hands it to Sprite to become a scene object, then
 * attaches the motion to what comes back. DemoScene calls it after setting the sorting layers,
 * which include the Background layer used here.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweening;
using Lumora.Content;

namespace Lumora.Desktop;

/// <summary>
/// The sky between the demo's panels, each part kept moving by a tween of its own family: the sun turns (rotate) and
/// glows between lemon and peach (colour), the cloud drifts (move) and a star swings along a spline (path). The sun is
/// drawn white and tinted, so its outline is its colour darkened as the look asks.
/// </summary>
public static class DemoSky
{
    public static void Build()
    {
        var sun = Sprite("Sun", "demo/sun", SunDrawing(), new Vector3(-1.3f, 3.9f, 0f));
        sun.Color = ContentArt.Lemon;
        // One turn in 12 seconds is 30 degrees a second; the linear ease keeps that speed across
        // the seam between repeats.
        Tweens.RotateBy(sun.Transform, -360f, 12f).WithEase(Ease.Linear).Repeat(-1);
        Tweens.Color(sun, ContentArt.Peach, 1.5f).WithEase(Ease.InOutSine).Repeat(-1, TweenLoop.PingPong);

        var cloudDrawing = new VectorDrawing(150, 80);
        var white = Color.White;
        cloudDrawing.Add(VectorShape.Circle(new Vector2(50f, 46f), 26f, white) with { Outline = ContentArt.Sky });
        cloudDrawing.Add(VectorShape.Circle(new Vector2(100f, 46f), 26f, white) with { Outline = ContentArt.Sky });
        cloudDrawing.Add(VectorShape.Circle(new Vector2(75f, 34f), 30f, white) with { Outline = ContentArt.Sky, Highlight = true });
        var cloud = Sprite("Cloud", "demo/cloud", cloudDrawing, new Vector3(1.2f, 4.1f, 0f));
        Tweens.MoveLocalX(cloud.Transform, 2.2f, 3f).WithEase(Ease.InOutSine).Repeat(-1, TweenLoop.PingPong);

        var starDrawing = new VectorDrawing(44, 44);
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Ten points 36 degrees apart, starting at -90, alternate between tip and notch
            // radius. Point 0 lands on (22, 4), point 1 near (27, 16.1).
            var angle = MathF.PI * 2f * i / points.Length - MathF.PI * 0.5f;
            var radius = i % 2 == 0 ? 19f : 8.5f;
            points[i] = new Vector2(22f + MathF.Cos(angle) * radius, 23f + MathF.Sin(angle) * radius);
        }

        starDrawing.Add(VectorShape.Polygon(points, ContentArt.Lemon, cornerRadius: 2f) with { Highlight = true });
        var star = Sprite("Star", "demo/star", starDrawing, new Vector3(-2.2f, 2.6f, 0f));
        // The second point is the position the star was just given.
        Vector3[] path =
        {
            new(-3.2f, 2.2f, 0f), new(-2.2f, 2.6f, 0f), new(-0.8f, 3.2f, 0f), new(0.6f, 2.5f, 0f), new(2.2f, 3.0f, 0f), new(3.2f, 3.4f, 0f),
        };
        Tweens.MoveSpline(star.Transform, path, 4f).WithEase(Ease.InOutSine).Repeat(-1, TweenLoop.PingPong);
    }

    private static VectorDrawing SunDrawing()
    {
        var drawing = new VectorDrawing(120, 120);
        var centre = new Vector2(60f, 60f);
        for (var i = 0; i < 8; i++)
        {
            // Rays sit 45 degrees apart and start at 38, clear of the disc's radius of 32. The
            // first runs from (98, 60) to (112, 60), inside the 120 pixel drawing.
            var angle = MathF.PI * i / 4f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            drawing.Add(VectorShape.Capsule(centre + direction * 38f, centre + direction * 52f, 5f, Color.White));
        }

        drawing.Add(VectorShape.Circle(centre, 32f, Color.White) with { Highlight = true });
        return drawing;
    }

    private static SpriteView Sprite(string name, string key, VectorDrawing drawing, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var view = obj.AddComponent<SpriteView>();
        // The full name is needed because this method is also called Sprite and hides the type.
        view.Sprite = SpriteFactory.GetOrCreate(key, drawing, Engine.Rendering.Sprite.CenterPivot);
        view.SortingLayerName = "Background";
        return view;
    }
}
