using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

/// <summary>
/// Keeps one combined skin on an avatar's skeleton, adds and takes off its part skins, gives every page material a part
/// uses a copy of the avatar's own (single colour or gradient), paints the copies and sets their stencil values.
/// </summary>
public abstract class AvatarSpineMaterialsManager : Component
{
    public const string COMBINED_SKIN_NAME = "DefaultSkin";
    public const string MIDDLE = "_Middle";
    public const string SMOOTHNESS = "_Smoothness";
    public const string ANGLE_SIN = "_AngleSin";
    public const string SINGLE_COLOR = "_SingleColor";
    public const string TOP_COLOR = "_TopColor";
    public const string BOTTOM_COLOR = "_BottomColor";

    private static readonly int s_singleColorId = TrovConstants.ShaderIDs.SINGLE_COLOR;
    private static readonly int s_topColorId = TrovConstants.ShaderIDs.TOP_COLOR;
    private static readonly int s_bottomColorId = TrovConstants.ShaderIDs.BOTTOM_COLOR;
    private static readonly int s_middleId = Shaders.PropertyKey(MIDDLE);
    private static readonly int s_smoothnessId = Shaders.PropertyKey(SMOOTHNESS);
    private static readonly int s_angleSinId = Shaders.PropertyKey(ANGLE_SIN);

    // The parts worn now, so that taking one off keeps what another still uses.
    private readonly List<RigSkin> _wornParts = new();
    private RigPlayer? _skeletonAnimation;
    private RigSkin? _skin;
    private Material[] _materialsBeforeAddSkin = [];
    private Shader? _singleColorShader;
    private Shader? _gradientShader;
    private bool _isMaskedInLevel;
    private bool _isVisibleInsideMaskInLevel;
    private AvatarSpineCustomMaterials? _customMaterials;
    private int _refreshHolds;
    private bool _isRefreshPending;

    /// <summary>The renderer's copies by original page.</summary>
    public AvatarSpineCustomMaterials? CustomMaterials => _customMaterials;

    /// <summary>The combined skin the skeleton wears.</summary>
    public RigSkin? CombinedSkin => _skin;

    public IReadOnlyList<RigSkin> WornParts => _wornParts;

    public RigPlayer? GetSkeletonAnimation() => _skeletonAnimation;

    public void EnsureSpine()
    {
        if (_skin is not null)
        {
            return;
        }

        _skeletonAnimation = SceneObject.GetComponent<RigPlayer>();
        if (_skeletonAnimation?.Rig is null)
        {
            Log.Error("AvatarSpineMaterialsManager: no skeleton on the object", this);
            return;
        }

        AvatarSpinePartPages.Ensure(_skeletonAnimation.Data);
        _skin = new RigSkin(COMBINED_SKIN_NAME);
        _skeletonAnimation.Rig.SetSkin(_skin);
        var view = SceneObject.GetComponent<RigMeshView>();
        if (view is not null)
        {
            view.PremultipliedVertexColors = false;
            _customMaterials = AvatarSpineCustomMaterials.For(view);
        }
    }

    public void InitImplement()
    {
        EnsureSpine();
        _singleColorShader = Shaders.Get(GameShaders.SKELETON_SINGLE_COLOR);
        _gradientShader = Shaders.Get(GameShaders.SKELETON_GRADIENT);
    }

    public void PrepareToAddSkin() => _materialsBeforeAddSkin = AvatarSpineUtils.GetCustomMaterials(_customMaterials);

    public void AddSkinImplement(RigSkin skin, bool isGradient, WembSpriteColorType colorType, SpineType spineType)
    {
        if (_skin is null)
        {
            return;
        }

        _skin.Merge(skin);
        if (!_wornParts.Contains(skin))
        {
            _wornParts.Add(skin);
        }

        RefreshSkeletonAnimation();
        CreateCustomMaterialsIfNeeded(AvatarSpineUtils.GetSkinPages(skin), isGradient, colorType, spineType);
        var dropped = ListPool<Material>.Get();
        foreach (var material in _materialsBeforeAddSkin)
        {
            if (_customMaterials is null || !_customMaterials.Copies.Values.Contains(material))
            {
                dropped.Add(material);
            }
        }

        _materialsBeforeAddSkin = [];
        AvatarSpineUtils.SetMaterialsUnused(_customMaterials, false, [], dropped, spineType);
        ListPool<Material>.Release(dropped);
    }

    public static List<RigAtlasPage> GetOriginalSkinMaterials(RigSkin? skin) => AvatarSpineUtils.GetSkinPages(skin);

    /// <summary>Makes a copy for every page not copied yet; a page shared with a worn part keeps that part's copy and colours.</summary>
    public void CreateCustomMaterialsIfNeeded(IReadOnlyList<RigAtlasPage> pages, bool isGradient, WembSpriteColorType colorType, SpineType spineType)
    {
        if (_customMaterials is null)
        {
            return;
        }

        foreach (var page in pages)
        {
            if (_customMaterials.TryGet(page, out _))
            {
                continue;
            }

            var copy = new Material(AvatarSpineUtils.GetOriginalMaterial(page));
            var shader = isGradient ? _gradientShader : _singleColorShader;
            if (shader is not null)
            {
                copy.Shader = shader;
            }

            WembSpriteUtils.TrovSpriteColorEnableProperKeyword(copy, colorType);
            _customMaterials.Set(page, copy);
            if (_isMaskedInLevel)
            {
                SetMaskedInLevel(true, _isVisibleInsideMaskInLevel);
            }
            else
            {
                AvatarSpineUtils.SetStencil(copy, 0f, AvatarSpineUtils.STENCIL_COMPARE_ALWAYS, AvatarSpineUtils.STENCIL_OP_KEEP);
            }

            AvatarSpineUtils.SetOriginalTextureToCustomMaterial(copy, spineType);
            _customMaterials.Sync(page);
        }
    }

    /// <summary>Refreshes the skeleton and rebuilds its mesh now, or once when the last hold is released.</summary>
    public void RefreshSkeletonAnimation()
    {
        if (_refreshHolds > 0)
        {
            _isRefreshPending = true;
            return;
        }

        if (_skeletonAnimation.IsAlive() && _skeletonAnimation.Rig is not null)
        {
            _skeletonAnimation.Refresh();
        }
    }

    /// <summary>
    /// Holds refreshes until the matching <see cref="ReleaseRefresh"/>. A refresh reads only the worn skins and the
    /// animation state, so the one refresh at the end of a change leaves the skeleton as refreshing after every step
    /// would: a wear that takes off, puts back a default and puts on rebuilds the mesh once instead of four times.
    /// </summary>
    public void HoldRefresh() => _refreshHolds++;

    public void ReleaseRefresh()
    {
        if (_refreshHolds == 0 || --_refreshHolds > 0 || !_isRefreshPending)
        {
            return;
        }

        _isRefreshPending = false;
        RefreshSkeletonAnimation();
    }

    /// <summary>
    /// Takes a part off. A bone, constraint or page copy that another worn part also uses stays, so the other part keeps
    /// its bones and its colours.
    /// </summary>
    public void RemoveSkinImplement(SpineType spineType, RigSkin skin, bool refreshSkeletonAnimation)
    {
        if (_skin is null)
        {
            return;
        }

        _wornParts.Remove(skin);
        RemoveBonesAndConstraintsOf(skin);
        RemoveAttachmentsOf(skin);
        if (refreshSkeletonAnimation)
        {
            RefreshSkeletonAnimation();
        }

        var unused = GetOriginalSkinMaterials(skin);
        unused.RemoveAll(page => _wornParts.Exists(p => AvatarSpineUtils.GetSkinPages(p).Contains(page)));
        AvatarSpineUtils.SetMaterialsUnused(_customMaterials, true, unused, [], spineType);
    }

    /// <summary>
    /// Takes run-time skins off the combined skin, with their bones and constraints unless another worn part still uses
    /// them; their materials stay with their run-time lists.
    /// </summary>
    public void SUTRemoveSkinsImplement(IReadOnlyList<RigSkin> skins, bool refreshSkeletonAnimation)
    {
        if (_skin is null)
        {
            return;
        }

        var removed = skins.ToList();
        foreach (var skin in removed)
        {
            _wornParts.Remove(skin);
        }

        foreach (var skin in removed)
        {
            RemoveBonesAndConstraintsOf(skin);
            RemoveAttachmentsOf(skin);
        }

        if (refreshSkeletonAnimation)
        {
            RefreshSkeletonAnimation();
        }
    }

    private void RemoveBonesAndConstraintsOf(RigSkin skin)
    {
        foreach (var bone in skin.Bones)
        {
            if (!_wornParts.Exists(p => p.Bones.Contains(bone)))
            {
                _skin!.RemoveBone(bone);
            }
        }

        foreach (var constraint in skin.Constraints)
        {
            if (!_wornParts.Exists(p => p.Constraints.Contains(constraint)))
            {
                _skin!.RemoveConstraint(constraint);
            }
        }
    }

    // Only what this part put there: another part may have filled the same slot and name since.
    private void RemoveAttachmentsOf(RigSkin skin)
    {
        foreach (var entry in skin.Attachments)
        {
            if (_skin!.TryGetAttachment(entry.SlotIndex, entry.Name, out var worn) && ReferenceEquals(worn, entry.Attachment))
            {
                _skin.Remove(entry.SlotIndex, entry.Name);
            }
        }
    }

    /// <summary>Remembers a run-time skin as worn, so removals of other parts keep its pages.</summary>
    public void SUTMarkWorn(RigSkin skin)
    {
        if (!_wornParts.Contains(skin))
        {
            _wornParts.Add(skin);
        }
    }

    public void SUTInitMaterial(Material material, bool isGradient)
    {
        var shader = isGradient ? _gradientShader : _singleColorShader;
        if (shader is not null)
        {
            material.Shader = shader;
        }

        AvatarSpineUtils.SetStencil(material, 0f, AvatarSpineUtils.STENCIL_COMPARE_ALWAYS, AvatarSpineUtils.STENCIL_OP_KEEP);
    }

    public void ColorSkinImplement(bool isGradient, AvatarSpineRotationConfig? rotationConfig, RigSkin? skin, Color colorA, Color colorB)
    {
        if (_customMaterials is null)
        {
            return;
        }

        foreach (var page in GetOriginalSkinMaterials(skin))
        {
            if (_customMaterials.TryGet(page, out var copy))
            {
                ColorMaterial(copy, isGradient, rotationConfig, colorA, colorB);
            }
        }
    }

    public static void SUTColorSkinImplement(bool isGradient, AvatarSpineRotationConfig? rotationConfig, IReadOnlyList<Material> materials, Color colorA, Color colorB)
    {
        foreach (var material in materials)
        {
            ColorMaterial(material, isGradient, rotationConfig, colorA, colorB);
        }
    }

    public static void ColorMaterial(Material material, bool isGradient, AvatarSpineRotationConfig? rotationConfig, Color colorA, Color colorB)
    {
        material.SetKeyword(GameShaders.USE_ROTATION, false);
        material.SetFloat(s_middleId, -0.075f);
        material.SetFloat(s_smoothnessId, 4f);
        material.SetFloat(s_angleSinId, 0f);
        if (!isGradient)
        {
            material.SetColor(s_singleColorId, colorA);
            return;
        }

        material.SetColor(s_topColorId, colorA);
        material.SetColor(s_bottomColorId, colorB);
        if (rotationConfig is { useRotation: true })
        {
            material.SetKeyword(GameShaders.USE_ROTATION, true);
            material.SetFloat(s_middleId, rotationConfig.middle);
            material.SetFloat(s_smoothnessId, rotationConfig.smooothness);
            var flip = rotationConfig.alternateDirection && material.Name.Contains("_R_", StringComparison.Ordinal);
            material.SetFloat(s_angleSinId, flip ? -rotationConfig.angleSin : rotationConfig.angleSin);
        }
    }

    /// <summary>The colours a skin is drawn with; the last copy read wins; white and white without a skin.</summary>
    public (Color A, Color B) GetSkinColorImplement(bool isGradient, RigSkin? skin)
    {
        var colors = (Color.White, Color.White);
        if (_customMaterials is null)
        {
            return colors;
        }

        foreach (var page in GetOriginalSkinMaterials(skin))
        {
            if (_customMaterials.TryGet(page, out var copy))
            {
                colors = isGradient
                    ? (copy.GetColor(s_topColorId), copy.GetColor(s_bottomColorId))
                    : (copy.GetColor(s_singleColorId), copy.GetColor(s_singleColorId));
            }
        }

        return colors;
    }

    public bool IsMaskedInLevel => _isMaskedInLevel;

    public void SetMaskedInLevel(bool value, bool isVisibleInsideMask)
    {
        _isMaskedInLevel = value;
        _isVisibleInsideMaskInLevel = isVisibleInsideMask;
        var compare = !value ? AvatarSpineUtils.STENCIL_COMPARE_ALWAYS
            : isVisibleInsideMask ? AvatarSpineUtils.STENCIL_COMPARE_EQUAL : AvatarSpineUtils.STENCIL_COMPARE_NOT_EQUAL;
        foreach (var copy in AvatarSpineUtils.GetCustomMaterials(_customMaterials))
        {
            AvatarSpineUtils.SetStencil(copy, value ? 1f : 0f, compare, AvatarSpineUtils.STENCIL_OP_KEEP);
        }
    }

    public void ResetCurrentMaterialsStencilValues()
    {
        foreach (var copy in AvatarSpineUtils.GetCustomMaterials(_customMaterials))
        {
            AvatarSpineUtils.SetStencil(copy, 0f, AvatarSpineUtils.STENCIL_COMPARE_ALWAYS, AvatarSpineUtils.STENCIL_OP_KEEP);
        }
    }

    /// <summary>Clips the avatar to its phone contact's slot; each slot of the list gets its own reference.</summary>
    public void SetMaskedInPhone(int stencilRefBuffer)
    {
        var slot = Transform.Parent?.Parent;
        var r = AvatarSpineUtils.GetPhoneStencilRef(stencilRefBuffer, slot?.GetSiblingIndex() ?? 0);
        foreach (var copy in AvatarSpineUtils.GetCustomMaterials(_customMaterials))
        {
            var current = copy.GetFloat(Shaders.STENCIL_REF);
            if (current == 0f)
            {
                AvatarSpineUtils.SetStencil(copy, r, AvatarSpineUtils.STENCIL_COMPARE_EQUAL, AvatarSpineUtils.STENCIL_OP_KEEP);
            }
            else if (current == 1f)
            {
                copy.SetFloat(Shaders.STENCIL_COMPARE, AvatarSpineUtils.STENCIL_COMPARE_LESS_EQUAL);
            }
            else
            {
                if (copy.GetFloat(Shaders.STENCIL_OPERATION) == AvatarSpineUtils.STENCIL_OP_REPLACE)
                {
                    copy.SetFloat(Shaders.STENCIL_READ_MASK, r);
                }

                copy.SetFloat(Shaders.STENCIL_COMPARE, AvatarSpineUtils.STENCIL_COMPARE_EQUAL);
            }
        }
    }
}
