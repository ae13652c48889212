using Engine;
using Engine.Rendering;

namespace Trov;

/// <summary>The main camera, looked up once and again only when the cached one is gone.</summary>
public static class CameraGetter
{
    private static Camera? s_camera;

    public static Camera? GetMainCamera()
    {
        if (!s_camera.IsAlive())
        {
            s_camera = Camera.Main;
        }

        return s_camera;
    }
}
