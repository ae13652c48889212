using System.Numerics;
using Engine;
using Engine.Rendering;
using InputState = Engine.Input.Input;

namespace Trov;

public static partial class TrovUtils
{
    /// <summary>The screen position of the finger with that id; the mouse for a negative id or a finger that is not down.</summary>
    public static Vector2 GetPointerScreenPosition(int pointerId) =>
        pointerId >= 0 && InputState.TryGetPointerPosition(pointerId, out var position) ? position : InputState.MousePosition;

    /// <summary>The world box the camera shows, flat (z 0).</summary>
    public static Bounds GetCameraBounds(Camera? camera)
    {
        if (camera is null)
        {
            Log.Error("camera is null!");
            return default;
        }

        var low = camera.ViewportToWorldPoint(Vector2.Zero);
        var high = camera.ViewportToWorldPoint(Vector2.One);
        var center = (low + high) * 0.5f;
        var extents = (high - low) * 0.5f;
        return new Bounds(new Vector3(center.X, center.Y, 0f), new Vector3(extents.X, extents.Y, 0f));
    }

    /// <summary>The cubic Bezier from <paramref name="point1"/> to <paramref name="point2"/> with its two handles, at <paramref name="t"/>.</summary>
    public static Vector3 EvaluateBezier(in Vector3 point1, in Vector3 point2, in Vector3 handle1, in Vector3 handle2, in float t)
    {
        var u = 1f - t;
        return u * u * u * point1 + 3f * u * u * t * handle1 + 3f * u * t * t * handle2 + t * t * t * point2;
    }

    /// <summary>Sets the sprite of a sprite renderer, a sprite mask or the sliced mesh on the renderer's object; other renderers are refused.</summary>
    public static bool TrySetSpriteToRenderer(Drawable? renderer, Sprite? sprite)
    {
        switch (renderer)
        {
            case SpriteView view:
                view.Sprite = sprite;
                return true;
            case MaskShape mask:
                mask.Sprite = sprite;
                return true;
            case MeshView when renderer.GetComponent<MeshSliced>() is { } sliced:
                sliced.SetSprite(sprite);
                sliced.Sync();
                return true;
            default:
                Log.Error($"renderer type not supported! rendererType[{renderer}]", renderer);
                return false;
        }
    }

    /// <summary>The sprite of the same three kinds of renderer; false and null for any other, without a log.</summary>
    public static bool TryGetSpriteFromRenderer(Drawable? renderer, out Sprite? sprite)
    {
        sprite = renderer switch
        {
            SpriteView view => view.Sprite,
            MaskShape mask => mask.Sprite,
            MeshView when renderer.GetComponent<MeshSliced>() is { } sliced => sliced.GetSprite(),
            _ => null,
        };
        return sprite is not null;
    }
}
