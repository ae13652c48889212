using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content;
using Trov.Avatars;

namespace Trov.LightSystem;

/// <summary>
/// Lights a skeleton through "_LightColor" of its override materials, the skeleton's own copies of its page
/// materials: the brightness plus the tint, each channel at most 1. The copies are made once, on first use, for the
/// pages the skeleton draws; a skeleton that already has copies (a dressed person) keeps them and they are coloured.
/// </summary>
public class LitSpine : LitBase
{
    public const string LIGHT_COLOR_PROPERTY = GameShaders.LIGHT_COLOR;

    private readonly int _lightColorID = Shaders.PropertyKey(LIGHT_COLOR_PROPERTY);

    protected RigMeshView? _meshRenderer;
    protected RigPlayer? _skeletonAnimation;
    protected bool _didCheckForMaterialOverrides;

    public RigMeshView? MeshRenderer => _meshRenderer;

    /// <summary>
    /// Makes a page copy ready to be lit: the single-colour skeleton shader, drawn without a mask. A page drawn with the
    /// skeleton gradient keeps it, as it is lit the same way and would lose its colours.
    /// </summary>
    public static void InitMaterial(Material material)
    {
        if (material.Shader.Name != GameShaders.SKELETON_GRADIENT && Shaders.Get(GameShaders.SKELETON_SINGLE_COLOR) is { } shader)
        {
            material.Shader = shader;
        }

        material.SetFloat(Shaders.STENCIL_REF, 0f);
        material.SetFloat(Shaders.STENCIL_COMPARE, (float)StencilCompare.Always);
        material.SetFloat(Shaders.STENCIL_OPERATION, (float)StencilOperation.Keep);
    }

    public override bool IsInsideLightArea(LightArea area) => _meshRenderer.IsAlive() && IsInside(area, _meshRenderer.Bounds);

    public override Vector2 GetPointForDistanceCheck() => _meshRenderer.IsAlive() ? Centre(_meshRenderer.Bounds) : Vector2.Zero;

    public override bool IsVisible() => _meshRenderer.IsAlive() && _meshRenderer.IsSeen;

    public override void ApplyIntensity()
    {
        EnsureMateirals();
        _color = new Color(
            intensity + dynamicLightColor.R * dynamicIntensity,
            intensity + dynamicLightColor.G * dynamicIntensity,
            intensity + dynamicLightColor.B * dynamicIntensity,
            _color.A);
        WriteLightColor(new Color(MathF.Min(1f, _color.R), MathF.Min(1f, _color.G), MathF.Min(1f, _color.B), MathF.Min(1f, _color.A)));
    }

    /// <summary>
    /// Makes the override materials, once: a copy of every page the skeleton draws, prepared by <see cref="InitMaterial"/>,
    /// unless the skeleton has copies already.
    /// </summary>
    public virtual void EnsureMateirals()
    {
        if (_didCheckForMaterialOverrides || AvatarSpineCustomMaterials.For(_meshRenderer) is not { } copies)
        {
            return;
        }

        if (copies.Copies.Count == 0)
        {
            if (_meshRenderer!.Instructions.Count == 0)
            {
                _meshRenderer.RebuildMesh();
            }

            foreach (var instruction in _meshRenderer.Instructions)
            {
                if (instruction.Material.Page is { } page)
                {
                    Override(copies, page);
                }
            }
        }

        _didCheckForMaterialOverrides = true;
    }

    /// <summary>Switches the lighting on or off; off, the skeleton draws unlit (white light).</summary>
    public void SetEnabled(bool isEnabled)
    {
        Enabled = isEnabled;
        if (!isEnabled)
        {
            _color = Color.White;
            WriteLightColor(Color.White);
        }
    }

    /// <summary>Looks the skeleton up again (a thumbnail built from the object).</summary>
    public void OnCreatedInsideUIItem() => FindSkeleton();

    /// <summary>Gives <paramref name="page"/> a prepared copy unless it has one.</summary>
    protected static void Override(AvatarSpineCustomMaterials copies, RigAtlasPage page)
    {
        if (copies.TryGet(page, out _))
        {
            return;
        }

        var copy = new Material(AvatarSpineUtils.GetOriginalMaterial(page));
        InitMaterial(copy);
        copies.Set(page, copy);
    }

    protected void WriteLightColor(Color color)
    {
        if (AvatarSpineCustomMaterials.For(_meshRenderer) is not { } copies)
        {
            return;
        }

        // Every copy, also those a dressing added after the first light.
        foreach (var material in copies.Copies.Values)
        {
            if (material.IsAlive() && material.Has(_lightColorID))
            {
                material.SetColor(_lightColorID, color);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FindSkeleton();
        if (_meshRenderer is null)
        {
            Log.Error($"{SceneObject.Name}: {GetType().Name} found no skeleton renderer", this);
            return;
        }

        // Lit colours are straight, so the vertex colours are too.
        _meshRenderer.PremultipliedVertexColors = false;
        WatchVisibility(_meshRenderer);
    }

    private void FindSkeleton()
    {
        _skeletonAnimation = GetComponent<RigPlayer>() ?? SceneObject.GetComponentInChildren<RigPlayer>();
        _meshRenderer = GetComponent<RigMeshView>() ?? SceneObject.GetComponentInChildren<RigMeshView>();
    }
}
