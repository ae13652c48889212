/*
 * Turns clicks in the avatar maker's menu into changes on one avatar, and shuffles a person's
 * look. Init must run first: it finds the child skins manager that the rest works through. Clicks
 * arrive by static thumb events, joined in OnCreate and left in OnDestroy, and OnThumbClick sorts
 * them by the kind of category. Changes of species or breed are handed to AvatarMakerManager,
 * while skins, colours and sizes are applied here. Clicks that change the look here set
 * DidPressAnythingBeforeRandomButton, which RandomizeSkins reads to decide whether to save before
 * shuffling.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>
/// The avatar being made: it turns the maker's thumb and colour clicks into its skins manager's calls (put on, take
/// off, colour, size, species and breed), and dresses persons at random.
/// </summary>
public abstract class AvatarMakerAvatarManagerBase : Component
{
    public const string IDLE_ANIMATION_NAME = "Idle_Stand_1";
    public const float SIZE_SCALE = 1.5f;
    public const float SIZE_TWEEN_SECONDS = 0.5f;

    /// <summary>
    /// Null until Init finds it among the children, unless it was assigned beforehand. The private
    /// helpers use it without a check, so their callers must have tested it.
    /// </summary>
    public AvatarSpineSkinsManagerBase? _skinsManager;

    // Random's skins by category, in the order the categories were first met; made by the first random.
    private readonly Dictionary<int, List<string>> _skinNamesForRandom = new();
    private readonly List<int> _randomCategoryOrder = new();
    /// <summary>
    /// Id of the latest size tween, kept so that the next resize can cancel it.
    /// </summary>
    private int _sizeTweenID;

    public AvatarSpineSkinsManagerBase? SkinsManager => _skinsManager;

    /// <summary>The child changed the avatar since the maker opened or since the last random.</summary>
    public bool DidPressAnythingBeforeRandomButton { get; set; } = true;

    public SpineType SpineType => _skinsManager?.SpineType ?? SpineType.None;

    public void Init(int id, string? breed)
    {
        _skinsManager ??= GetComponentInChildren<AvatarSpineSkinsManagerBase>();
        if (_skinsManager is null)
        {
            TrovUtils.LogErrorWithInfo("No skins manager on the avatar", this);
            return;
        }

        // The breed is set before the skins manager's own Init, so it is already in place when
        // that runs. A null breed leaves the manager's value as it is.
        if (_skinsManager is IHasBreed hasBreed && breed is not null)
        {
            hasBreed.Breed = breed;
        }

        _skinsManager.Init(id);
        // Set at once, with no tween, as the avatar is only now appearing. A size factor of 0.8
        // gives a scale of 0.8 * 1.5 = 1.2.
        if (SpineType.ShouldUseScaleFactor())
        {
            _skinsManager.Transform.LocalScale = Vector3.One * _skinsManager.GetSizeScaleFactor() * SIZE_SCALE;
        }
    }

    public virtual string GetLookAtAnimationName(int categoryType) => string.Empty;

    public virtual string GetIdleAnimationName() => IDLE_ANIMATION_NAME;

    public virtual void OnThumbClick(AvatarMakerThumb thumb)
    {
        if (_skinsManager is null || thumb.CategoryType == 0)
        {
            return;
        }

        var category = thumb.CategoryType;
        var species = SpineType;
        // The order of the branches matters. A skin category is a colour choice only when the
        // thumb carries a colour model; without one it falls through and can still be worn by its
        // skin name. Persons get three matching tones, other species a single colour.
        if (CategoryTypeUtils.IsCategoryTypeSkin(species, category) && thumb.ColorModel is { } skin && SpineTypeUtils.GetAvatarTypeFromSpineType(species) == AvatarType.Human)
        {
            ColorPersonSkin(skin);
        }
        else if (CategoryTypeUtils.IsCategoryTypeSkin(species, category) && thumb.ColorModel is { } body)
        {
            _skinsManager.ColorSkin(category, body.DisplayColor, body.DisplayColor);
        }
        else if (CategoryTypeUtils.IsCategoryTypeSize(species, category) || CategoryTypeUtils.IsCategoryTypeKind(species, category))
        {
            // False means the avatar is being rebuilt or the thumb lacked its property, so the
            // click neither counts as a change nor plays a look-at animation.
            if (!TryHandleSizeOrKind(thumb))
            {
                return;
            }
        }
        else if (CategoryTypeUtils.IsCategoryTypeBreed(species, category))
        {
            if (!thumb.TryGetProperty<AvatarMakerThumbBreed>(out var breed))
            {
                TrovUtils.LogErrorWithInfo("breedProperty property was not found!", this);
                return;
            }

            // The breed change goes through the maker manager and the click ends here, without the
            // flag and look-at steps below.
            AvatarMakerManager.Instance?.ChangeBreedType(breed!.Breed);
            return;
        }
        else if (thumb.SkinName is { Length: > 0 } skinName)
        {
            _skinsManager.AddSkin(category, skinName, removed => AvatarSpineDataManager.AddSkinToMakerExcludedRestoreListIfNeeded(species, removed));
            AvatarMakerManager.Instance?.Menu?.ColorsManager?.AnimateColorsInIfNeeded(category);
        }

        DidPressAnythingBeforeRandomButton = true;
        SetLookAtAnimation(category);
    }

    public void OnDelete(AvatarMakerThumb thumb)
    {
        DidPressAnythingBeforeRandomButton = true;
        _skinsManager?.RemoveSkin(thumb.CategoryType, true);
        AvatarMakerManager.Instance?.Menu?.ColorsManager?.AnimateColorsInIfNeeded(thumb.CategoryType);
    }

    /// <summary>
    /// Unlike a skin swatch, which uses its display colour twice, this passes the model's two
    /// colours separately.
    /// </summary>
    public void OnColorThumbClick(ZankSpineColorModel colorModel, int categoryType)
    {
        DidPressAnythingBeforeRandomButton = true;
        _skinsManager?.ColorSkin(categoryType, colorModel.FirstColor, colorModel.SecondColor);
    }

    public void SetLookAtAnimation(int categoryType)
    {
        var name = GetLookAtAnimationName(categoryType);
        // Nothing plays when the species names no look-at animation, as in the base class, or when
        // the rig lacks it; the current animation then goes on.
        if (name.Length == 0 || _skinsManager?.GetComponent<RigPlayer>() is not { Tracks: { } tracks, Data: { } data } || !data.HasAnimation(name))
        {
            return;
        }

        tracks.Play(0, name, false);
        // Idle is queued behind the look-at on the same track 0, so the avatar returns to it;
        // without this nothing would follow the look.
        tracks.Queue(0, GetIdleAnimationName(), true, 0f);
    }

    public void ScaleToSizeType(AvatarSizeType sizeType)
    {
        if (_skinsManager is null)
        {
            return;
        }

        // Two quick size clicks would otherwise leave two tweens pulling on the same scale. The
        // target comes from the skins manager's current factor, so its size type must be set
        // before this call, as Resize does.
        Tweens.Cancel(_sizeTweenID);
        _sizeTweenID = Tweens.Scale(_skinsManager.Transform, Vector3.One * _skinsManager.GetSizeScaleFactor() * SIZE_SCALE, SIZE_TWEEN_SECONDS).WithEase(Ease.OutBack).Id;
    }

    public void PlayPuffEffect()
    {
        if (_skinsManager?.GetComponent<RigMeshView>() is { } view)
        {
            TrovUtils.PlayVanishEffect(view, null, null, Color.White, true, false);
        }
    }

    /// <summary>A random look is kept only once the child changes something after it (or presses done).</summary>
    public virtual void RandomizeSkins()
    {
        // Only the first of several randoms in a row saves. A child dresses the avatar and presses
        // random twice: the first press saves the child's look, the second saves nothing.
        // Overrides call this before shuffling, so that the save sees the look from before the
        // shuffle.
        if (DidPressAnythingBeforeRandomButton)
        {
            _skinsManager?.SaveData();
            DidPressAnythingBeforeRandomButton = false;
        }
    }

    /// <summary>Random for persons: most categories get a random skin (or lose theirs), then a random skin colour.</summary>
    protected void RandomizePerson(Func<int, bool> isChangeable, Func<int, bool> isDeletable, Func<int, int?> sisterParent, int onepiece, int[] onepieceRivals)
    {
        if (_skinsManager is not { } skins || skins.GetComponent<RigPlayer>()?.Data is not { } data)
        {
            return;
        }

        var species = SpineType;
        // The pool is built once and reused by later randoms, so the isChangeable filter matters
        // only on the first filling.
        if (_skinNamesForRandom.Count == 0)
        {
            var enumType = species.GetCategoryTypeEnumType();

            // The skeleton's own skins, then for a person the items built at run time from their textures.
            var names = data.Skins.Select(static skin => skin.Name);
            if (species == SpineType.Character)
            {
                // Names the skeleton already has are left out, or those items would be listed
                // twice and drawn more often.
                names = names.Concat(SUTSkinsDataMap.GetSkins().Where(n => !data.TryGetSkin(n, out _)));
            }

            foreach (var name in names)
            {
                var slash = name.IndexOf('/', StringComparison.Ordinal);
                // The text before the first slash must name a member of the species' category
                // enum: "Skin/x" gives slash 4 and "Skin". A name with no slash (-1) or a leading
                // one (0) is dropped, as are excluded skins and categories that may not change.
                if (slash <= 0 || enumType is null || AvatarSpineDataManager.IsMakerExcludedSkin(species, name)
                    || !Enum.TryParse(enumType, name[..slash], out var parsed) || !isChangeable((int)parsed!))
                {
                    continue;
                }

                var category = (int)parsed;
                // A category enters the pool only together with its first name, so no list is ever
                // empty; AddRandomSkin draws from it on that ground.
                if (!_skinNamesForRandom.TryGetValue(category, out var list))
                {
                    _skinNamesForRandom[category] = list = new List<string>();
                    _randomCategoryOrder.Add(category);
                }

                list.Add(name);
            }
        }

        var handledParents = new HashSet<int>();
        // A one-piece and its rivals must not both be drawn. Marking a parent as handled
        // beforehand makes the loop pass over its categories, so an even draw shuts out either the
        // one-piece or the rivals. With no one-piece in the pool, nothing is shut out.
        if (onepiece != 0 && _randomCategoryOrder.Any(c => sisterParent(c) == onepiece))
        {
            if (TrovUtils.GetRandomNumberInRange(0, 2) == 1)
            {
                handledParents.Add(onepiece);
            }
            else
            {
                handledParents.UnionWith(onepieceRivals);
            }
        }

        var colors = AvatarMakerManager.Instance?.Menu?.ColorsManager;
        var skinCategory = PersonSkinCategory(species);
        foreach (var category in _randomCategoryOrder)
        {
            // One category in ten keeps what it has. This comes before the parent is marked, so a
            // sister category can still take the turn.
            if (TrovUtils.GetRandomNumberInRange(0, 10) == 0)
            {
                continue;
            }

            if (sisterParent(category) is { } parent)
            {
                // Add returns false when the parent is already in the set, so of several sisters
                // only the first to get this far is changed. A null parent means the category
                // stands alone.
                if (!handledParents.Add(parent))
                {
                    continue;
                }
            }

            // For a deletable category without sisters this makes 45% removed, 45% given a random
            // skin and 10% left alone.
            if (isDeletable(category) && TrovUtils.GetRandomNumberInRange(0, 2) == 1)
            {
                skins.RemoveSkin(category, true);
            }
            else
            {
                AddRandomSkin(category, colors);
            }

            if (colors?.GetRandomColor(skinCategory) is { } skinColor)
            {
                ColorPersonSkin(skinColor);
            }
        }
    }

    /// <summary>A companion skin ("…-p") stands for its main skin: exactly one trailing "-p" is dropped.</summary>
    public static string GetMainSkinName(string skinName) =>
        skinName.EndsWith("-p", StringComparison.Ordinal) ? skinName[..^2] : skinName;

    protected override void OnCreate()
    {
        // These events are static, so each living avatar of this kind hears every thumb. The
        // matching removals in OnDestroy are needed, or the events would go on calling a destroyed
        // avatar.
        AvatarMakerThumb.OnThumbClickAction += OnThumbClick;
        AvatarMakerThumb.OnDeleteAction += OnDelete;
        AvatarMakerColorThumb.OnColorThumbClickAction += OnColorThumbClick;
    }

    protected override void OnDestroy()
    {
        AvatarMakerThumb.OnThumbClickAction -= OnThumbClick;
        AvatarMakerThumb.OnDeleteAction -= OnDelete;
        AvatarMakerColorThumb.OnColorThumbClickAction -= OnColorThumbClick;
    }

    private void AddRandomSkin(int category, AvatarMakerColorsManager? colors)
    {
        var list = _skinNamesForRandom[category];
        // The upper bound is exclusive, so the index stays inside the list. A drawn companion is
        // turned into its main skin, so a main skin listed with its companion has two chances.
        var name = GetMainSkinName(list[TrovUtils.GetRandomNumberInRange(0, list.Count)]);
        _skinsManager!.AddSkin(category, name);
        if (ZankSpineSkinsManagerBase.IsColorable(name) && colors?.GetRandomColor(category) is { } color)
        {
            _skinsManager.ColorSkin(category, color.FirstColor, color.SecondColor);
        }
    }

    private void ColorPersonSkin(ZankSpineColorModel model)
    {
        // Category numbers differ between the persons' enums, so the three targets are chosen by
        // species. Any species other than baby or toddler takes the Character values.
        var (skin, shadow, ear) = SpineType switch
        {
            SpineType.Baby => ((int)BabyCategoryType.Skin, (int)BabyCategoryType.Body_Shadow, (int)BabyCategoryType.Ear_Shadow),
            SpineType.Toddler => ((int)ToddlerCategoryType.Skin, (int)ToddlerCategoryType.Body_Shadow, (int)ToddlerCategoryType.Ear_Shadow),
            _ => ((int)CharacterCategoryType.Skin, (int)CharacterCategoryType.Body_Shadow, (int)CharacterCategoryType.Ear_Shadow),
        };
        _skinsManager!.ColorSkin(skin, model.DisplayColor, model.DisplayColor);
        _skinsManager.ColorSkin(shadow, model.FirstColor, model.FirstColor);
        _skinsManager.ColorSkin(ear, model.SecondColor, model.SecondColor);
    }

    private static int PersonSkinCategory(SpineType species) => species switch
    {
        SpineType.Baby => (int)BabyCategoryType.Skin,
        SpineType.Toddler => (int)ToddlerCategoryType.Skin,
        _ => (int)CharacterCategoryType.Skin,
    };

    // A size thumb of another species, or a pet-kind thumb of another kind, rebuilds the avatar; a size of the same
    // species resizes it. False when the click ends here.
    private bool TryHandleSizeOrKind(AvatarMakerThumb thumb)
    {
        // A thumb without a species can still carry a size, which then applies to the present
        // avatar. With neither property the click is logged and dropped.
        if (!thumb.TryGetProperty<AvatarMakerThumbSpineType>(out var speciesProperty))
        {
            if (thumb.TryGetProperty<AvatarMakerThumbSizeType>(out var onlySize))
            {
                Resize(onlySize!.SizeType);
                return true;
            }

            TrovUtils.LogErrorWithInfo("SpineType property was not found!", this);
            return false;
        }

        var species = speciesProperty!.SpineType;
        if (species != SpineType)
        {
            var size = thumb.TryGetProperty<AvatarMakerThumbSizeType>(out var sizeProperty) ? sizeProperty!.SizeType : species.GetDefaultSizeType();
            // A pet-kind thumb always asks for Big. A size thumb passes its own size, or the new
            // species' default when it has none.
            AvatarMakerManager.Instance?.ChangeSpineType(species, CategoryTypeUtils.IsCategoryTypeKind(SpineType, thumb.CategoryType) ? AvatarSizeType.Big : size);
            return false;
        }

        // For the same species only a Character is resized here; others change nothing, yet the
        // click still counts and returns true.
        if (SpineType == SpineType.Character && thumb.TryGetProperty<AvatarMakerThumbSizeType>(out var newSize))
        {
            // Leaving Big for another size first takes off the skins that size does not allow.
            // ToArray copies the worn skins, because RemoveSkin may change the collection being
            // walked.
            if (_skinsManager!.SizeType == AvatarSizeType.Big)
            {
                foreach (var (category, skin) in _skinsManager.GetSkinNameByCategoryType().ToArray())
                {
                    if (AvatarSpineSkinsRestrictionsManager.IsSkinNotAllowed(SpineType.Character, newSize!.SizeType, skin))
                    {
                        _skinsManager.RemoveSkin(category, true);
                    }
                }
            }

            Resize(newSize!.SizeType);
        }

        return true;
    }

    private void Resize(AvatarSizeType sizeType)
    {
        // The size type goes first, since ScaleToSizeType reads the factor that follows from it.
        _skinsManager!.SetSizeType(sizeType);
        ScaleToSizeType(sizeType);
    }
}
