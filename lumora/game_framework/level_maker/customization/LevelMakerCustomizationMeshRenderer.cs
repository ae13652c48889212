using Engine;
using Engine.Rendering;

namespace Trov.LevelMaker.Customization;

/// <summary>A part drawn by a mesh: a colour multiplies its material, a tile becomes its main texture.</summary>
public class LevelMakerCustomizationMeshRenderer : LevelMakerCustomizationHandlerBase, ILevelMakerUIMenuItem
{
    private static readonly int s_colorID = Shaders.PropertyKey(WembSpriteUtils.WEMB_COLOR);
    private static readonly int s_mainTexID = Shaders.PropertyKey(Shaders.MAIN_TEXTURE);

    public MeshView? _meshRenderer;
    public Material? _material;

    private bool _didInitMaterial;

    /// <summary>Takes the renderer's present material again, as after a copy of another piece's material was given to it.</summary>
    public void Init()
    {
        _meshRenderer ??= GetComponent<MeshView>();
        if (_meshRenderer.IsAlive())
        {
            _material = _meshRenderer.OwnMaterial();
        }
    }

    public void OnCreatedInsideUIItem() => InitMaterialIfNeeded();

    protected override void SetColorInternal(Color color)
    {
        InitMaterialIfNeeded();
        _material?.SetColor(s_colorID, color);
    }

    protected override void SetTextureInternal(Texture2D? texture)
    {
        InitMaterialIfNeeded();
        _material?.SetTexture(s_mainTexID, texture ?? Texture2D.White);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitMaterialIfNeeded();
    }

    private void InitMaterialIfNeeded()
    {
        if (_didInitMaterial)
        {
            return;
        }

        Init();
        if (_material is null)
        {
            TrovUtils.LogErrorWithInfo("No mesh renderer to draw on!", SceneObject);
            return;
        }

        WembSpriteUtils.TrovSpriteColorEnableProperKeyword(_material, WembSpriteColorType.Multiply);
        _didInitMaterial = true;
    }
}
