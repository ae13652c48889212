/*
 * OnCreate builds the material once, OnEnable puts it into the camera's PostPass, and OnDisable
 * takes it out again.
 */
using Engine;
using Engine.Rendering;

namespace Game.Level;

/// <summary>Passes everything its camera draws through a shader, in one full-picture pass.</summary>
public class LevelAddShaderToCamera : Component
{
    public Shader? _shader;

    private Material? _material;
    private Camera? _camera;

    protected override void OnCreate()
    {
        _camera = GetComponent<Camera>();
        if (_shader is null || _camera is null)
        {
            Log.Error("LevelAddShaderToCamera: needs a shader and a camera on its object", this);
            // _material stays null from here on, which makes OnEnable do nothing.
            return;
        }

        _material = new Material(_shader);
    }

    protected override void OnEnable()
    {
        if (_camera.IsAlive() && _material is not null)
        {
            _camera!.PostPass = _material;
        }
    }

    protected override void OnDisable()
    {
        // PostPass is cleared only while it still holds this material, so a pass set by someone
        // else meanwhile survives.
        if (_camera.IsAlive() && _camera!.PostPass == _material)
        {
            _camera.PostPass = null;
        }
    }
}
