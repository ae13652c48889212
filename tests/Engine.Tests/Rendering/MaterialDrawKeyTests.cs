/*
 * Compares the DrawKey of materials by reference, without drawing a frame. The theory applies each
 * change from Differences to one copy of a material and then to the other, while the two facts
 * cover a value set again and a value equal to the shader's default.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Materials that draw exactly alike share one draw key, so a backend may batch them; any difference parts them.</summary>
public sealed class MaterialDrawKeyTests
{
    /// <summary>
    /// One shared instance, so the texture change gives both copies the same texture; creating it
    /// inside the lambda would give them two different ones.
    /// </summary>
    private static readonly Texture2D s_other = new(1, 1, "other");

    public static TheoryData<string, Action<Material>> Differences => new()
    {
        { "colour", m => m.SetColor("_SingleColor", new Color(1f, 0.824f, 0.675f, 1f)) },
        { "keyword", m => m.SetKeyword(TestShaders.OVERLAY, true) },
        { "shader", m => m.Shader = TestShaders.Get(TestShaders.GRADIENT) },
        { "stencil", m => m.SetFloat(Shaders.STENCIL_REF, 3f) },
        { "texture", m => m.MainTexture = s_other },
        { "placement", m => m.SetUvOffset(Shaders.MAIN_TEXTURE, new System.Numerics.Vector2(0.5f, 0f)) },
    };

    [Theory]
    [MemberData(nameof(Differences))]
    public void Alike_copies_share_a_key_until_one_differs_and_again_once_it_is_set_back(string what, Action<Material> change)
    {
        using var t = TestEngine.Create();
        var page = new Texture2D(1, 1, "page");
        var original = new Material(TestShaders.Get(TestShaders.SINGLE_COLOR)) { MainTexture = page };
        original.SetKeyword(TestShaders.MULTIPLY, true);
        var shirt = new Material(original);
        var sleeve = new Material(original);

        Assert.Same(shirt.DrawKey, sleeve.DrawKey);

        change(sleeve);
        Assert.NotSame(shirt.DrawKey, sleeve.DrawKey);

        // Nothing is undone on sleeve: shirt receives the same change, so both are alike again and
        // their keys must meet.
        change(shirt);
        // Assert.True takes a message, so a failure names the change that caused it.
        Assert.True(ReferenceEquals(shirt.DrawKey, sleeve.DrawKey), what);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_value_set_again_to_itself_keeps_the_key_without_allocating()
    {
        using var t = TestEngine.Create();
        var material = new Material(TestShaders.Get(TestShaders.SINGLE_COLOR));
        material.SetColor("_LightColor", Color.White);
        // This read gets the key built before the measurement starts.
        var key = material.DrawKey;

        material.SetColor("_LightColor", Color.White);
        // The span covers only the read of DrawKey; the SetColor call above stays outside it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = material.DrawKey;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(key, again);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_value_set_to_the_shaders_default_draws_like_one_never_set()
    {
        using var t = TestEngine.Create();
        var shader = TestShaders.Get(TestShaders.SINGLE_COLOR);
        var plain = new Material(shader);
        var set = new Material(shader);
        // Relies on white being the shader's default for _SingleColor; with another default the
        // two keys would part.
        set.SetColor("_SingleColor", Color.White);

        Assert.Same(plain.DrawKey, set.DrawKey);
    }
}
