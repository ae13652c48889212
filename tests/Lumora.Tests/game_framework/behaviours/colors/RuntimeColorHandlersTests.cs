/*
 * Checks how the runtime colour handlers save, restore and forward a colour. Each test opens its
 * own LevelTestScene, puts handlers on new objects and reads the result back through GetColor, the
 * sprite view or a second handler. Saved data travels between handlers as a string dictionary, and
 * its key decides which kind of handler accepts it.
 */
using Engine;
using Engine.Rendering;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.behaviours.colors;

public sealed class RuntimeColorHandlersTests
{
    /// <summary>
    /// Differs from white in red, green and blue, so a handler still holding Color.White cannot
    /// pass for one that took the colour.
    /// </summary>
    private static readonly Color s_mint = new(0.3f, 0.9f, 0.6f, 1f);

    [Theory]
    [InlineData(typeof(LevelRuntimeColoredSpriteHandler), "LevelRuntimeColoredSpriteHandlerPD")]
    [InlineData(typeof(LevelRuntimeColoredMeshHandler), nameof(LevelRuntimeColoredRendererHandlerPD))]
    [InlineData(typeof(LevelRuntimeColoredSpineHandler), "LevelRuntimeColoredSpineHandlerPD")]
    public void Each_handler_saves_under_its_own_key_and_another_kind_does_not_find_it(Type kind, string key)
    {
        using var scene = new LevelTestScene();
        var handler = (LevelRuntimeColoredRendererHandlerBase)new SceneObject("Dyed").AddComponent(kind)!;
        handler.SetOverlayColor(s_mint);
        var data = handler.GetPersistentData();
        Assert.Equal([key], data.Keys);

        // The second handler of the same kind shares only the dictionary with the first, so both
        // the colour and its Overlay type must come out of the saved data.
        var again = (LevelRuntimeColoredRendererHandlerBase)new SceneObject("Again").AddComponent(kind)!;
        again.SetPersistentData(data, null);
        Assert.True(again.HasPersistentData);
        Assert.Equal(s_mint, again.GetColor());
        Assert.Equal(WembSpriteColorType.Overlay, again.ColorType);

        // Picks a kind with a different key: the sprite row gets the mesh handler, the mesh and
        // spine rows get the sprite handler. The data is not empty, yet under a foreign key it
        // must leave the handler white.
        var other = kind == typeof(LevelRuntimeColoredSpriteHandler) ? typeof(LevelRuntimeColoredMeshHandler) : typeof(LevelRuntimeColoredSpriteHandler);
        var stranger = (LevelRuntimeColoredRendererHandlerBase)new SceneObject("Stranger").AddComponent(other)!;
        stranger.SetPersistentData(data, null);
        Assert.False(stranger.HasPersistentData);
        Assert.Equal(Color.White, stranger.GetColor());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restored_colour_wins_over_the_default_whichever_comes_first(bool restoreFirst)
    {
        using var scene = new LevelTestScene();
        var obj = new SceneObject("Balloon");
        LevelRuntimeColoredSpriteHandler handler;
        LevelDefaultColoredRendererHandler fallback;
        using (Objects.BeginBuild())
        {
            obj.AddComponent<SpriteView>();
            handler = obj.AddComponent<LevelRuntimeColoredSpriteHandler>();
            fallback = obj.AddComponent<LevelDefaultColoredRendererHandler>();
            fallback._coloredRenderer = handler;
            fallback._color = Color.White;
        }

        var data = new Dictionary<string, string>();
        // The entry is written by hand under the sprite handler's key, so the restore is tested
        // without a handler having saved first.
        PDUtils.AddData(data, new LevelRuntimeColoredRendererHandlerPD { color = s_mint, colorType = WembSpriteColorType.Multiply }, LevelRuntimeColoredSpriteHandler.PD_KEY);
        if (restoreFirst)
        {
            // The default already ran when the object was enabled; a restore afterwards replaces it.
            handler.SetPersistentData(data, null);
            fallback.EnsureOnReadyPostLoad();
        }
        else
        {
            // Same two calls as in the other branch, in the opposite order; the asserts below must
            // hold for both.
            fallback.EnsureOnReadyPostLoad();
            handler.SetPersistentData(data, null);
        }

        Assert.Equal(s_mint, handler.GetColor());
        // Reads the view as well, since GetColor alone would not show that the sprite was really
        // painted.
        Assert.Equal(s_mint, WembSpriteUtils.GetWembSpriteColor(obj.GetComponent<SpriteView>()));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void An_effect_colour_handler_takes_every_colour_set()
    {
        using var scene = new LevelTestScene();
        var obj = new SceneObject("Gift");
        obj.AddComponent<SpriteView>();
        var effect = obj.AddComponent<LevelEffectColorHandler>()!;
        var handler = obj.AddComponent<LevelRuntimeColoredSpriteHandler>()!;
        // The link is set before the colour, and the assert reads the effect handler, so it passes
        // only if SetMultiplyColor hands the colour on.
        handler._effectColorHandler = effect;
        handler.SetMultiplyColor(s_mint);
        Assert.Equal(s_mint, effect.GetColor());
        Assert.Equal(WembSpriteColorType.Multiply, handler.ColorType);
    }
}
