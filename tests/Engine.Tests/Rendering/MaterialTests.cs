/*
 * Covers how a Material stores and copies its state, picks shader variants and reaches the draw
 * commands of a sprite. The first tests work on materials and shaders alone, reading values back
 * and counting the errors that TestEngine collects. The later ones attach materials to sprites, to
 * check when a view makes its own copy and, after running frames, what Quads reports.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.RenderFixtures;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Copies_are_independent_of_their_original_and_of_each_other()
    {
        using var t = TestEngine.Create();
        var original = new Material(TestShaders.Get(TestShaders.GRADIENT));
        var red = new Texture2D(1, 1, "red");
        original.SetColor("_TopColor", Color.Red);
        original.SetTexture(Shaders.MAIN_TEXTURE, red);
        original.SetKeyword(TestShaders.ROTATION, true);

        // Each kind of state is changed on the copy after this point, so anything the two still
        // shared would show up in the original's values below.
        var copy = new Material(original);
        copy.SetColor("_TopColor", Color.Blue);
        copy.SetFloat("_AngleSin", 0.31f);
        copy.SetKeyword(TestShaders.ROTATION, false);
        copy.MainTexture = null;

        Assert.Equal(Color.Red, original.GetColor("_TopColor"));
        Assert.Equal(0f, original.GetFloat("_AngleSin"));
        Assert.True(original.HasKeyword(TestShaders.ROTATION));
        Assert.Same(red, original.MainTexture);
        Assert.Equal((Color.Blue, 0.31f, false), (copy.GetColor("_TopColor"), copy.GetFloat("_AngleSin"), copy.HasKeyword(TestShaders.ROTATION)));
        Assert.Same(original.Shader, copy.Shader);
        // Neither material sets _Middle, so this value comes from the shader's own default.
        Assert.Equal(-0.075f, copy.GetFloat("_Middle"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Keywords_pick_variants_and_a_keyword_the_shader_lacks_is_kept_without_a_variant()
    {
        using var t = TestEngine.Create();
        var material = new Material(TestShaders.Get(TestShaders.TINT));
        var shader = material.Shader;

        material.SetKeyword(TestShaders.OVERLAY, true);
        material.SetKeyword(TestShaders.WATER_LINE, true);
        material.SetKeyword("NOT_IN_THIS_SHADER", true);

        // Each keyword the shader declares owns the bit at its KeywordIndex. The third keyword set
        // above has no bit here, so it must not alter the mask, though HasKeyword still reports
        // it.
        var expected = (1UL << shader.KeywordIndex(TestShaders.OVERLAY)) | (1UL << shader.KeywordIndex(TestShaders.WATER_LINE));
        Assert.Equal(expected, material.VariantMask);
        Assert.Equal("#define TEST_OVERLAY\n#define TEST_WATER_LINE\n", shader.VariantDefines(material.VariantMask));
        Assert.True(material.HasKeyword("NOT_IN_THIS_SHADER"));

        material.SetKeyword(TestShaders.OVERLAY, false);
        material.SetKeyword(TestShaders.MULTIPLY, true);
        // The defines do not follow the order of the calls: TEST_MULTIPLY was enabled after
        // TEST_WATER_LINE but is listed before it.
        Assert.Equal("#define TEST_MULTIPLY\n#define TEST_WATER_LINE\n", shader.VariantDefines(material.VariantMask));

        // A shader that knows the kept keyword picks it up.
        var other = new Shader("Test/Knows").Keyword("NOT_IN_THIS_SHADER");
        // The mask depends on the current shader. This one declares a single keyword, at bit 0, so
        // the mask becomes 1; the multiply and water line keywords, still enabled, add no bits.
        material.Shader = other;
        Assert.Equal(1UL, material.VariantMask);
    }

    [Fact]
    public void Unknown_shaders_and_properties_behave_safely()
    {
        using var t = TestEngine.Create();

        Assert.Null(Shaders.Get("Custom/NoSuchShader"));
        Assert.Contains("Custom/NoSuchShader", Assert.Single(t.Errors).Message);

        var material = new Material(Shaders.Default);
        // An undeclared property is stored and can be read back without an error, yet Has stays
        // false because the shader does not declare it.
        material.SetFloat("_NotDeclared", 3f);
        Assert.False(material.Has("_NotDeclared"));
        Assert.True(material.Has(Shaders.COLOR));
        Assert.Equal(3f, material.GetFloat("_NotDeclared"));
        Assert.Single(t.Errors);

        // Reading a property that is neither declared nor set yields 0 or null and logs an error.
        Assert.Equal(0f, material.GetFloat("_NeverSet"));
        Assert.Null(material.GetTexture("_NeverSetEither"));
        // A bare number that did not come from PropertyKey. This call, the two reads above and the
        // NaN colour below add four errors to the first one, making five.
        material.SetFloat(987654, 1f);
        material.SetColor(Shaders.COLOR, new Color(float.NaN, 0f, 0f));
        Assert.Equal(5, t.Errors.Count());
        // The refused NaN colour leaves the earlier value, white, in place.
        Assert.Equal(Color.White, material.Color);
    }

    [Fact]
    public void Property_keys_stand_for_their_names_for_the_whole_run()
    {
        var key = Shaders.PropertyKey("_TintColor");

        Assert.Equal(key, Shaders.PropertyKey("_TintColor"));
        // Names are case sensitive, so a different spelling gets a key of its own.
        Assert.NotEqual(key, Shaders.PropertyKey("_tintcolor"));
        Assert.Equal("_TintColor", Shaders.PropertyName(key));

        var material = new Material(TestShaders.Get(TestShaders.TINT));
        // Written by key and read by name, to show that both routes reach the same value.
        material.SetColor(key, Color.Green);
        Assert.Equal(Color.Green, material.GetColor("_TintColor"));
    }

    [Fact]
    public void Own_materials_are_copied_once_and_leave_the_shared_one_alone()
    {
        using var t = TestEngine.Create();
        var shared = new Material(TestShaders.Get(TestShaders.TINT));
        var first = AddSprite("first", Vector3.Zero);
        var second = AddSprite("second", Vector3.Zero);
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;

        // The first call copies the shared material and puts the copy in the view's slot, so
        // SharedMaterial returns it from then on; later calls hand back the same copy.
        var own = first.OwnMaterial();
        own.SetColor("_TintColor", Color.Red);

        Assert.NotSame(shared, own);
        Assert.Same(own, first.OwnMaterial());
        Assert.Same(own, first.OwnMaterials()[0]);
        Assert.Same(own, first.SharedMaterial);
        Assert.Same(shared, second.SharedMaterial);
        Assert.Equal(Color.White, shared.GetColor("_TintColor"));

        // Assigning materials from outside ends the use of the earlier copy, so the next
        // OwnMaterial call must return a different one.
        first.SharedMaterials = new[] { shared };
        Assert.NotSame(own, first.OwnMaterial());
        Assert.Same(BuiltInMaterials.Sprite, AddSprite("plain", Vector3.Zero).SharedMaterial);
    }

    [Fact]
    public void A_draw_carries_its_material_its_colour_and_a_scrolling_texture_offset()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddSprite("conveyor", Vector3.Zero);
        view.Color = new Color(1f, 0.5f, 1f, 1f);
        var material = view.OwnMaterial();
        material.Color = new Color(0.5f, 1f, 1f, 1f);
        var offsets = new List<float>();
        for (var frame = 1; frame <= 3; frame++)
        {
            // Offset and scale are set separately each frame, so setting the scale must not reset
            // the offset. The scale appears in UvTransform.X and the offset in UvTransform.Z.
            material.SetUvOffset(Shaders.MAIN_TEXTURE, new Vector2(0.5f * frame / 60f, 0f));
            material.SetUvScale(Shaders.MAIN_TEXTURE, new Vector2(2f, 1f));
            t.Frames();
            var quad = Assert.Single(Quads(t));
            Assert.Same(material, quad.Material);
            // The quad's colour is the product of view and material colours, channel by channel:
            // (1, 0.5, 1, 1) times (0.5, 1, 1, 1) gives (0.5, 0.5, 1, 1).
            Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), quad.Color);
            Assert.Equal(2f, quad.UvTransform.X);
            offsets.Add(quad.UvTransform.Z);
        }

        // The offset grows by 0.5 / 60 a frame, which shows that each frame picks up the
        // material's newest value.
        Assert.Equal(new[] { 0.5f / 60f, 1f / 60f, 1.5f / 60f }, offsets);
    }

    [Theory]
    [InlineData("material")]
    [InlineData("texture")]
    public void A_destroyed_material_or_texture_draws_nothing_and_logs_once(string destroyed)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddSprite("sprite", Vector3.Zero);
        if (destroyed == "material")
        {
            var material = new Material(Shaders.Default);
            view.SharedMaterial = material;
            // The view still refers to the material after this, so drawing has to cope with a
            // destroyed object and not with a null one.
            Objects.DestroyImmediate(material);
        }
        else
        {
            Objects.DestroyImmediate(view.Sprite!.Texture);
        }

        // Three frames, because one could not tell an error logged once from an error logged every
        // frame.
        t.Frames(3);

        Assert.Empty(Quads(t));
        Assert.Single(t.Errors);
    }
}
