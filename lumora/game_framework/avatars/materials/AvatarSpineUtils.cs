using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Trov.Avatars.Categories;
using Trov.LevelPhone;

namespace Trov.Avatars;

/// <summary>The avatar functions between the skins managers and the skeleton: material copies, masked eyes and breeds.</summary>
public static class AvatarSpineUtils
{
    public const string ORIGINAL_TEXTURES_RESOURCES_PATH = "AvatarSpine/OriginalTextures";
    public const float STENCIL_REF_FOR_UI_MASK = 1f;
    public const int STENCIL_REF_FOR_UI_EYES = 255;
    public const int FIRST_EYE_STENCIL_REF = 2;
    public const int LAST_EYE_STENCIL_REF = 254;

    /// <summary>While the phone is open its contacts use 129 to 254; the eyes of the level then keep below.</summary>
    public const int FIRST_PHONE_STENCIL_REF = 129;

    public const int STENCIL_COMPARE_DISABLED = 0;
    public const int STENCIL_COMPARE_EQUAL = 3;
    public const int STENCIL_COMPARE_LESS_EQUAL = 4;
    public const int STENCIL_COMPARE_NOT_EQUAL = 6;
    public const int STENCIL_COMPARE_ALWAYS = 8;
    public const int STENCIL_OP_KEEP = 0;
    public const int STENCIL_OP_REPLACE = 2;

    // The eye references start again with each engine run, as they do with each level: a scene without a level must
    // not go on from where the last run's pets left off. The page materials go with the run's textures.
    private static readonly RunLocal<RunState> s_run = new(() => new RunState());
    private static bool s_listensToPhone;

    public static int CurrentEyeStencilRef => s_run.Value.EyeStencilRef;

    /// <summary>The shared material a page draws with before an avatar makes its own copy.</summary>
    public static Material GetOriginalMaterial(RigAtlasPage page)
    {
        var originals = s_run.Value.OriginalMaterials;
        if (!originals.TryGetValue(page, out var material) || !material.IsAlive())
        {
            var shader = Shaders.Exists(page.Shader) ? Shaders.Get(page.Shader)! : Shaders.Default;
            material = new Material(shader) { Name = Path.GetFileNameWithoutExtension(page.Texture), MainTexture = page.LoadImage() };
            originals[page] = material;
        }

        return material;
    }

    /// <summary>The original page materials of a skin's attachments, distinct and in attachment order.</summary>
    public static List<RigAtlasPage> GetSkinPages(RigSkin? skin)
    {
        var pages = new List<RigAtlasPage>();
        if (skin is null)
        {
            return pages;
        }

        foreach (var entry in skin.Attachments)
        {
            if (entry.Attachment is RigTexturedAttachment { Page: { } page } && !pages.Contains(page))
            {
                pages.Add(page);
            }
        }

        return pages;
    }

    /// <summary>A new array of the renderer's copies.</summary>
    public static Material[] GetCustomMaterials(AvatarSpineCustomMaterials? copies) => copies?.Copies.Values.ToArray() ?? [];

    /// <summary>Gives a copy the full-size original texture of its "_MainTex", shared per species and counted.</summary>
    public static void SetOriginalTextureToCustomMaterial(Material customMaterial, SpineType spineType)
    {
        var name = customMaterial.MainTexture?.Name;
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        name = Path.GetFileNameWithoutExtension(name);
        if (!AvatarSpineTexturesManager.IsTextureExist(spineType, name, out var texture))
        {
            var path = $"{ORIGINAL_TEXTURES_RESOURCES_PATH}/{spineType}/{name}";
            texture = Resources.Exists(path) ? Resources.Load<Texture2D>(path) : null;
            if (texture is null)
            {
                Log.Error($"Asset of type[{typeof(Texture2D).FullName}] is null for path[{path}]");
                return;
            }
        }

        customMaterial.MainTexture = texture;
        AvatarSpineTexturesManager.UpdateCounter(true, texture, spineType);
    }

    /// <summary>
    /// Releases copies. Originals mode (after a removal): the given pages leave the map and their textures count one user
    /// fewer. Copies mode (after an add): every page whose copy is listed leaves the map and the copies are destroyed.
    /// </summary>
    public static void SetMaterialsUnused(AvatarSpineCustomMaterials? copies, bool isOriginalMaterials, IReadOnlyList<RigAtlasPage> pages,
        IReadOnlyList<Material> materials, SpineType spineType)
    {
        if (copies is null)
        {
            return;
        }

        if (isOriginalMaterials)
        {
            foreach (var page in pages)
            {
                if (copies.TryGet(page, out var copy))
                {
                    copies.Remove(page);
                    AvatarSpineTexturesManager.UpdateCounter(false, copy.MainTexture, spineType);
                }
            }

            return;
        }

        var keys = ListPool<RigAtlasPage>.Get();
        var released = ListPool<Material>.Get();
        foreach (var material in materials)
        {
            foreach (var (page, copy) in copies.Copies)
            {
                if (ReferenceEquals(copy, material) && !keys.Contains(page))
                {
                    AvatarSpineTexturesManager.UpdateCounter(false, copy.MainTexture, spineType);
                    keys.Add(page);
                    if (!released.Contains(copy))
                    {
                        released.Add(copy);
                    }
                }
            }
        }

        foreach (var page in keys)
        {
            copies.Remove(page);
        }

        foreach (var copy in released)
        {
            Objects.Destroy(copy);
        }

        ListPool<RigAtlasPage>.Release(keys);
        ListPool<Material>.Release(released);
    }

    /// <summary>Starts the eye references of a level again at 2; the level manager calls it when a level starts.</summary>
    public static void ResetEyeStencilRefCount() => s_run.Value.EyeStencilRef = FIRST_EYE_STENCIL_REF;

    /// <summary>
    /// The next eye reference. It cycles within 2..254 and, while the phone is open, below the phone's references, so a
    /// pet's pupils never clip to another's eyes or to a phone contact even in a level with hundreds of pets.
    /// </summary>
    public static int TakeNextEyeStencilRef()
    {
        EnsurePhoneListener();
        var run = s_run.Value;
        var last = run.IsPhoneOpen ? FIRST_PHONE_STENCIL_REF - 1 : LAST_EYE_STENCIL_REF;
        if (run.EyeStencilRef > last || run.EyeStencilRef < FIRST_EYE_STENCIL_REF)
        {
            run.EyeStencilRef = FIRST_EYE_STENCIL_REF;
        }

        return run.EyeStencilRef++;
    }

    /// <summary>The reference of a phone contact: 129 and up, wrapping below 255.</summary>
    public static int GetPhoneStencilRef(int stencilRefBuffer, int slotIndex)
    {
        EnsurePhoneListener();
        var span = LAST_EYE_STENCIL_REF - FIRST_PHONE_STENCIL_REF + 1;
        var offset = ((stencilRefBuffer + slotIndex) % span + span) % span;
        return FIRST_PHONE_STENCIL_REF + offset;
    }

    public static void SetStencilValues(AvatarSpineCustomMaterials? copies, RigSkin? skin, float stencilRef, float compareFunction, float stencilOp)
    {
        if (copies is null)
        {
            return;
        }

        foreach (var page in GetSkinPages(skin))
        {
            if (copies.TryGet(page, out var copy))
            {
                SetStencil(copy, stencilRef, compareFunction, stencilOp);
            }
        }
    }

    public static void SetStencil(Material material, float stencilRef, float compareFunction, float stencilOp)
    {
        material.SetFloat(Shaders.STENCIL_REF, stencilRef);
        material.SetFloat(Shaders.STENCIL_COMPARE, compareFunction);
        material.SetFloat(Shaders.STENCIL_OPERATION, stencilOp);
    }

    /// <summary>The eye base writes the reference, the pupils draw only where it lies.</summary>
    public static void InitEyesStencilValues(AvatarSpineCustomMaterials? copies, RigSkin? eyesBaseSkin, RigSkin? eyesPupilsSkin, bool isMaskedInUI)
    {
        var reference = isMaskedInUI ? STENCIL_REF_FOR_UI_EYES : TakeNextEyeStencilRef();
        SetStencilValues(copies, eyesBaseSkin, reference, STENCIL_COMPARE_ALWAYS, STENCIL_OP_REPLACE);
        SetStencilValues(copies, eyesPupilsSkin, reference, STENCIL_COMPARE_EQUAL, STENCIL_OP_KEEP);
    }

    /// <summary>Puts a pet's eye base, outline and pupils on together, the pupils clipped to the base.</summary>
    public static bool TryAddMaskedEyesToAvatar(ZankSpineSkinsManagerBase skinsManager, string skinName, bool isGradient,
        AvatarSpineRotationConfig rotationConfig, WembSpriteColorType colorType, Color colorA, Color colorB, IReadOnlyList<string>? extraSkinNameFormats)
    {
        if (!TryGetFirstNumber(skinName, out var n))
        {
            Log.Error($"TryAddEyesSkinInternal: Cat Error! skinName[{skinName}]");
            return false;
        }

        var baseName = $"Eyes_Base/Eyes_Base_{n}_Color";
        var outlineName = $"Eyes_Outline/Eyes_Outline_{n}";
        var pupilsName = $"Eyes_Pupils/Eyes_Pupils_{n}";
        foreach (var name in new[] { baseName, outlineName, pupilsName })
        {
            AddAndRecord(skinsManager, name, isGradient && name == baseName, colorType);
        }

        if (!skinsManager.TryGetSkin(skinName, out var skin))
        {
            return false;
        }

        skinsManager.ColorSkinImplement(isGradient, rotationConfig, skin, colorA, colorB);
        if (!skinsManager.TryGetSkin(pupilsName, out var pupils))
        {
            skinsManager.ForceSkinNameForCategoryType(CategoryTypeUtils.GetCategoryTypePupils(skinsManager.SpineType), null);
            return false;
        }

        foreach (var format in extraSkinNameFormats ?? [])
        {
            var extra = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n);
            if (AddAndRecord(skinsManager, extra, false, colorType) && skinsManager.TryGetSkin(extra, out var extraSkin))
            {
                skinsManager.ColorSkinImplement(false, rotationConfig, extraSkin, colorA, colorB);
            }
        }

        var isMaskedInUI = skinsManager is AvatarSpineSkinsManagerBase { IsMaskedInUI: true };
        InitEyesStencilValues(skinsManager.CustomMaterials, skin, pupils, isMaskedInUI);
        if (isMaskedInUI && skinsManager.TryGetSkin(outlineName, out var outline))
        {
            SetStencilValues(skinsManager.CustomMaterials, outline, STENCIL_REF_FOR_UI_MASK, STENCIL_COMPARE_DISABLED, STENCIL_OP_KEEP);
        }

        return true;
    }

    /// <summary>An eyes request whose skin the skeleton lacks becomes the outline skin of the same number.</summary>
    public static bool TryOverrideAddSkinParameters(ZankSpineSkinsManagerBase skinsManager, SpineType spineType, ref int categoryType, ref string skinName) =>
        categoryType == CategoryTypeUtils.GetCategoryTypeEyes(spineType) && TryOverrideEyesAddSkinParameters(skinsManager, spineType, ref categoryType, ref skinName);

    public static bool TryOverrideEyesAddSkinParameters(ZankSpineSkinsManagerBase skinsManager, SpineType spineType, ref int categoryType, ref string skinName)
    {
        if (skinsManager.TryGetSkin(skinName, out _) || !TryGetFirstNumber(skinName, out var n))
        {
            return false;
        }

        skinName = $"Eyes_Outline/Eyes_Outline_{n}";
        return true;
    }

    public static bool TryGetBreedFromSkinName(string? skinName, out string? breed)
    {
        breed = null;
        if (skinName is null || !skinName.StartsWith("Breed_", StringComparison.Ordinal))
        {
            return false;
        }

        var slash = skinName.IndexOf('/', StringComparison.Ordinal);
        breed = slash < 0 ? skinName : skinName[..slash];
        return true;
    }

    public static bool TryGetFirstBreed(RigPlayer? skeletonAnimation, out string? breed)
    {
        breed = null;
        if (skeletonAnimation?.Data is not { } data)
        {
            Log.Error("skeletonAnimation is null!");
            return false;
        }

        foreach (var skin in data.Skins)
        {
            if (TryGetBreedFromSkinName(skin.Name, out breed))
            {
                return true;
            }
        }

        return false;
    }

    public static bool TryGetDefaultBreed(SpineType spineType, out string? breed)
    {
        breed = spineType switch
        {
            SpineType.Cat or SpineType.Horse => "Breed_A",
            SpineType.Dog => "Breed_B",
            _ => null,
        };
        return breed is not null;
    }

    /// <summary>The first run of decimal digits in the text.</summary>
    public static bool TryGetFirstNumber(string? text, out string number)
    {
        number = string.Empty;
        if (text is null)
        {
            return false;
        }

        var start = -1;
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsAsciiDigit(text[i]))
            {
                start = start < 0 ? i : start;
            }
            else if (start >= 0)
            {
                number = text[start..i];
                return true;
            }
        }

        number = start >= 0 ? text[start..] : string.Empty;
        return start >= 0;
    }

    private static bool AddAndRecord(ZankSpineSkinsManagerBase skinsManager, string name, bool isGradient, WembSpriteColorType colorType)
    {
        if (!skinsManager.TryGetSkin(name, out var skin))
        {
            return false;
        }

        skinsManager.PrepareToAddSkin();
        skinsManager.AddSkinImplement(skin, isGradient, colorType, skinsManager.SpineType);
        if (TrovUtils.TryGetCategoryTypeFromSkinName(skinsManager.SpineType, name, out var category, false, null))
        {
            skinsManager.ForceSkinNameForCategoryType(category, name);
        }

        return true;
    }

    private static void EnsurePhoneListener()
    {
        if (!s_listensToPhone)
        {
            s_listensToPhone = true;
            Phone.OnPhoneBeginAnimateAction += static isOpening => s_run.Value.IsPhoneOpen = isOpening;
        }
    }

    private sealed class RunState
    {
        public Dictionary<RigAtlasPage, Material> OriginalMaterials { get; } = new();

        public int EyeStencilRef { get; set; } = FIRST_EYE_STENCIL_REF;

        public bool IsPhoneOpen { get; set; }
    }
}
