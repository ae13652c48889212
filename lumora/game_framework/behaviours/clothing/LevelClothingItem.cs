using System.Globalization;
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A piece of clothing lying in the level: it knows the skin it is and its colours, and dropped on an avatar that can
/// wear it, it is put on and goes away.
/// </summary>
public class LevelClothingItem : LevelItem, IPDPrefabPackSpawn, MPDataHelper_ItemDropInteraction.IInteractableItem
{
    public const string HANGED_SUFFIX = "__Hanged";
    public const string FOLDED_SUFFIX = "__Folded";
    public const string COLOR_SUFFIX = "_Color";
    public const string MULTIPLAYER_CLOTHING_KEY = "LevelClothingItem";

    [Saved]
    private SpineType _spineType = SpineType.Character;
    [Saved]
    private string _skinName = string.Empty;
    private int? _categoryType;
    private bool _isDressed;
    private bool _didInit;
    private Material? _colorsMaterial;

    public WembSpriteColorType ColorType { get; private set; }

    public (Color Top, Color Bottom) Colors { get; private set; } = (Color.White, Color.White);

    /// <summary>Spawned to give back a piece; it only drops once the level has started.</summary>
    public bool IsRestoredClothingItem { get; set; }

    public bool IsDressed => _isDressed;

    /// <summary>Whether the look has been set up.</summary>
    protected bool IsInitDone => _didInit;

    public SpineType GetSpineType() => _spineType;

    public void SetSpineType(SpineType spineType) => _spineType = spineType;

    /// <summary>Whether a being of <paramref name="spineType"/> wears this category as this item's species' clothing.</summary>
    public bool IsCompatibleWithSpineType(SpineType spineType) => spineType.GetSpineTypeForClothing(GetCategoryType()) == _spineType;

    public string GetSkinName()
    {
        if (string.IsNullOrEmpty(_skinName))
        {
            if (MyRenderer is not SpriteView view)
            {
                TrovUtils.LogErrorWithInfo("spriteRenderer is null!", this);
                return string.Empty;
            }

            if (view.Sprite is null)
            {
                TrovUtils.LogErrorWithInfo("sprite is null!", this);
                return string.Empty;
            }

            _skinName = LevelClothingUtils.GetSkinNameFromSpriteName(_spineType, view.Sprite.Name);
        }

        return _skinName;
    }

    public void SetSkinName(string skinName)
    {
        _skinName = skinName;
        _categoryType = null;
    }

    public int GetCategoryType()
    {
        if (_categoryType is null)
        {
            _categoryType = TrovUtils.TryGetCategoryTypeFromSkinName(_spineType, GetSkinName(), out var category, true, SceneObject) ? category : 0;
        }

        return _categoryType.Value;
    }

    /// <summary>The level clothing type the item is worn as.</summary>
    public int GetLevelClothingType() => LevelClothingUtils.GetLevelClothingType(_spineType, GetCategoryType());

    /// <summary>Tints the item: both colours opaque, in the given mode.</summary>
    public void SetColors(WembSpriteColorType colorType, (Color Top, Color Bottom) colors)
    {
        ColorType = colorType;
        Colors = (colors.Top.WithAlpha(1f), colors.Bottom.WithAlpha(1f));
        ApplyColors();
    }

    public static Sprite? TryLoadSpriteFromAssets(string path) => Engine.Resources.Resources.Load<Sprite>(path);

    /// <summary>Gives the item the looks of its skin; a plain item shows the folded one.</summary>
    public virtual void SetSprites(Sprite? folded, Sprite? hanged)
    {
        MarkInitDone();
        SetSprite(folded);
    }

    protected void MarkInitDone() => _didInit = true;

    /// <summary>Sets the look up once from the skin's sprite; without one the item goes, to be given back later.</summary>
    public virtual void InitIfNeeded()
    {
        if (_didInit)
        {
            return;
        }

        _didInit = true;
        var path = LevelUtils.GetResourcesPathForClothing(_spineType, GetCategoryType(), GetSkinName()) + GetSingleItemSuffix();
        if (TryLoadSpriteFromAssets(path) is not { } sprite)
        {
            TrovUtils.LogErrorWithInfo($"No sprite at path[{path}]", this);
            LevelUtils.DestroyLevelItem(this, true);
            return;
        }

        SetSprite(sprite);
    }

    /// <summary>Puts the colour material on the item's renderer.</summary>
    public virtual void SetColorsMaterial(Material material)
    {
        if (MyRenderer is { } renderer)
        {
            renderer.SharedMaterial = material;
        }
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        if (IsRestoredClothingItem)
        {
            // Laid at its spot before the camera has its first view: pulling it into that view would move it aside.
            var fixesPosition = ShouldCallFixPositionIfNeededOnEndDrag;
            ShouldCallFixPositionIfNeededOnEndDrag = false;
            PerformBasicDrop(false, true);
            ShouldCallFixPositionIfNeededOnEndDrag = fixesPosition;
            return;
        }

        InitIfNeeded();
    }

    public override void OnSpawnDuringGameplay()
    {
        base.OnSpawnDuringGameplay();
        InitIfNeeded();
    }

    public void OnSpawnFromPDPrefabPack() => InitIfNeeded();

    /// <summary>Dropped on something that wears clothing, the piece is put on and the item goes.</summary>
    public override bool TryDropInteraction(ILevelConsumer consumer, out MPEventIdentifierData? mpData)
    {
        if (base.TryDropInteraction(consumer, out mpData))
        {
            return true;
        }

        if (consumer is not ILevelCanWearClothing wearer || HasLevelItemsOnSelf() || IsHandedToToddler(consumer)
            || (consumer is LevelBeingBase being && !IsLetGoOn(being)) || !wearer.TryPutClothing(this))
        {
            return false;
        }

        mpData = OnDressed();
        return true;
    }

    // Every consumer of the level is offered the drop: a being wears the piece only when the finger let it go on the
    // being, or the piece touches it.
    private bool IsLetGoOn(LevelBeingBase being)
    {
        if (FingerReleasePoint is { } finger && being.MyCShape is { } shape)
        {
            shape.UpdateTransformDataIfNeeded(false);
            if (shape.IsPointInsideShape(finger))
            {
                return true;
            }
        }

        return LevelUtils.CanItemInteractWithConsumer(this, being, false, false);
    }

    // A piece the toddler puts on itself, let go with the finger on its free hand, is held, not worn at once: the hand takes it.
    private bool IsHandedToToddler(ILevelConsumer consumer)
    {
        if (consumer is not LevelToddler toddler || FingerReleasePoint is not { } finger
            || GetComponent<global::Game.Level.ContextualAnimation.LevelCAToddlerClothingItemHandlerBase>() is null)
        {
            return false;
        }

        foreach (var hand in (ReadOnlySpan<AvatarHandType>)[AvatarHandType.RightHand, AvatarHandType.LeftHand])
        {
            if (!toddler.TryGetHandItem(hand, out _) && (hand == AvatarHandType.RightHand ? toddler.RightHand : toddler.LeftHand) is { Enabled: true } area
                && area.MyCShape is { } shape)
            {
                area.UpdateShapeIfNeeded();
                if (shape.IsPointInsideShape(finger))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Dropped on a person, it is worn when it touches the person's area of its kind; else it goes into a hand.</summary>
    public override bool TryDropInteractionWithCharacter(LevelCharacter character, out MPEventIdentifierData? mpData)
    {
        if (!HasLevelItemsOnSelf() && character.InteractionHandler is { } hands && _spineType == SpineType.Character
            && hands.TryPutClothing(this, GetCategoryType(), GetSkinName(), (Behaviours.CharacterClothingType)GetLevelClothingType(), (int)ColorType, Colors))
        {
            mpData = OnDressed();
            return true;
        }

        return base.TryDropInteractionWithCharacter(character, out mpData);
    }

    /// <summary>Another device dressed its person in this piece: here the person wears it too, in the colours sent along.</summary>
    public override void Multiplayer_DropInteractWithCharacter(LevelCharacter character, MPEventIdentifierData? data)
    {
        if (data?.key != MULTIPLAYER_CLOTHING_KEY)
        {
            base.Multiplayer_DropInteractWithCharacter(character, data);
            return;
        }

        if (TryParseColorsArgument(data.argument, out var colorType, out var colors))
        {
            ColorType = colorType;
            Colors = colors;
        }

        character.GetLevelAvatarClothingHandler()?.PutClothing(GetCategoryType(), GetSkinName(), (int)ColorType, Colors, true);
        _isDressed = true;
        LevelUtils.DestroyLevelItem(this, false);
    }

    /// <summary>Another device put this piece on a wearer: here it is put on the same one.</summary>
    public virtual void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? data)
    {
        if (data?.key != MULTIPLAYER_CLOTHING_KEY || consumer is not ILevelCanWearClothing wearer)
        {
            return;
        }

        wearer.TryPutClothing(this);
        _isDressed = true;
        LevelUtils.DestroyLevelItem(this, false);
    }

    public override void AddToCustomRestoreDataBeforeDestroyWhileInGameplay()
    {
        base.AddToCustomRestoreDataBeforeDestroyWhileInGameplay();
        if (!_isDressed && GetSkinName() is { Length: > 0 } skin)
        {
            AvatarSpineDataManager.AddSkinToMakerExcludedRestoreListIfNeeded(_spineType, skin);
        }
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, CreateRecord());
        return data;
    }

    // A piece's records go straight into the save as a thing's do; kinds with records of their own give them as a dictionary.
    public override bool TryWritePersistentData(PDRecordWriter records)
    {
        if (RecordsDeclaredBy(GetType()) != typeof(LevelClothingItem))
        {
            return false;
        }

        WriteItemRecord(records);
        records.Add(CreateRecord());
        return true;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<LevelClothingItemPD>(allData, out var record, false) || record is null)
        {
            return;
        }

        if (record.categoryType != 0)
        {
            _categoryType = record.categoryType;
        }

        if (!string.IsNullOrEmpty(record.skinName))
        {
            _skinName = record.skinName;
        }

        InitIfNeeded();
        var colorType = record.colorType;
        if (colorType == WembSpriteColorType.None)
        {
            if (!record.hasColors)
            {
                return;
            }

            // Older records only said that the piece had colours: those were always multiplied in.
            colorType = WembSpriteColorType.Multiply;
        }

        SetColors(colorType, (record.topColor, record.bottomColor));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetUseDragPositionOffset(false);
    }

    /// <summary>The sprite suffix of a category's one-look item: necklaces hang, everything else lies folded.</summary>
    protected string GetSingleItemSuffix() =>
        _spineType == SpineType.Character && GetCategoryType() == (int)Avatars.Categories.CharacterCategoryType.Accessories_Body_Neck ? HANGED_SUFFIX : FOLDED_SUFFIX;

    protected LevelClothingItemPD CreateRecord() => new()
    {
        categoryType = GetCategoryType(),
        skinName = GetSkinName(),
        topColor = Colors.Top,
        bottomColor = Colors.Bottom,
        colorType = ColorType,
        hasColors = false,
    };

    /// <summary>Put on: the item goes without giving anything back; the other devices hear of it with its colours.</summary>
    protected MPEventIdentifierData? OnDressed()
    {
        _isDressed = true;
        var data = MPManager.ShouldSendGameplayEvents() ? CreateDressedIdentifierData() : null;
        LevelUtils.DestroyLevelItem(this, false);
        return data;
    }

    /// <summary>How a wear of this piece names itself to the other devices: its component, its key and its colours.</summary>
    public MPEventIdentifierData CreateDressedIdentifierData() =>
        new(Multiplayer_ComponentIndex, MULTIPLAYER_CLOTHING_KEY, CreateColorsArgument(ColorType, Colors));

    /// <summary>The colour kind and both colours as the argument of a wear message: "kind;#top;#bottom".</summary>
    public static string CreateColorsArgument(WembSpriteColorType colorType, (Color Top, Color Bottom) colors) =>
        string.Join(';', ((int)colorType).ToString(CultureInfo.InvariantCulture), ToHex(colors.Top), ToHex(colors.Bottom));

    private static string ToHex(Color c) =>
        "#" + ToByte(c.R).ToString("X2", CultureInfo.InvariantCulture) + ToByte(c.G).ToString("X2", CultureInfo.InvariantCulture)
        + ToByte(c.B).ToString("X2", CultureInfo.InvariantCulture) + ToByte(c.A).ToString("X2", CultureInfo.InvariantCulture);

    private static int ToByte(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    public static bool TryParseColorsArgument(string? argument, out WembSpriteColorType colorType, out (Color Top, Color Bottom) colors)
    {
        colorType = WembSpriteColorType.None;
        colors = (Color.White, Color.White);
        var parts = argument?.Split(';');
        if (parts is not { Length: 3 } || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)
            || !Enum.IsDefined((WembSpriteColorType)kind) || !Color.TryParseHex(parts[1], out var top) || !Color.TryParseHex(parts[2], out var bottom))
        {
            return false;
        }

        colorType = (WembSpriteColorType)kind;
        colors = (top, bottom);
        return true;
    }

    /// <summary>Tints through the clothing colour material; without that material the item stays as drawn.</summary>
    protected void ApplyColors()
    {
        if (Engine.Resources.Resources.Load<Material>(LevelClothingUtils.COLORS_MATERIAL_PATH) is not { } source)
        {
            return;
        }

        _colorsMaterial ??= new Material(source);
        WembSpriteUtils.TrovSpriteColorEnableProperKeyword(_colorsMaterial, ColorType);
        _colorsMaterial.SetColor("_TopColor", Colors.Top);
        _colorsMaterial.SetColor("_BottomColor", Colors.Bottom);
        SetColorsMaterial(_colorsMaterial);
    }
}
