/*
 * Drives the premade editor scene through thumb clicks and reads the result from the person's
 * skins manager. The first click puts on a mannequin, which must clear the skin category; the
 * second carries only a colour and must bring the bare body back. The order matters, since the
 * second click starts from the state the first one leaves.
 */
using Engine;
using Lumora.Content.Demos.Qa;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.PremadeCharacters;

namespace Lumora.Tests.tools.premade_characters;

/// <summary>The premade editor dresses its person as the maker does, with the mannequin and bare-body rules on top.</summary>
public sealed class PremadeCharactersEditorTests
{
    [Fact]
    public void A_mannequin_takes_every_skin_off_and_a_skin_colour_puts_the_bare_body_back_coloured()
    {
        using var t = TestEngine.Create();
        PremadeToolsScenes.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(PremadeCharactersDisplayManager.EDITOR_SCENE_NAME);
        t.Frames(3);
        var person = Assert.IsType<AvatarMakerPremadeCharacterManager>(AvatarMakerManager.Instance!.Avatar);
        var skins = person.SkinsManager!;
        // A hat has no look-at animation for this person, and that is answered with an empty name
        // rather than null.
        Assert.Equal(string.Empty, person.GetLookAtAnimationName((int)CharacterCategoryType.Hat_A));

        var mannequin = Thumb(t, (int)CharacterCategoryType.Body_Mannequin, MannequinSkin(skins), null);
        person.OnThumbClick(mannequin);
        Assert.False(skins.IsCategoryTypeActive((int)CharacterCategoryType.Skin));
        // If the clearing ran after the mannequin was put on, it would take the mannequin off too
        // and this would fail.
        Assert.True(skins.IsCategoryTypeActive((int)CharacterCategoryType.Body_Mannequin), "the mannequin went on after the others came off");

        // The three colours differ, so the shadow check below can tell that the first colour was
        // used and not the display or second one.
        var model = new ZankSpineColorModel { DisplayColor = new Color(0.9f, 0.7f, 0.6f, 1f), FirstColor = new Color(0.6f, 0.4f, 0.3f, 1f), SecondColor = new Color(0.5f, 0.3f, 0.2f, 1f) };
        // No skin name is given: the two body skins asserted next are chosen by the person, not by
        // the thumb.
        person.OnThumbClick(Thumb(t, (int)CharacterCategoryType.Skin, null, model));
        Assert.True(skins.IsSkinActive((int)CharacterCategoryType.Skin, "Body_Whites/Body_Whites"));
        Assert.True(skins.IsSkinActive((int)CharacterCategoryType.Misc, "Body_Other/Body_Other"));
        Assert.True(skins.TryGetSkinColor((int)CharacterCategoryType.Body_Shadow, out var shadow));
        Assert.Equal(model.FirstColor, shadow.A);
        Assert.DoesNotContain(t.Logged, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Takes the name from the loaded skeleton, so the test doesn't depend on one mannequin. The
    /// slash keeps out longer category names with the same beginning; First throws when no skin
    /// matches.
    /// </summary>
    private static string MannequinSkin(ZankSpineSkinsManagerBase skins) =>
        skins.GetSkeletonAnimation()!.Data!.Skins.Select(s => s.Name).First(n => n.StartsWith(nameof(CharacterCategoryType.Body_Mannequin) + "/", StringComparison.Ordinal));

    /// <summary>
    /// Builds a thumb outside the maker's own lists and runs a frame before handing it over for a
    /// click.
    /// </summary>
    private static AvatarMakerThumb Thumb(TestEngine t, int category, string? skin, ZankSpineColorModel? model)
    {
        var thumb = new SceneObject("Thumb").AddComponent<AvatarMakerThumb>()!;
        thumb.Init(category, skin, null, model, isDeletable: false, isNew: false);
        t.Frames();
        return thumb;
    }
}
