/*
 * Checks the tint shaders and the WembSpriteUtils calls that put a colour or an overlay texture on
 * a material. The tests look at three things: which shader the material ends up with, which of the
 * two blend keywords is on, and whether the values can be read back. Sprite tints have to leave a
 * material shared with other renderers alone. The last test goes through the WembSpriteColorSetter
 * component, which applies its colour by itself.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Trov;

namespace Lumora.Tests.game_framework.core.visuals;

public sealed class WembSpriteUtilsTests
{
    private const string MULTIPLY = GameShaders.WEMBCOLOR_MULTIPLY;
    private const string OVERLAY = GameShaders.WEMBCOLOR_OVERLAY;

    /// <summary>
    /// An empty keyword list splits into no entries, so the second case checks no keywords.
    /// </summary>
    [Theory]
    [InlineData(GameShaders.WEMB_SPRITE, "_MainTex,_WembColor", "WEMBCOLOR_MULTIPLY,WEMBCOLOR_OVERLAY")]
    [InlineData(GameShaders.MAKER_WEMB_SPRITE, "_MainTex,_OverlayTex,_TilingX,_TilingY", "")]
    [InlineData(GameShaders.SKELETON_SINGLE_COLOR, "_MainTex,_SingleColor", "WEMBCOLOR_MULTIPLY,WEMBCOLOR_OVERLAY")]
    public void Each_tint_shader_is_registered_with_its_properties_keywords_and_code(string name, string properties, string keywords)
    {
        using var t = TestEngine.Create();
        var shader = Shaders.Get(name);

        Assert.NotNull(shader);
        Assert.NotNull(shader.FragmentSource);
        // The property name is passed as the assertion's message, so a failure tells which one is
        // missing.
        Assert.All(properties.Split(','), p => Assert.True(shader.HasProperty(Shaders.PropertyKey(p)), p));
        Assert.All(keywords.Split(',', StringSplitOptions.RemoveEmptyEntries), k => Assert.Contains(k, shader.Keywords));
    }

    /// <summary>
    /// The value 7 is not a defined mode. It is expected to end up with the overlay keyword on and
    /// one logged error.
    /// </summary>
    [Theory]
    [InlineData(WembSpriteColorType.None, false, false)]
    [InlineData(WembSpriteColorType.Multiply, true, false)]
    [InlineData(WembSpriteColorType.Overlay, false, true)]
    [InlineData((WembSpriteColorType)7, false, true)]
    public void A_colour_mode_leaves_at_most_its_own_keyword_on(WembSpriteColorType mode, bool multiply, bool overlay)
    {
        using var t = TestEngine.Create();
        var material = new Material(Shaders.Get(GameShaders.WEMB_SPRITE)!);
        // Overlay starts switched on, so the None and Multiply cases prove that a keyword left
        // from an earlier mode is turned off.
        material.SetKeyword(OVERLAY, true);

        WembSpriteUtils.TrovSpriteColorEnableProperKeyword(material, mode);

        Assert.Equal(multiply, material.HasKeyword(MULTIPLY));
        Assert.Equal(overlay, material.HasKeyword(OVERLAY));
        Assert.Equal(Enum.IsDefined(mode) ? 0 : 1, t.Errors.Count(e => e.Message == $"No case found for colorType[{mode}]"));
    }

    [Fact]
    public void A_sprite_tint_goes_on_the_renderer_own_material_and_reads_back()
    {
        using var t = TestEngine.Create();
        // Both views start on this one material, so a tint written straight to it would also show
        // on the other sprite.
        var shared = new Material(Shaders.Default);
        var tinted = Sprite(shared);
        var other = Sprite(shared);

        WembSpriteUtils.SetWembSpriteColor(tinted, Color.Red, WembSpriteColorType.Multiply, true);

        // After the tint, the view's SharedMaterial is no longer the one passed in but a material
        // of its own.
        var own = tinted.SharedMaterial;
        Assert.NotSame(shared, own);
        Assert.Equal(GameShaders.WEMB_SPRITE, own.Shader.Name);
        Assert.True(own.HasKeyword(MULTIPLY));
        Assert.Equal(Color.Red, WembSpriteUtils.GetWembSpriteColor(tinted));
        Assert.Same(shared, other.SharedMaterial);
        Assert.Equal(Shaders.Default, shared.Shader);

        // A null renderer reads back as an all-zero colour, and setting one does nothing but log.
        // Each call logs the same message once, hence the count of two.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), WembSpriteUtils.GetWembSpriteColor(null));
        WembSpriteUtils.SetWembSpriteColor(null, Color.Red, WembSpriteColorType.Multiply, true);
        Assert.Equal(2, t.Errors.Count(e => e.Message == "spriteRenderer is null!"));
    }

    [Fact]
    public void An_overlay_texture_is_tiled_to_keep_its_pixel_size_on_the_sprite()
    {
        using var t = TestEngine.Create();
        var view = Sprite(new Material(Shaders.Default));
        var overlay = new Texture2D(100, 80, "Pattern");

        WembSpriteUtils.SetWembSpriteTexture(view, overlay, true);

        var material = view.SharedMaterial;
        Assert.Equal(GameShaders.MAKER_WEMB_SPRITE, material.Shader.Name);
        Assert.Same(view.Sprite!.Texture, material.MainTexture);
        Assert.Same(overlay, material.GetTexture(WembSpriteUtils.OVERLAY_TEXTURE));
        // Tiling is sprite size over overlay size: 50 / 100 = 0.5 across and 20 / 80 = 0.25 down.
        // Using the whole 200 x 80 sheet instead would give 2 and 1.
        Assert.Equal(0.5f, material.GetFloat(WembSpriteUtils.TILING_X));
        Assert.Equal(0.25f, material.GetFloat(WembSpriteUtils.TILING_Y));
    }

    [Fact]
    public void A_skeleton_tint_switches_the_material_to_the_single_colour_shader()
    {
        using var t = TestEngine.Create();
        var material = new Material(Shaders.Default);

        // This call takes a material, not a renderer, and changes that very material, shader
        // included.
        WembSpriteUtils.SetWembSpineColor(material, Color.Green, WembSpriteColorType.Overlay, true);

        Assert.Equal(GameShaders.SKELETON_SINGLE_COLOR, material.Shader.Name);
        Assert.True(material.HasKeyword(OVERLAY));
        Assert.Equal(Color.Green, material.GetColor(WembSpriteUtils.SINGLE_COLOR));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_colour_setter_tints_the_sprite_of_its_object_when_created(bool hasSprite)
    {
        using var t = TestEngine.Create();
        var sceneObject = hasSprite ? Sprite(new Material(Shaders.Default)).SceneObject : new SceneObject("Countdown");
        // Colour and mode are set inside the build scope because the setter applies them when it
        // is created, and no frame is stepped before the checks.
        using (Objects.BeginBuild())
        {
            var setter = sceneObject.AddComponent<WembSpriteColorSetter>()!;
            setter.Color = Color.Blue;
            setter.ColorType = WembSpriteColorType.Overlay;
        }

        if (hasSprite)
        {
            Assert.Equal(Color.Blue, WembSpriteUtils.GetWembSpriteColor(sceneObject.GetComponent<SpriteView>()));
            Assert.Empty(t.Errors);
        }
        else
        {
            // The message names the object, so the plain object is called Countdown; only the end
            // of the text is compared.
            Assert.Contains(t.Errors, e => e.Message.EndsWith("Countdown _countdownSpriteRenderer is null!", StringComparison.Ordinal));
        }
    }

    // A 50 x 20 sprite cut from a 200 x 80 texture.
    private static SpriteView Sprite(Material material)
    {
        var texture = new Texture2D(200, 80, "Sheet");
        var view = new SceneObject("Sprite").AddComponent<SpriteView>()!;
        // The type needs its full name here because this method, also called Sprite, hides it
        // inside the class.
        view.Sprite = Engine.Rendering.Sprite.Create(texture, new Vector4(0f, 0f, 50f, 20f), Engine.Rendering.Sprite.CenterPivot);
        view.SharedMaterial = material;
        return view;
    }
}
