using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.LevelMaker.Customization.Config;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.World;

namespace Trov.LevelMaker.Customization;

/// <summary>
/// One customizable part of a piece of furniture or of the room: it knows the part's options, draws a chosen colour or
/// tile, keeps the choice in its saved record and restores it. Of a colour and a tile, the later choice wins.
/// </summary>
public abstract class LevelMakerCustomizationHandlerBase : Component, IHasPersistentData, ILevelSpawnDuringGameplay, IMultiplayer_IgnoreInputEvents
{
    public enum SetType
    {
        None = 0,
        Texture = 1,
        Color = 2,
        Sprite = 3,
    }

    public const string PD_KEY = nameof(LevelMakerCustomizationPD);

    // Below this a colour's squared length counts as no colour at all.
    private const float ZERO_COLOR_EPSILON = 1e-10f;

    public string _configName = string.Empty;

    /// <summary>Applied while nothing was chosen; alpha 0 means none.</summary>
    public Color _defaultColor = Color.Clear;

    /// <summary>Applied while nothing was chosen; never stored in the record, so it comes again on every load.</summary>
    public Texture2D? _defaultTile;

    private LevelMakerCCMainGroup? _config;
    private LevelMakerCustomizationPD _pdData = new();
    private SetType _lastSetType;
    private Action? _onPostInit;

    public string ConfigName => _configName;

    public SetType LastSetType => _lastSetType;

    public LevelMakerCCMainGroup? GetConfig()
    {
        if (_config is null && LevelMakerCCMap.TryGetConfig(_configName, out var config))
        {
            _config = config;
        }

        return _config;
    }

    /// <summary>Takes another configuration by name; a name that makes none changes nothing.</summary>
    public void SetConfig(string name)
    {
        if (LevelMakerCCMap.TryGetConfig(name, out var config))
        {
            _configName = name;
            _config = config;
        }
    }

    public string GetCategory()
    {
        if (GetConfig() is not { } config)
        {
            TrovUtils.LogErrorWithInfo("config is null!", SceneObject);
            return string.Empty;
        }

        return config.category;
    }

    /// <summary>The category whose options the part is offered (an untiled floor is offered the floor's).</summary>
    public CustomizationCategoryType GetMainCategory() => CustomizationCategoryTypeExtensions.GetCategoryTypeFromString(GetCategory()).GetMainCategory();

    public void SetColor(Color color)
    {
        if (_lastSetType != SetType.Color && !AllowColorsWithTextures())
        {
            _pdData.texturePath = string.Empty;
            SetTextureInternal(null);
        }

        _pdData.color = color;
        SetColorInternal(color);
        _lastSetType = SetType.Color;
    }

    public void SetTexture(Texture2D? texture, string? path)
    {
        if (_lastSetType != SetType.Texture && !AllowColorsWithTextures())
        {
            _pdData.color = Color.Clear;
            SetColorInternal(Color.White);
        }

        _pdData.texturePath = path ?? string.Empty;
        SetTextureInternal(texture);
        _lastSetType = SetType.Texture;
    }

    public void SetSprite(Sprite? sprite, string? path)
    {
        _pdData.spritePath = path ?? string.Empty;
        SetSpriteInternal(sprite);
        _lastSetType = SetType.Sprite;
    }

    public Color GetColor() => _pdData.color;

    public string GetTexturePath() => _pdData.texturePath ?? string.Empty;

    public string GetSpritePath() => _pdData.spritePath ?? string.Empty;

    public bool TryGetTexture(out Texture2D? texture, out string? path)
    {
        texture = null;
        path = null;
        if (string.IsNullOrEmpty(_pdData.texturePath))
        {
            return false;
        }

        path = _pdData.texturePath;
        texture = KelmCore.Utils.LoadFromResources<Texture2D>(path);
        return texture is not null;
    }

    public static bool IsZero(Color color) => (color.R * color.R) + (color.G * color.G) + (color.B * color.B) + (color.A * color.A) < ZERO_COLOR_EPSILON;

    /// <summary>The defaults, only while nothing was chosen: the colour, then the tile, which wins over it.</summary>
    public void ApplyDefaultColorIfExists()
    {
        if (_lastSetType != SetType.None)
        {
            return;
        }

        if (_defaultColor.A != 0f)
        {
            SetColor(_defaultColor);
        }

        if (_defaultTile is not null)
        {
            SetTexture(_defaultTile, string.Empty);
        }
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, _pdData);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData(allData, out LevelMakerCustomizationPD? data) || data is null)
        {
            return;
        }

        _pdData = data;
        var isUntiled = CustomizationCategoryTypeExtensions.GetCategoryTypeFromString(GetCategory()).IsUntiled();
        var colorIsZero = IsZero(data.color);
        var texturePath = data.texturePath;
        if (!colorIsZero)
        {
            SetColor(data.color);
        }

        if (!string.IsNullOrEmpty(texturePath) && (!isUntiled || colorIsZero) && KelmCore.Utils.LoadFromResources<Texture2D>(texturePath) is { } texture)
        {
            SetTexture(texture, texturePath);
        }

        if (!string.IsNullOrEmpty(data.spritePath) && KelmCore.Utils.LoadFromResources<Sprite>(data.spritePath) is { } sprite)
        {
            SetSpriteInternal(sprite);
            _lastSetType = SetType.Sprite;
        }
    }

    public virtual void OnSpawnDuringGameplay() => ApplyDefaultColorIfExists();

    public virtual bool AllowColorsWithTextures() => false;

    protected virtual void SetColorInternal(Color color) => TrovUtils.LogErrorWithInfo("SetColorInternal: NOT IMPLEMENTED!", SceneObject);

    protected virtual void SetTextureInternal(Texture2D? texture) => TrovUtils.LogErrorWithInfo("SetTextureInternal: NOT IMPLEMENTED!", SceneObject);

    protected virtual void SetSpriteInternal(Sprite? sprite) => TrovUtils.LogErrorWithInfo("SetSpriteInternal: NOT IMPLEMENTED!", SceneObject);

    protected override void OnCreate()
    {
        _onPostInit ??= ApplyDefaultColorIfExists;
        LevelManager.OnPostInitAction += _onPostInit;
        UGCManager.OnUGCPostInitAction.Items.Add(_onPostInit);
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= _onPostInit;
        UGCManager.OnUGCPostInitAction.Items.Remove(_onPostInit);
    }
}
