namespace Engine.Rendering;

/// <summary>
/// The frame as shown, as a texture. Take it from inside an end-of-frame wait (a routine yielding
/// <c>WaitEndOfFrame.Instance</c>), after the frame has been drawn; the screenshot option reads the same way.
/// </summary>
public static class FrameCapture
{
    /// <summary>An RGB24 texture of the whole last frame; null with a logged error when the backend cannot read it.</summary>
    public static Texture2D? Take()
    {
        if (!GameEngine.HasCurrent)
        {
            Log.Error("FrameCapture.Take: no engine is running");
            return null;
        }

        var backend = GameEngine.Current.Backend;
        var width = backend.ScreenWidth;
        var height = backend.ScreenHeight;
        var rgba = new byte[width * height * 4];
        if (!PixelReader.Read(null, 0, 0, width, height, rgba))
        {
            return null;
        }

        var texture = new Texture2D(width, height, TextureFormat.RGB24, "Frame");
        texture.Replace(width, height, rgba);
        return texture;
    }
}
