using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Level;
using Trov.LightSystem;
using Trov.Shapes;

namespace Trov.ContextualAnimation;

/// <summary>
/// Draws a held thing as part of its holder's skeleton: while the skin is on, skins built from the thing's textures join the
/// holder's current skin and the thing's own renderers are hidden; letting go takes off exactly those skins and shows the
/// thing again. The owning handler decides when to call it.
/// </summary>
public sealed class LevelCAWithSkinHelper : Component
{
    private readonly List<RigSkin> _addedSkins = new();
    private Action<Material>? _sutInitSingleColortMaterial;
    private ILevelAvatar? _currentHolder;
    private LevelItem? _levelItem;
    private List<Drawable> _renderers = new();
    private bool _isInteractable;
    private HashSet<string>? _excludedSkins;
    private string _skinName = string.Empty;
    private bool _isSkinOn;

    public bool IsSkinOn => _isSkinOn;

    public string SkinName => _skinName;

    public ILevelAvatar? CurrentHolder => _currentHolder;

    /// <summary>The skins the last build put into the holder's current skin.</summary>
    public IReadOnlyList<RigSkin> AddedSkins => _addedSkins;

    public void Init(LevelItem? levelItem, List<Drawable>? renderersToHide, bool isItemInetractable, string? skinName)
    {
        _levelItem = levelItem;
        _renderers = renderersToHide ?? new List<Drawable>();
        _isInteractable = isItemInetractable;
        _skinName = skinName ?? string.Empty;
    }

    /// <summary>Texture names the next build skips; null skips none.</summary>
    public void SetExcludedSkins(HashSet<string>? excludedSkins) => _excludedSkins = excludedSkins;

    public void OnAddedToTarget(ICATarget target)
    {
        if (target is not ILevelAvatar avatar)
        {
            return;
        }

        _currentHolder = avatar;
        _sutInitSingleColortMaterial ??= InitStraightAlphaMaterial;

        // The thing hides even when nothing can be built, so it never shows twice.
        if (!_isSkinOn)
        {
            avatar.GetSkeletonAnimation()?.GetComponent<LitBase>()?.RefreshAppearance();
            _isSkinOn = true;
            Hide(_levelItem);
        }

        if (avatar.GetSkinsManager() is not { } manager)
        {
            return;
        }

        SUTUtils.TryAddSkin(manager.SpineType.ToString(), _skinName, manager, _sutInitSingleColortMaterial, _addedSkins, new List<Material>(), true, _excludedSkins);
    }

    /// <summary>Strips the skins this helper added; the thing stays hidden until <see cref="RemoveSkinAndShowItem"/>.</summary>
    public void OnRemovedFromTarget(ICATarget target)
    {
        if (target is not ILevelAvatar avatar)
        {
            return;
        }

        RemoveAddedSkins(avatar, _addedSkins);
    }

    public void RemoveSkinAndShowItem(RigSkin? skin, LevelItem? levelItem)
    {
        if (!_isSkinOn || _currentHolder is null)
        {
            return;
        }

        if (skin is not null && _currentHolder.GetSkinsManager() is { } manager)
        {
            manager.RemoveSkinImplement(manager.SpineType, skin, false);
        }

        _isSkinOn = false;
        Show(levelItem);
    }

    /// <summary>Lets the item be touched again; shaped as the animation-end hook so a handler can call it from there.</summary>
    public void SetInteractable(ICATarget? target, LevelCAConfig? config)
    {
        if (!_levelItem.IsAlive())
        {
            return;
        }

        if (_levelItem!.GetComponent<CShape>() is { } shape)
        {
            shape.Enabled = true;
        }

        _levelItem.Enabled = true;
    }

    /// <summary>Takes the run-time skins back off the avatar, empties the list and shows the rest of the skeleton at once.</summary>
    public static void RemoveAddedSkins(ILevelAvatar avatar, List<RigSkin> addedSkins)
    {
        var manager = avatar.GetSkinsManager();
        if (manager is not null && addedSkins.Count > 0)
        {
            manager.SUTRemoveSkinsImplement(addedSkins, false);
        }

        addedSkins.Clear();
        if (manager is not null)
        {
            manager.RefreshSkeletonAnimation();
        }
        else
        {
            avatar.GetSkeletonAnimation()?.Refresh();
        }
    }

    /// <summary>Readies a cloned run-time skin material: its textures come unmultiplied, and a held thing is never masked in a level.</summary>
    public static void InitStraightAlphaMaterial(Material material)
    {
        material.SetInt("_StraightAlphaInput", 1);
        material.SetKeyword(GameShaders.STRAIGHT_ALPHA_INPUT, true);
        if (Shaders.Get(GameShaders.SKELETON_SINGLE_COLOR) is { } shader)
        {
            material.Shader = shader;
        }

        AvatarSpineUtils.SetStencil(material, 0f, AvatarSpineUtils.STENCIL_COMPARE_ALWAYS, AvatarSpineUtils.STENCIL_OP_KEEP);
    }

    private void Hide(LevelItem? item)
    {
        if (item.IsAlive())
        {
            item!.Enabled = _isInteractable;
        }

        SetRenderersEnabled(false);
    }

    private void Show(LevelItem? item)
    {
        if (item.IsAlive())
        {
            item!.Enabled = true;
        }

        SetRenderersEnabled(true);
    }

    private void SetRenderersEnabled(bool enabled)
    {
        foreach (var renderer in _renderers)
        {
            if (renderer.IsAlive())
            {
                renderer.Enabled = enabled;
            }
        }
    }
}
