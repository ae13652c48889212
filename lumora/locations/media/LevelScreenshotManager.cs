using System.Numerics;
using Engine;
using Engine.Rendering;
using KelmCore;
using Trov;
using Trov.Avatars;

namespace Game.Level;

/// <summary>
/// Takes a picture of the room as the player leaves it, without its people, and keeps it as "&lt;scene id&gt;_screenshot",
/// so that a street of homes can show each room as it was left.
/// </summary>
public class LevelScreenshotManager : Component
{
    public const string TEXTURE_SUFFIX = "_screenshot";

    /// <summary>World units a picture is 100 pixels across.</summary>
    public const float UNITS_PER_HUNDRED_PIXELS = 4.171f;

    public Camera? _camera;

    /// <summary>The room's area filmed, in world units, around the camera.</summary>
    public Vector2 _screenshotArea = new(20f, 10.24f);

    public static string TextureName(string sceneId) => sceneId + TEXTURE_SUFFIX;

    /// <summary>Films the room once now and saves the picture; the room's people are left out for good.</summary>
    public void TakeScreenshot()
    {
        if (!_camera.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("LevelScreenshotManager: no camera", this);
            return;
        }

        var ui = TrovConstants.Layers.UI;
        foreach (var character in LevelCharacter.ListIncludeInactive)
        {
            if (character.IsAlive())
            {
                character.SceneObject.SetLayerRecursively(ui);
            }
        }

        var width = Math.Clamp((int)MathF.Floor(_screenshotArea.X * 100f / UNITS_PER_HUNDRED_PIXELS), 1, RenderTarget.MAX_SIZE);
        var height = Math.Clamp((int)MathF.Floor(_screenshotArea.Y * 100f / UNITS_PER_HUNDRED_PIXELS), 1, RenderTarget.MAX_SIZE);
        var target = new RenderTarget(width, height, RenderTarget.DEFAULT_DEPTH_BITS, "Room Screenshot");
        var camera = _camera!;
        camera.Enabled = true;
        camera.OrthographicSize = _screenshotArea.Y / 2f;
        camera.Target = target;
        var active = RenderTarget.Active;
        RenderTarget.Active = target;
        var texture = camera.RenderNow() ? target.ReadPixels(TEXTURE_SUFFIX) : null;
        RenderTarget.Active = active;
        camera.Target = null;
        camera.Enabled = false;
        target.Release();
        if (texture is null)
        {
            return;
        }

        FileManager.Instance?.SaveTexture(TextureName(GameSceneManager.GetActiveSceneId()), texture, allowOverwrite: true, useNamesList: true);
        Objects.Destroy(texture);
    }

    /// <summary>Takes the picture on the next frame.</summary>
    public void WaitForTakeScreenshot() => CallNextFrame(TakeScreenshot);

    protected override void OnCreate() => GameSceneManager.OnBeforeSceneLoadStage2Action += TakeScreenshot;

    protected override void OnDestroy() => GameSceneManager.OnBeforeSceneLoadStage2Action -= TakeScreenshot;
}
