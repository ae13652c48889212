/*
 * Plays through two tricks of the magician's corner and repeats the check after a relaunch. In the
 * first test the top hat, once worn, brings Zed a handler whose bouquet trick leaves an item in
 * the closet. In the second a tapped lamp floats up lit. Both go back to another scene before
 * quitting, relaunch from the old game and look their objects up again, as the earlier references
 * belong to the closed game.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.TalentShow;
using Lumora.Tests.content.places.fashion_shop;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.talent_show;

/// <summary>The theatre's magician's corner: the top hat worn, its bouquet trick vanishing into the closet, the sparkles and the floating lamp.</summary>
public sealed class TalentShowMagicCornerTests
{
    [Fact]
    public void Zed_in_the_top_hat_pulls_a_bouquet_out_of_nowhere_that_vanishes_into_the_magic_closet_and_is_still_there_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            var zed = Objects.FindAll<LevelCharacter>().Single(c => c.ID == TalentShowMagicCorner.MAGICIAN_ID);
            var hat = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == TalentShowMagicCorner.HAT_SKIN);
            t.ScrollUntilInView(zed.Transform.Position.X);
            // The hat is carried to his head so that he wears it, which is what adds the magician
            // handler found next.
            t.Carry(hat, () => FashionShopMakeupTableTests.Head(zed));
            var magician = Assert.Single(zed.CAHandlers.OfType<LevelCAMagicianHatClothingSpineSkinHandler>());

            zed.PlayContextualAnimation(magician, magician.GetAnimations().Single(c => c.name == LevelCAMagicianHatClothingSpineSkinHandler.MAGIC_TRICK_BOUQUET));
            var closet = Objects.FindFirst<LevelAOMagicianClosetHandler>()!;
            // The closet is empty until the trick has delivered, so its first child is the
            // bouquet.
            Assert.True(game.RunUntil(() => closet.Transform.ChildCount > 0, 8f));
            var bouquet = closet.Transform.GetChild(0).SceneObject.GetComponent<LevelItem>()!;
            Assert.Equal(Vector3.Zero, bouquet.Transform.LocalPosition);
            // It must be in the closet and no longer in his hand: an item registered in both would
            // fail here.
            Assert.False(zed.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out var held) && held == bouquet);

            // Waits on to see that the bouquet stays under the closet once the trick has had time
            // to finish.
            game.Seconds(2f);
            Assert.Same(closet.Transform, bouquet.Transform.Parent);
            game.Tap("Back");
            // The scene has to be left before the quit, so that leaving it is part of what is
            // being kept.
            Assert.True(game.RunUntil(() => game.ActiveScene != TalentShowScene.NAME));
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(TalentShowScene.NAME);
            closet = Objects.FindFirst<LevelAOMagicianClosetHandler>()!;
            // Searched by the start of its name through the whole scene, so a second copy left
            // elsewhere would also fail the test.
            var kept = Assert.Single(Objects.FindAll<LevelItem>(), i => i.Name.StartsWith(LevelCAMagicianHatClothingSpineSkinHandler.BOUQUET_TEMPLATE, StringComparison.Ordinal));
            Assert.Same(closet.Transform, kept.Transform.Parent);
            Assert.Equal(Vector3.Zero, kept.Transform.LocalPosition);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_closet_sparkles_only_in_the_colours_of_its_stars_and_a_tapped_lamp_floats_up_lit_and_stays_up_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            var sparkles = Objects.FindFirst<LevelParticleSystemColorByTrovColors>()!._particleSystem!;
            // Compares the full list of colours, in order, so an extra or missing colour fails.
            Assert.Equal(TalentShowMagicCorner.StarColors, sparkles.Main.StartColor.Colors);

            var lamp = Objects.FindFirst<LevelHoveringItemHandler>()!;
            var light = lamp._levelLight!;
            t.ScrollUntilInView(lamp.Transform.Position.X);
            game.Tap(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(lamp._levelItem!)));
            game.Seconds(1.2f);
            Assert.True(lamp.IsHovering);
            Assert.True(light.IsOn);
            // While hovering, the lamp moves between its base height and that height plus its
            // range; 0.01 is slack for rounding.
            Assert.InRange(lamp.Transform.Position.Y, lamp._height - 0.01f, lamp._height + lamp._rangeToHover + 0.01f);

            game.Tap("Back");
            Assert.True(game.RunUntil(() => game.ActiveScene != TalentShowScene.NAME));
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(TalentShowScene.NAME);
            lamp = Objects.FindFirst<LevelHoveringItemHandler>()!;
            // No tap is made after the relaunch: the lamp must go up and light from its kept state
            // alone.
            game.Seconds(1.2f);
            Assert.True(lamp.IsHovering);
            Assert.True(lamp._levelLight!.IsOn);
            Assert.True(lamp.Transform.Position.Y >= lamp._height - 0.01f);

            // Tapped in the air, it comes back down to the floor and can be carried again.
            t.ScrollUntilInView(lamp.Transform.Position.X);
            game.Tap(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(lamp._levelItem!)));
            game.Seconds(1.5f);
            Assert.False(lamp.IsHovering);
            Assert.False(lamp._levelLight.IsOn);
            // The last argument compares to one decimal place, so a small rest above the floor
            // passes.
            Assert.Equal(TalentShowScene.GROUND_TOP, lamp.Transform.Position.Y, 1);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
