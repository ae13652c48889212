/*
 * Checks that LevelParticleSystemColorByTrovColors copies the tints of its listed sprites into a
 * particle emitter's start colours and refreshes them when a colour swatch is clicked. One scene
 * is carried through the whole test, so later steps rely on the tints left by earlier ones.
 * OtherOption stands for a customization click that has nothing to do with colour.
 */
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.LevelMaker;

namespace Lumora.Tests.locations.behaviours;

/// <summary>An effect whose particles take the tints of a piece of furniture, following the maker's colour swatches.</summary>
public sealed class LevelParticleSystemColorByTrovColorsTests
{
    private static readonly Color s_red = new(1f, 0f, 0f);
    private static readonly Color s_blue = new(0f, 0f, 1f);
    private static readonly Color s_green = new(0f, 1f, 0f);

    [Fact]
    public void The_particles_take_the_tints_at_start_follow_a_colour_swatch_and_ignore_other_options()
    {
        SpriteView? seat = null;
        SpriteView? back = null;
        ParticleEmitter? effect = null;
        using var scene = new LevelTestScene(buildMore: () =>
        {
            var chair = new SceneObject("Chair");
            seat = Tinted(chair, "Seat", s_red);
            back = Tinted(chair, "Back", s_blue);
            effect = new SceneObject("Sparkles", chair.Transform).AddComponent<ParticleEmitter>();
            var colours = chair.AddComponent<LevelParticleSystemColorByTrovColors>();
            colours._particleSystem = effect;
            // The list order is the order of the emitter's colours: seat first, back second.
            colours._spriteRenderers = [seat, back];
        });
        scene.Test.Frames(2);
        Assert.Equal([s_red, s_blue], effect!.Main.StartColor.Colors);
        Assert.Equal(MinMaxMode.RandomColor, effect.Main.StartColor.Mode);

        var swatch = new SceneObject("Green Swatch").AddComponent<ColorCustomizationUIItem>();
        swatch._color = s_green;
        // The swatch handles the seat alone, so the first colour turns green and the second stays
        // blue.
        swatch._handlers = [seat];
        swatch.OnClick();
        Assert.Equal([s_green, s_blue], effect.Main.StartColor.Colors);

        // Tints the back without a swatch, leaving sprite and effect out of step on purpose. Had
        // the other option caused a refresh, the colours would read green, red.
        WembSpriteUtils.SetWembSpriteColor(back, s_red, WembSpriteColorType.Multiply, true);
        new SceneObject("Pattern").AddComponent<OtherOption>().OnClick();
        Assert.Equal([s_green, s_blue], effect.Main.StartColor.Colors);

        // Once the component is destroyed, a swatch click must no longer reach the effect. The
        // back is still red, so a leftover listener would show up as green, red.
        Objects.Destroy(Objects.FindFirst<LevelParticleSystemColorByTrovColors>()!);
        scene.Test.Frames(1);
        swatch.OnClick();
        Assert.Equal([s_green, s_blue], effect.Main.StartColor.Colors);
        Assert.Empty(scene.Test.Errors);
    }

    private static SpriteView Tinted(SceneObject parent, string name, Color color)
    {
        var view = new SceneObject(name, parent.Transform).AddComponent<SpriteView>();
        WembSpriteUtils.SetWembSpriteColor(view, color, WembSpriteColorType.Multiply, true);
        return view;
    }

    private sealed class OtherOption : CustomizationUIItemBase
    {
        protected override void Apply()
        {
        }
    }
}
