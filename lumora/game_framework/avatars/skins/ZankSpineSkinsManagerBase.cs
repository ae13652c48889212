/*
 * Keeps track of what an avatar wears and turns each change into skeleton skins or run-time skins.
 * AddSkin checks that the new skin exists, settles its colours, clears what it replaces, records
 * it and only then draws and tints it; RemoveSkin undoes this and may raise a chain event that
 * puts something else on. Species hooks call back into both, so the records have to be right
 * before each hook runs. Names and put-on order change together, while remembered colours outlive
 * the skins they came from.
 */
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.AvatarMaker;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

/// <summary>
/// The category layer over an avatar's skeleton: at most one skin per category, two colours each remembered per colour
/// category, a default in place of a missing skin, and run-time skins for the categories tinted at run time. Everything
/// species-specific is asked of the virtual operations.
/// </summary>
public abstract class ZankSpineSkinsManagerBase : AvatarSpineMaterialsManager
{
    /// <summary>
    /// Compared with a squared distance, so it stands for a distance of 0.00001.
    /// </summary>
    private const float COLOR_EPSILON = 1e-10f;

    private Dictionary<int, string>? _defaultSkinNamesByCategoryType;
    /// <summary>
    /// Its keys and the entries of _putOnOrder have to stay the same set: GetSkinsData indexes this
    /// dictionary by that list and would throw on a category missing here.
    /// </summary>
    private readonly Dictionary<int, string> _skinNameByCategoryType = new();

    // The worn categories in the order their skins went on. A skin put on later wins a shared page's colours and a
    // shared slot, so the record keeps this order: loaded back, it is drawn the same.
    private readonly List<int> _putOnOrder = new();
    /// <summary>
    /// Keyed by colour category, not by worn category. Entries are not removed with the skin, so
    /// the next colourable skin takes over the old tint.
    /// </summary>
    private readonly Dictionary<int, (Color A, Color B)> _skinColorsByCategoryType = new();
    /// <summary>
    /// This and the material lists are keyed by GetSUTSystemCategoryKey, so categories that return
    /// the same key share one list.
    /// </summary>
    private readonly Dictionary<int, List<RigSkin>> _sutSystemSkins = new();
    private readonly Dictionary<int, List<Material>> _sutSystemMaterials = new();
    private Action<Material>? _sutInitGradientMaterial;
    private Action<Material>? _sutInitSingleColortMaterial;

    public SpineType SpineType { get; set; }

    /// <summary>
    /// Null until EnsureDefaults has run for the first time.
    /// </summary>
    public IReadOnlyDictionary<int, string>? GetDefaultSkinNamesByCategoryType() => _defaultSkinNamesByCategoryType;

    public IReadOnlyDictionary<int, string> GetSkinNameByCategoryType() => _skinNameByCategoryType;

    /// <summary>
    /// Handed to SUTUtils.TryAddSkin when a run-time skin is added.
    /// </summary>
    public virtual HashSet<string>? TryGetExcludedSkins(string skinName) => null;

    /// <summary>
    /// AddSkinHeld uses the rewritten arguments and ignores the result; IsSkinActive relies on true
    /// to know that a second comparison is worthwhile.
    /// </summary>
    public virtual bool TryOverrideAddSkinParameters(ref int categoryType, ref string skinName) => false;

    public abstract SkinMaterialConfig GetMaterialConfig(string skinName, int categoryType, bool isColorable);

    public abstract int GetParentCategory(int categoryType);

    protected abstract Dictionary<int, string> InitDefaultSkinNamesByCategoryType();

    /// <summary>
    /// False means no colours can be read. True with a null skin means the worn name is to be
    /// looked up in the ordinary way.
    /// </summary>
    public abstract bool TryGetSkinInternal(int categoryType, string skinName, out RigSkin? skin);

    public abstract int GetParentColorCategoryType(int categoryType);

    /// <summary>
    /// Called before the category's old skin comes off and before the new name is recorded.
    /// </summary>
    protected abstract void PreRemoveSkinInternal(int categoryType, Action<string>? onRemove);

    protected abstract void RemoveSkinInternal(int categoryType, string skinName);

    /// <summary>
    /// Called only when RemoveSkin is asked for a chain event, once the category is out of the
    /// records. An override may call AddSkin.
    /// </summary>
    protected abstract void RemoveSkinChainEvent(int categoryType);

    /// <summary>
    /// Called during an add, after the new name is recorded, so an override sees the new skin as
    /// worn. It is not called for a plain removal.
    /// </summary>
    protected abstract void PostRemoveSkinInternal(int categoryType, Action<string>? onRemove);

    protected abstract bool TryAddEyesSkinInternal(int categoryType, string skinName, SkinMaterialConfig config, Color colorA, Color colorB, string? previousEyesSkinName);

    public abstract bool ShouldUseSUTSystem(int categoryType);

    public abstract int GetSUTSystemCategoryKey(int categoryType);

    /// <summary>
    /// True means the override has done the tinting, and AddSUTSkin then skips its own.
    /// </summary>
    protected virtual bool TrySUTColorSkinInternal(int categoryType, string skinName, Action<Material> initializer, List<RigSkin> skins, List<Material> materials,
        Color colorA, Color colorB) => false;

    /// <summary>
    /// True ends ColorSkin at once, so an override that returns it must also store the colours.
    /// </summary>
    protected abstract bool TryColorSkinInternal(int categoryType, string skinName, Color colorA, Color colorB);

    /// <summary>
    /// True means a skin whose name is not colourable is saved as white; false keeps the colours
    /// that were read.
    /// </summary>
    protected abstract bool GetSkinsDataColorTest(int categoryType);

    protected virtual void PerformSkinDataMigration(ref SkinData skinData)
    {
    }

    /// <summary>
    /// Returns true only if the requested skin went on. False also covers a skin already worn and
    /// the case where a default was put on instead.
    /// </summary>
    public bool AddSkin(int categoryType, string skinName, Action<string>? onSkinRemoveAction = null, bool isRecursiveCall = false)
    {
        // Adding a skin can call RemoveSkin and AddSkin again, so holds nest. The finally block
        // pairs each hold with a release even after an early return or an exception.
        HoldRefresh();
        try
        {
            return AddSkinHeld(categoryType, skinName, onSkinRemoveAction, isRecursiveCall);
        }
        finally
        {
            ReleaseRefresh();
        }
    }

    public bool RemoveSkin(int categoryType, bool initiateChainEvent, Action<string>? onRemoveAction = null)
    {
        HoldRefresh();
        try
        {
            return RemoveSkinHeld(categoryType, initiateChainEvent, onRemoveAction);
        }
        finally
        {
            ReleaseRefresh();
        }
    }

    private bool AddSkinHeld(int categoryType, string skinName, Action<string>? onSkinRemoveAction, bool isRecursiveCall)
    {
        // Read first, because the old name is gone from the records by the time the eyes hook
        // needs it.
        _skinNameByCategoryType.TryGetValue(categoryType, out var previousEyes);
        TryOverrideAddSkinParameters(ref categoryType, ref skinName);
        var isSut = ShouldUseSUTSystem(categoryType);
        RigSkin? skin = null;
        if (!isSut && !TryGetSkin(skinName, out skin))
        {
            TrovUtils.LogErrorWithInfo($"Skin not found! skinName[{skinName}]", this);
            // An unknown ordinary skin leads to the default even when something is worn, and the
            // call still returns false.
            AddDefaultInstead(categoryType, isRecursiveCall);
            return false;
        }

        // Asking for the worn skin again keeps its place in the put-on order and raises no
        // callbacks.
        if (_skinNameByCategoryType.TryGetValue(categoryType, out var worn) && worn == skinName)
        {
            return false;
        }

        // A run-time skin that cannot be built changes nothing: the old skin stays on under its name.
        if (isSut && !SUTUtils.HasSkin(SUTSpeciesKey(categoryType), SUTUtils.GetSkinNameForSUTSkin(SpineType, skinName), this))
        {
            TrovUtils.LogErrorWithInfo($"Skin not found! (SUT) skinName[{skinName}]!", this);
            if (worn is null)
            {
                AddDefaultInstead(categoryType, isRecursiveCall);
            }

            return false;
        }

        var isColorable = IsColorable(skinName);
        // Done before any removal, since TryGetSkinColor may have to read the worn skin. A pair
        // that is white on both sides counts as untinted and gives way to the default colours;
        // white with red is kept.
        if (!isColorable || !TryGetSkinColor(categoryType, out var colors) || (IsWhite(colors.A) && IsWhite(colors.B)))
        {
            colors = GetDefaultColors(categoryType);
        }

        if (!isSut)
        {
            PrepareToAddSkin();
        }

        // The order matters: the hook and RemoveSkin clear the way, then the new name is recorded,
        // then PostRemoveSkinInternal runs. Were the name recorded later, a person's chain event
        // would find the new bottom missing and put the default one on as well.
        PreRemoveSkinInternal(categoryType, onSkinRemoveAction);
        RemoveSkin(categoryType, false, onSkinRemoveAction);
        _skinNameByCategoryType[categoryType] = skinName;
        MarkPutOnLast(categoryType);
        PostRemoveSkinInternal(categoryType, onSkinRemoveAction);
        var config = GetMaterialConfig(skinName, categoryType, isColorable);
        if (isSut)
        {
            return AddSUTSkin(categoryType, skinName, config, colors, isRecursiveCall);
        }

        // Non-null here: an ordinary skin was found above, and run-time skins have already
        // returned.
        AddSkinImplement(skin!, config.isGradient, config.colorType, SpineType);
        if (CategoryTypeUtils.GetCategoryTypeEyes(SpineType) == categoryType)
        {
            // Eyes are tinted by the hook, not by ColorSkinImplement, as their colour may belong
            // to a second skin such as the pupils.
            TryAddEyesSkinInternal(categoryType, skinName, config, colors.A, colors.B, previousEyes);
        }
        else
        {
            ColorSkinImplement(config.isGradient, config.rotationConfig, skin, colors.A, colors.B);
        }

        if (isColorable)
        {
            _skinColorsByCategoryType[GetParentColorCategoryType(categoryType)] = colors;
        }

        return true;
    }

    /// <summary>
    /// Does nothing for a category that is not worn. A skin without "_Color" in its name is still
    /// tinted, but its pair is not remembered.
    /// </summary>
    public void ColorSkin(int categoryType, Color colorA, Color colorB)
    {
        if (!_skinNameByCategoryType.TryGetValue(categoryType, out var name) || TryColorSkinInternal(categoryType, name, colorA, colorB))
        {
            return;
        }

        var isColorable = IsColorable(name);
        var config = GetMaterialConfig(name, categoryType, isColorable);
        if (ShouldUseSUTSystem(categoryType))
        {
            // Without materials under the key nothing is tinted, yet a colourable skin's pair is
            // still stored below.
            if (_sutSystemMaterials.TryGetValue(GetSUTSystemCategoryKey(categoryType), out var materials))
            {
                SUTColorSkinImplement(config.isGradient, config.rotationConfig, materials, colorA, colorB);
            }
        }
        else if (TryGetSkin(name, out var skin))
        {
            ColorSkinImplement(config.isGradient, config.rotationConfig, skin, colorA, colorB);
        }
        else
        {
            return;
        }

        if (isColorable)
        {
            _skinColorsByCategoryType[GetParentColorCategoryType(categoryType)] = (colorA, colorB);
        }
    }

    private bool RemoveSkinHeld(int categoryType, bool initiateChainEvent, Action<string>? onRemoveAction)
    {
        if (!_skinNameByCategoryType.TryGetValue(categoryType, out var name))
        {
            return false;
        }

        if (ShouldUseSUTSystem(categoryType))
        {
            if (_sutSystemSkins.TryGetValue(GetSUTSystemCategoryKey(categoryType), out var skins))
            {
                SUTRemoveSkinsImplement(skins, true);
            }
        }
        else
        {
            if (!TryGetSkin(name, out var skin))
            {
                return false;
            }

            RemoveSkinImplement(SpineType, skin, true);
            RemoveSkinInternal(categoryType, name);
        }

        // Both records are cleared before the chain event, so that a default put on by it does not
        // find the old skin still worn.
        _skinNameByCategoryType.Remove(categoryType);
        _putOnOrder.Remove(categoryType);
        if (initiateChainEvent)
        {
            RemoveSkinChainEvent(categoryType);
        }

        // The callback comes last, with the removed name, after any skins the chain event has put
        // on.
        onRemoveAction?.Invoke(name);
        return true;
    }

    public void RemoveAllSkins()
    {
        // The keys are copied because RemoveSkin changes the dictionary during the loop. No chain
        // event is raised, or defaults would be put on again while the avatar is being stripped.
        foreach (var category in _skinNameByCategoryType.Keys.ToList())
        {
            RemoveSkin(category, false);
        }
    }

    /// <summary>
    /// Returns false for a null name and while there is no skeleton animation or data; the skin may
    /// be used only after true.
    /// </summary>
    public bool TryGetSkin(string? skinName, out RigSkin skin)
    {
        skin = null!;
        var data = GetSkeletonAnimation()?.Data;
        return skinName is not null && data is not null && data.TryGetSkin(skinName, out skin);
    }

    public bool TryGetSkinName(int categoryType, out string? skinName) => _skinNameByCategoryType.TryGetValue(categoryType, out skinName);

    public bool IsCategoryTypeActive(int categoryType) => _skinNameByCategoryType.ContainsKey(categoryType);

    public bool IsSkinActive(int categoryType, string skinName)
    {
        if (_skinNameByCategoryType.TryGetValue(categoryType, out var worn) && worn == skinName)
        {
            return true;
        }

        // Copies are rewritten as AddSkin would do it, so a horse's hair asked for without its
        // folder is compared under its full name.
        var category = categoryType;
        var name = skinName;
        return TryOverrideAddSkinParameters(ref category, ref name) && _skinNameByCategoryType.TryGetValue(categoryType, out worn) && worn == name;
    }

    /// <summary>
    /// Case matters and the mark may stand anywhere: "Wrap/Wrap_1_Color" is colourable,
    /// "Mouth/Mouth_7" and null are not.
    /// </summary>
    public static bool IsColorable(string? skinName) => skinName?.Contains("_Color", StringComparison.Ordinal) == true;

    public bool IsColorable(int categoryType) => _skinNameByCategoryType.TryGetValue(categoryType, out var name) && IsColorable(name);

    /// <summary>
    /// Looks in three places: the remembered pair, then plain white for run-time skins, then the
    /// colours on the worn skin itself. It returns false, with white, if nothing suitable is worn.
    /// </summary>
    public bool TryGetSkinColor(int categoryType, out (Color A, Color B) colors)
    {
        if (_skinColorsByCategoryType.TryGetValue(GetParentColorCategoryType(categoryType), out colors))
        {
            return true;
        }

        colors = (Color.White, Color.White);
        if (ShouldUseSUTSystem(categoryType))
        {
            return true;
        }

        if (!_skinNameByCategoryType.TryGetValue(categoryType, out var name) || !TryGetSkinInternal(categoryType, name, out var skin))
        {
            return false;
        }

        // Null here means the species named no special skin, so the worn name is looked up.
        if (skin is null && !TryGetSkin(name, out skin))
        {
            return false;
        }

        colors = GetSkinColorImplement(GetMaterialConfig(name, categoryType, IsColorable(name)).isGradient, skin);
        return true;
    }

    public (Color A, Color B) GetDefaultColors(int categoryType) => AvatarSpineDefaultColors.GetDefaultColors(SpineType, categoryType);

    /// <summary>
    /// The category found may differ from the one asked for, as only the parents have to match; the
    /// first match wins. A cat's category 3 has no default, so it gives false, 0 and null.
    /// </summary>
    public bool TryGetDefaultSkin(int categoryType, out int defaultCategoryType, out string? defaultSkinName)
    {
        var parent = GetParentCategory(categoryType);
        foreach (var (category, name) in EnsureDefaults())
        {
            if (GetParentCategory(category) == parent)
            {
                defaultCategoryType = category;
                defaultSkinName = name;
                return true;
            }
        }

        defaultCategoryType = 0;
        defaultSkinName = null;
        return false;
    }

    /// <summary>
    /// Sets alpha to exactly 0 or 1, so an earlier partial alpha is not restored. Because it goes
    /// through ColorSkin, a colourable skin also remembers the new alpha.
    /// </summary>
    public void SkinSetTransparent(int categoryType, bool value)
    {
        if (_skinNameByCategoryType.TryGetValue(categoryType, out var name) && TryGetSkin(name, out _) && TryGetSkinColor(categoryType, out var colors))
        {
            var alpha = value ? 0f : 1f;
            ColorSkin(categoryType, colors.A with { A = alpha }, colors.B with { A = alpha });
        }
    }

    public List<SkinData> GetSkinsData()
    {
        var result = new List<SkinData>();
        foreach (var category in _putOnOrder)
        {
            var name = _skinNameByCategoryType[category];
            // ForceSkinNameForCategoryType accepts an empty name, and such entries are left out of
            // the record.
            if (string.IsNullOrEmpty(name) || !TryGetSkinColor(category, out var colors))
            {
                continue;
            }

            // A baby's "Mouth/Mouth_7" in category 10 is written as white, while its
            // "Body_Shadow/Body_Shadow" in category 2 keeps the colours read.
            if (GetSkinsDataColorTest(category) && !IsColorable(name))
            {
                colors = (Color.White, Color.White);
            }

            result.Add(new SkinData(category, name, colors.A, colors.B));
        }

        return result;
    }

    /// <summary>
    /// Changes only the records and leaves the skeleton alone, for skins that are put on or taken
    /// off by other means. Null forgets the category; a new name for a worn category keeps its
    /// place in the order.
    /// </summary>
    public void ForceSkinNameForCategoryType(int categoryType, string? skinName)
    {
        if (skinName is null)
        {
            _skinNameByCategoryType.Remove(categoryType);
            _putOnOrder.Remove(categoryType);
        }
        else
        {
            _skinNameByCategoryType[categoryType] = skinName;
            if (!_putOnOrder.Contains(categoryType))
            {
                _putOnOrder.Add(categoryType);
            }
        }
    }

    private void MarkPutOnLast(int categoryType)
    {
        // Removing first moves a category that is already listed to the end instead of listing it
        // twice.
        _putOnOrder.Remove(categoryType);
        _putOnOrder.Add(categoryType);
    }

    /// <summary>The species' defaults, built on first need, in the order the species lists them.</summary>
    protected Dictionary<int, string> EnsureDefaults() => _defaultSkinNamesByCategoryType ??= InitDefaultSkinNamesByCategoryType();

    /// <summary>Remembers a pair under the category's colour category.</summary>
    internal void StoreEyesColors(int categoryType, Color colorA, Color colorB) =>
        _skinColorsByCategoryType[GetParentColorCategoryType(categoryType)] = (colorA, colorB);

    protected static bool IsWhite(Color c)
    {
        // Alpha counts too: a fully transparent white differs by 1 and is not white, and a channel
        // at 0.999 gives 0.000001, which is also too far.
        var d = c - Color.White;
        return d.R * d.R + d.G * d.G + d.B * d.B + d.A * d.A < COLOR_EPSILON;
    }

    private string SUTSpeciesKey(int categoryType) => SpineType.GetSpineTypeForClothing(categoryType).ToString();

    private void AddDefaultInstead(int categoryType, bool isRecursiveCall)
    {
        // The flag stops the recursion: if the default is missing as well, the nested AddSkin
        // arrives here with true and gives up.
        if (!isRecursiveCall && TryGetDefaultSkin(categoryType, out var defaultCategory, out var defaultName))
        {
            AddSkin(defaultCategory, defaultName!, null, true);
        }
    }

    /// <summary>The tint key of a person's face glasses.</summary>
    public const int FACE_GLASSES_SUT_KEY = 3;

    private const string RAISED_GLASSES_PREFIX = "Avatar_Spine_Glasses";
    private const string RAISED_GLASSES_SUFFIX = "_Up";

    // The glasses pushed up onto the head are a level person's pose only; anywhere else (the maker, a picture) they are worn down.
    private void DropRaisedGlassesMaterial()
    {
        if (AvatarSpineCustomMaterials.For(GetComponent<RigMeshView>()) is not { } copies)
        {
            return;
        }

        // The original material's name is tested, not the copy's. "Avatar_Spine_Glasses_2_Up"
        // would match and "Avatar_Spine_Glasses_2" would not; only the first match is removed.
        var raised = copies.Copies.Keys.FirstOrDefault(page => AvatarSpineUtils.GetOriginalMaterial(page).Name is var name &&
            name.StartsWith(RAISED_GLASSES_PREFIX, StringComparison.Ordinal) && name.EndsWith(RAISED_GLASSES_SUFFIX, StringComparison.Ordinal));
        if (raised is not null)
        {
            copies.Remove(raised);
        }
    }

    private bool AddSUTSkin(int categoryType, string skinName, SkinMaterialConfig config, (Color A, Color B) colors, bool isRecursiveCall)
    {
        // Created once per manager and reused for later skins.
        _sutInitGradientMaterial ??= m => SUTInitMaterial(m, true);
        _sutInitSingleColortMaterial ??= m => SUTInitMaterial(m, false);
        var key = GetSUTSystemCategoryKey(categoryType);
        // The same list instances stay in the dictionaries and go to TryAddSkin, so ColorSkin and
        // RemoveSkin can find them later by key.
        if (!_sutSystemSkins.TryGetValue(key, out var skins))
        {
            _sutSystemSkins[key] = skins = new List<RigSkin>();
        }

        if (!_sutSystemMaterials.TryGetValue(key, out var materials))
        {
            _sutSystemMaterials[key] = materials = new List<Material>();
        }

        var initializer = config.isGradient ? _sutInitGradientMaterial : _sutInitSingleColortMaterial;
        var itemKey = SUTUtils.GetSkinNameForSUTSkin(SpineType, skinName);
        if (!SUTUtils.TryAddSkin(SUTSpeciesKey(categoryType), itemKey, this, initializer, skins, materials, true, TryGetExcludedSkins(skinName)) &&
            !isRecursiveCall)
        {
            TrovUtils.LogErrorWithInfo($"Skin not found! (SUT) skinName[{skinName}]!", this);
            AddDefaultInstead(categoryType, false);
            return false;
        }

        // Only applies when the avatar has a parent without a LevelCharacter; with no parent,
        // nothing is dropped.
        if (key == FACE_GLASSES_SUT_KEY && Transform.Parent is { } parent && parent.SceneObject.GetComponent<LevelCharacter>() is null)
        {
            DropRaisedGlassesMaterial();
        }

        foreach (var material in materials)
        {
            WembSpriteUtils.TrovSpriteColorEnableProperKeyword(material, config.colorType);
        }

        // The species may tint in its own way; otherwise the materials under the key get the pair
        // chosen in AddSkinHeld.
        if (!TrySUTColorSkinInternal(categoryType, skinName, initializer, skins, materials, colors.A, colors.B))
        {
            SUTColorSkinImplement(config.isGradient, config.rotationConfig, materials, colors.A, colors.B);
        }

        return true;
    }
}
