/*
 * Puts a hobby horse in a toddler's hand, starts its animation and checks that the skin goes on as
 * the held sprite is hidden, then that both are undone at the end. HobbyHorse builds the item by
 * hand and returns the three components the test reads.
 */
using Engine;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.content.places.modern_house.RoomLittleOnesTrial;

namespace Lumora.Tests.contextual_animations.toddler_toys;

/// <summary>The hobby horse: a skin on the toddler riding it only while an animation plays.</summary>
public sealed class HobbyHorseTests
{
    [Fact]
    public void A_toddler_rides_the_hobby_horse_as_a_skin_while_its_animation_plays_and_it_shows_again_at_the_end()
    {
        using var t = Load();
        var toddler = Toddler();
        var (horse, handler, helper) = HobbyHorse(toddler);
        toddler.PutInHand(horse, AvatarHandType.RightHand, true);
        t.Frames(5);
        Assert.Contains(handler, toddler.CAHandlers);

        var ride = handler.GetAnimations()[0];
        toddler.PlayContextualAnimation(handler, ride);
        t.Frames(3);
        Assert.True(helper.IsSkinOn);
        Assert.False(horse.GetComponent<SpriteView>()!.Enabled);
        Assert.NotEmpty(helper.AddedSkins);

        // The end is reported by calling the handler directly instead of waiting for the animation
        // to run out, so what is tested is the handler's own clean-up.
        handler.OnAnimationEnd(toddler, ride);
        Assert.False(helper.IsSkinOn);
        Assert.Empty(helper.AddedSkins);
        Assert.True(horse.GetComponent<SpriteView>()!.Enabled);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    private static (LevelItem Horse, LevelCAHorseOnStickItemHandler Handler, LevelCAWithSkinHelper Helper) HobbyHorse(LevelToddler toddler)
    {
        var obj = new SceneObject("Hobby Horse");
        obj.Transform.Position = toddler.Transform.Position + new System.Numerics.Vector3(1f, 0f, 0f);
        // A block rather than a using declaration, so the build scope closes before the components
        // are read back for the return value.
        using (Objects.BeginBuild())
        {
            var view = obj.AddComponent<SpriteView>()!;
            view.Sprite = ContentArt.Sprite("test/hobby-horse", 30, 60, c => []);
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.6f };
            obj.AddComponent<PDSceneObject>()!.SetSceneGuid("0b8e3c1f-9a2d-4e7b-8c65-3f1d2a9e7b40");
            obj.AddComponent<LevelItem>();
            var handler = obj.AddComponent<LevelCAHorseOnStickItemHandler>()!;
            // With a single config in the list, the first entry taken by the test is bound to be
            // this one.
            handler.Data = new LevelCAItemHandlerData { FolderName = "Water_Cannon", CharacterSpineType = SpineType.Toddler, Configs = [new("Shooting_Happily", 0)] };
            handler._caWithSkinHelper = obj.AddComponent<LevelCAWithSkinHelper>();
            // This is the view whose Enabled flag the test reads: off during the ride, on again
            // after it.
            handler._renderersToHide = [view];
            handler._skinName = "Item_HorseOnStick_1";
        }

        return (obj.GetComponent<LevelItem>()!, obj.GetComponent<LevelCAHorseOnStickItemHandler>()!, obj.GetComponent<LevelCAWithSkinHelper>()!);
    }
}
