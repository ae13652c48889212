/*
 * Restores an avatar from its stored record and hands its current state back for saving. Init
 * stores the identifier and runs InitImplement before SetInitialSkins reads the record, since the
 * lookup uses that identifier. A record with skins goes through LoadSkins; one without skins, or
 * no record at all, puts on the defaults from EnsureDefaults. Subclasses supply the required
 * categories and can override where data is read and written.
 */
using Engine;

namespace Trov.Avatars;

/// <summary>One avatar's skins: loads its record, puts the saved skins on, fills required categories with defaults, and saves.</summary>
public abstract class AvatarSpineSkinsManagerBase : ZankSpineSkinsManagerBase
{
    private int _avatarID;
    private AvatarSpineConfig? _config;

    public AvatarSizeType SizeType { get; set; }

    /// <summary>Drawn inside a UI mask; pets' eyes then use the interface's stencil reference.</summary>
    public bool IsMaskedInUI { get; set; }

    public int AvatarID => _avatarID;

    /// <summary>An identifier was given: avatar 0, the first one made in the maker, is an avatar too.</summary>
    public bool HasAvatarID { get; private set; }

    public abstract HashSet<int> GetRequiredCategoryTypes();

    /// <summary>
    /// Called for each saved skin after its migration and before it is added and coloured.
    /// </summary>
    protected virtual void OnLoadInitialSkin(SkinData skinData)
    {
    }

    public virtual bool TryGetAvatarSpineData(out AvatarSpineData? data) => AvatarSpineDataManager.TryLoadAvatarSpineData(_avatarID, out data);

    public virtual SpineType GetDefaultSpineType() => SpineType.Character;

    public virtual void SaveData()
    {
        // With no species set nothing is written, so a record that failed to load as
        // SpineType.None is not overwritten from here.
        if (SpineType != SpineType.None)
        {
            SaveDataImplement(_avatarID, GetSkinsData(), SizeType, GetConfig(), SpineType);
        }
    }

    protected virtual void SaveDataImplement(int id, List<SkinData> skinsData, AvatarSizeType sizeType, AvatarSpineConfig? config, SpineType spineType) =>
        AvatarSpineDataManager.SaveCharacter(id, skinsData, sizeType, config, spineType);

    /// <summary>
    /// Null until SetInitialSkins has taken the record's config or created one.
    /// </summary>
    public virtual AvatarSpineConfig? GetConfig() => _config;

    public virtual float GetSizeScaleFactor() => SizeType.GetScaleFactor(SpineType, null);

    public void Init(int avatarID)
    {
        InitIdentity(avatarID);
        SetInitialSkins();
    }

    /// <summary>Takes the identifier and prepares the materials, putting no skin on: for skeletons whose skins come from elsewhere.</summary>
    protected void InitIdentity(int avatarID)
    {
        _avatarID = avatarID;
        HasAvatarID = true;
        InitImplement();
    }

    public void SetInitialSkins()
    {
        if (TryGetAvatarSpineData(out var data) && data is not null)
        {
            _config = data.Config;
            SpineType = data.SpineType;
            if (SpineType == SpineType.None)
            {
                // Returns before size and skins are touched, so the avatar stays undressed.
                Log.Error("SpineType is None!", this);
                return;
            }

            SizeType = data.SizeType;
            if (data.SkinsData.Count > 0)
            {
                LoadSkins(data.SkinsData);
                return;
            }

            EnsureDefaults();
        }
        else
        {
            EnsureDefaults();
            _config = new AvatarSpineConfig { isDisplayInPhone = true };
            SpineType = GetDefaultSpineType();
            // Only Character gets a size here; a subclass defaulting to Cat, for example, ends
            // with None.
            SizeType = SpineType == SpineType.Character ? AvatarSizeType.Big : AvatarSizeType.None;
        }

        // Iterates a copy, so the loop holds even if AddSkin changes the collection. Unlike
        // LoadSkins, it adds every default, required or not.
        foreach (var (category, name) in EnsureDefaults().ToList())
        {
            AddSkin(category, name);
        }
    }

    public AvatarSpineData GetSpineData() =>
        new(_avatarID, GetSkinsData(), SizeType, _config, SpineType, AvatarSpineDataManager.CurrentBuildNumber());

    public void SetSizeType(AvatarSizeType sizeType) => SizeType = sizeType;

    private void LoadSkins(List<SkinData> skins)
    {
        var required = GetRequiredCategoryTypes();
        var loaded = new HashSet<int>();
        for (var i = 0; i < skins.Count; i++)
        {
            var skin = skins[i];
            // Migration may replace the entry, so the result is written back to the record's own
            // list before use.
            PerformSkinDataMigration(ref skin);
            skins[i] = skin;
            OnLoadInitialSkin(skin);
            AddSkin(skin.CategoryType, skin.SkinName);
            if (required.Contains(skin.CategoryType))
            {
                // Required categories are forced opaque: a saved alpha of 0 becomes 1, while
                // optional ones keep theirs.
                skin.ColorA = skin.ColorA with { A = 1f };
                skin.ColorB = skin.ColorB with { A = 1f };
            }

            ColorSkin(skin.CategoryType, skin.ColorA, skin.ColorB);
            loaded.Add(skin.CategoryType);
        }

        foreach (var (category, name) in EnsureDefaults().ToList())
        {
            // Fills only required gaps: with 1 and 2 saved and 1 and 3 required, just the default
            // for 3 is added.
            if (required.Contains(category) && !loaded.Contains(category))
            {
                AddSkin(category, name);
            }
        }
    }
}
