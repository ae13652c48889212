namespace Engine.Rendering;

/// <summary>
/// Materials the game loads by path, made once per resource store, and the default material of drawables that were
/// given none.
/// </summary>
public static class BuiltInMaterials
{
    public const string CLOTHING_WITH_COLORS = "Level/ClothingWithColors";

    /// <summary>The phone's UI images: they write their "_StencilRef" where they draw.</summary>
    public const string PHONE_MASKABLE = "LevelPhone/PhoneMaskable";

    /// <summary>The phone's sprites: they draw only where the stencil equals their "_StencilRef".</summary>
    public const string PHONE_SPRITE_MASKABLE = "LevelPhone/PhoneSpriteMaskable";

    private static Material? s_sprite;

    /// <summary>The shared material of drawables without one: the default sprite shader, untinted.</summary>
    public static Material Sprite
    {
        get
        {
            if (!s_sprite.IsAlive())
            {
                s_sprite = new Material(Shaders.Default) { Name = "Default Sprite" };
            }

            return s_sprite;
        }
    }

    /// <summary>The materials by path, as a resource store registers them.</summary>
    internal static IEnumerable<(string Path, Material Material)> Create()
    {
        var clothing = new Material(Shaders.Get(BuiltInShaders.WEMB_SPRITE)!) { Name = "ClothingWithColors" };
        clothing.SetKeyword(BuiltInShaders.WEMBCOLOR_MULTIPLY, true);
        yield return (CLOTHING_WITH_COLORS, clothing);

        var phone = new Material(Shaders.Get(BuiltInShaders.UI_DEFAULT)!) { Name = "PhoneMaskable" };
        phone.SetFloat(Shaders.STENCIL_COMPARE, (float)StencilCompare.Always);
        phone.SetFloat(Shaders.STENCIL_OPERATION, (float)StencilOperation.Replace);
        yield return (PHONE_MASKABLE, phone);

        var phoneSprite = new Material(Shaders.Default) { Name = "PhoneSpriteMaskable" };
        phoneSprite.SetFloat(Shaders.STENCIL_COMPARE, (float)StencilCompare.Equal);
        phoneSprite.SetFloat(Shaders.STENCIL_OPERATION, (float)StencilOperation.Keep);
        yield return (PHONE_SPRITE_MASKABLE, phoneSprite);
    }
}
