/*
 * Checks what the app registers with the engine under fixed names: materials and their shaders,
 * render layers, and the identity that gives the window title, the log file and the data folder
 * variable. Each test looks the values up through the engine's own calls, so a renamed constant or
 * a missing registration shows here.
 */
using Engine;
using Engine.Rendering;
using Lumora.Content;
using ResourceFacade = Engine.Resources.Resources;

namespace Lumora.Tests.content;

public sealed class LumoraAppTests
{
    [Fact]
    public void The_games_materials_load_by_path_with_its_shaders()
    {
        using var t = TestEngine.Create();

        var clothing = ResourceFacade.Load<Material>(GameShaders.CLOTHING_WITH_COLORS);
        var phone = ResourceFacade.Load<Material>(GameShaders.PHONE_MASKABLE);
        var phoneSprite = ResourceFacade.Load<Material>(GameShaders.PHONE_SPRITE_MASKABLE);

        Assert.Equal(GameShaders.WEMB_SPRITE, clothing!.Shader.Name);
        Assert.True(clothing.HasKeyword(GameShaders.WEMBCOLOR_MULTIPLY));
        Assert.True(phone!.Has(Shaders.STENCIL_REF) && phone.Has(Shaders.STENCIL_OPERATION) && phone.Has(Shaders.COLOR));
        // The stencil comparison is stored as a float and cast back to its enum. The phone
        // material always passes, while the sprite material draws only where the stencil value
        // matches.
        Assert.Equal((StencilCompare.Always, StencilCompare.Equal), ((StencilCompare)phone.GetFloat(Shaders.STENCIL_COMPARE), (StencilCompare)phoneSprite!.GetFloat(Shaders.STENCIL_COMPARE)));
        // Loading a path twice must give the same instance, so a change to the material reaches
        // all its users.
        Assert.Same(clothing, ResourceFacade.Load<Material>(GameShaders.CLOTHING_WITH_COLORS));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("AboveSplitLevel", LumoraApp.ABOVE_SPLIT_LEVEL_LAYER)]
    [InlineData("LevelMirror", LumoraApp.LEVEL_MIRROR_LAYER)]
    [InlineData("BadPositionIndicator", LumoraApp.BAD_POSITION_INDICATOR_LAYER)]
    [InlineData("AvatarScreenshot", LumoraApp.AVATAR_SCREENSHOT_LAYER)]
    public void The_games_layers_are_named(string name, int layer)
    {
        using var t = TestEngine.Create();

        Assert.Equal(layer, RenderLayers.NameToLayer(name));
        Assert.Equal(name, RenderLayers.LayerToName(layer));
    }

    [Fact]
    public void The_data_folder_variable_and_the_log_file_are_the_games()
    {
        // The lookup function takes the place of the environment and answers to one name only.
        var options = EngineOptions.Parse([], LumoraApp.Identity, name => name == "LUMORA_DATA_DIR" ? "/tmp/lumora-from-variable" : null);

        Assert.Equal("/tmp/lumora-from-variable", options.DataFolder);
        Assert.Equal(("Lumora", "com.zorvanic.lumora", "Logs/lumora.log"), (options.WindowTitle, options.App.Identifier, options.App.LogFile));
    }
}
