using System.Text.RegularExpressions;
using Engine;
using Engine.Rendering;
using KelmCore;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A garment with two looks the wearer switches by an animation (a hood up or down): each look offers its own list,
/// the switching animation's "Add_Skin" flips the look and rebuilds the garment's skin from the textures of the new
/// look, and the look is saved with the level.
/// </summary>
public abstract partial class LevelCASpecialClothingSpineSkinHandler : LevelCACharacterWornClothingSpineSkinHandlerBase, IHasPersistentData
{
    public const string PD_KEY = "LevelCASpecialClothingSpineSkinHandler";

    private string _skinNamePath = string.Empty;
    private ZankSpineSkinsManagerBase? _spineSkinManager;
    private bool _isSecondState;

    public bool IsSecondState => _isSecondState;

    /// <summary>The wearer's category the garment's skin is worn in.</summary>
    public abstract int GetSpecialCategoryType();

    /// <summary>What marks a texture of the second look.</summary>
    public abstract string GetTextureSurffix();

    /// <summary>The pieces that have a texture per look.</summary>
    public abstract string[] GetSwitchableTextures();

    protected abstract List<LevelCAConfig> FirstConfigGroup { get; }

    protected abstract List<LevelCAConfig> SecondConfigGroup { get; }

    public override List<LevelCAConfig> GetAnimations() => _isSecondState ? SecondConfigGroup : FirstConfigGroup;

    /// <summary>
    /// The key the look is saved under: garments worn together share one holder, so each keeps its own by the category
    /// it is worn in.
    /// </summary>
    public string GetPersistentDataKey() => PD_KEY + "_" + GetSpecialCategoryType().ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSecondState }, GetPersistentDataKey());
        return data;
    }

    /// <summary>The saved look under the garment's own key; a save from before the keys were split keeps it under the shared one.</summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if ((PDUtils.TryGetData<BoolPD>(allData, out var record, false, GetPersistentDataKey()) || PDUtils.TryGetData(allData, out record, true, PD_KEY))
            && record is not null)
        {
            _isSecondState = record.value;

            // Before its first frame the garment has no skins manager yet; its start builds the look then.
            if (_spineSkinManager is not null)
            {
                UpdateTexture();
            }
        }
    }

    /// <summary>Flips the look, rebuilds it, and tells an open menu quietly that the other look's list is offered now.</summary>
    public void ToggleSkin(ICATarget target)
    {
        _isSecondState = !_isSecondState;
        UpdateTexture();
        CATargetEvents.RaiseUpdateCAList(target, true, true);
    }

    /// <summary>Finds the wearer's skins manager and the key of the garment's textures.</summary>
    public void InitSkin()
    {
        var spineType = GetSpineType();
        var skinName = GetSkinName();
        switch (spineType)
        {
            case SpineType.Character:
                var parts = skinName.Split('/');
                _skinNamePath = parts.Length > 1 ? parts[0] + "_" + parts[^1] : skinName;
                _spineSkinManager = Transform.Parent?.SceneObject.GetComponentInChildren<CharacterSpineSkinsManager>(true);
                break;
            case SpineType.Toddler:
                // Filed under the name after its category, as the skins manager builds it.
                _skinNamePath = SUTUtils.GetSkinNameForSUTSkin(spineType, skinName);
                _spineSkinManager = Transform.Parent?.SceneObject.GetComponentInChildren<ToddlerSpineSkinsManager>(true);
                break;
        }

        if (_spineSkinManager is null)
        {
            Trov.TrovUtils.LogErrorWithInfo("SpineSkinManager not found!", this);
        }
    }

    /// <summary>
    /// Takes the garment's skin off and puts it back built from the textures of the current look. Without its textures
    /// the garment could not be put back, so it stays on as it is.
    /// </summary>
    public void UpdateTexture()
    {
        if (!SUTUtils.TryGetTextures(GetSpineType().ToString(), _skinNamePath, out _))
        {
            Trov.TrovUtils.LogErrorWithInfo("Textures not found!", this);
            return;
        }

        if (_spineSkinManager?.RemoveSkin(GetSpecialCategoryType(), true, OnSkinRemoved) != true)
        {
            Trov.TrovUtils.LogErrorWithInfo("Skin wasn't removed!", this);
        }
    }

    /// <summary>
    /// The textures of the current look, in the set's order: a variant of a switchable piece only for its own look,
    /// every other texture always.
    /// </summary>
    public static List<Texture2D> GetTexturesForState(IReadOnlyList<Texture2D> textures, string[] pieces, string suffix, bool isSecondState)
    {
        var kept = new List<Texture2D>();
        foreach (var texture in textures)
        {
            if (IsVariantForOtherState(texture.Name, pieces, suffix, isSecondState))
            {
                continue;
            }

            kept.Add(texture);
        }

        return kept;
    }

    protected override void OnFirstAnimationEvent(ICATarget target, string eventName)
    {
        if (eventName == ADD_SKIN_EVENT)
        {
            ToggleSkin(target);
            return;
        }

        base.OnFirstAnimationEvent(target, eventName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitSkin();
        UpdateTexture();
    }

    private void OnSkinRemoved(string removedSkinName)
    {
        var speciesKey = GetSpineType().ToString();
        if (!SUTUtils.TryGetTextures(speciesKey, _skinNamePath, out var all))
        {
            Trov.TrovUtils.LogErrorWithInfo("Textures not found!", this);
            return;
        }

        // The skin is built from the current look's textures; the full set goes back so the next rebuild starts from it.
        SUTUtils.SetTextures(speciesKey, _skinNamePath, GetTexturesForState(all, GetSwitchableTextures(), GetTextureSurffix(), _isSecondState));
        _spineSkinManager?.AddSkin(GetSpecialCategoryType(), removedSkinName);
        SUTUtils.SetTextures(speciesKey, _skinNamePath, all);
    }

    private static bool IsVariantForOtherState(string name, string[] pieces, string suffix, bool isSecondState)
    {
        var hasSuffix = name.Contains(suffix, StringComparison.Ordinal);
        var comparison = name;
        foreach (var piece in pieces)
        {
            if (!name.StartsWith(piece, StringComparison.Ordinal))
            {
                continue;
            }

            if (hasSuffix)
            {
                comparison = name.Replace(suffix, string.Empty, StringComparison.Ordinal);
            }

            comparison = TrailingNumber().Replace(comparison, string.Empty, 1);
            if (comparison == piece)
            {
                return hasSuffix != isSecondState;
            }
        }

        return false;
    }

    [GeneratedRegex(@"_\d+$")]
    private static partial Regex TrailingNumber();
}
