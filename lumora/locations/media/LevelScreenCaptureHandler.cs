using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;

namespace Game.Level;

/// <summary>
/// What a camera sees: the part of the last drawn frame inside its capture frame, a world rectangle around this
/// object, read back as a picture of that many screen pixels.
/// </summary>
public class LevelScreenCaptureHandler : Component
{
    public const string NO_FRAME_ERROR = "_renderTexture is null!";

    public Vector2 _captureSize = new(4f, 3f);
    public Vector2 _captureOffset = Vector2.Zero;

    /// <summary>The capture frame's middle in the world.</summary>
    public Vector2 CaptureCenter => new Vector2(Transform.Position.X, Transform.Position.Y) + _captureOffset;

    /// <summary>The frame inside the camera's view: a frame reaching past an edge is moved in.</summary>
    public virtual void FixCaptureCameraPosition()
    {
    }

    /// <summary>The picture inside the frame, clamped to the screen; null, logged, when nothing can be read.</summary>
    public virtual Texture2D? CreateTextureFromCapture()
    {
        if (Camera.Main is not { } camera)
        {
            Log.Error(NO_FRAME_ERROR, this);
            return null;
        }

        var a = camera.WorldToScreenPoint(new Vector3(CaptureCenter - (_captureSize / 2f), 0f));
        var b = camera.WorldToScreenPoint(new Vector3(CaptureCenter + (_captureSize / 2f), 0f));
        var left = (int)Math.Clamp(MathF.Min(a.X, b.X), 0f, Screen.Width - 1);
        var right = (int)Math.Clamp(MathF.Max(a.X, b.X), 1f, Screen.Width);
        var bottom = (int)Math.Clamp(MathF.Min(a.Y, b.Y), 0f, Screen.Height - 1);
        var top = (int)Math.Clamp(MathF.Max(a.Y, b.Y), 1f, Screen.Height);
        var width = Math.Max(1, right - left);
        var height = Math.Max(1, top - bottom);
        var texture = new Texture2D(width, height, "Capture");
        if (!texture.CopyFromTarget(new Vector4(left, bottom, width, height), 0, 0))
        {
            Log.Error(NO_FRAME_ERROR, this);
            Objects.Destroy(texture);
            return null;
        }

        texture.Apply();
        return texture;
    }
}
