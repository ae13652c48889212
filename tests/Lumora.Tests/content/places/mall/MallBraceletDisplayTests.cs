/*
 * Follows one exchange from the home screen to the jeweller's hand: a bracelet is dragged onto
 * her, her menu is opened and searched for the display animation, and its slot is tapped. The same
 * steps run twice, once with the charm box wanting her and once wanting a shopper, so the outcome
 * depends on the box's character ID alone. The menu must settle after each turn before its pages
 * are read.
 */
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.content.places.mall;

/// <summary>The bracelet display: a bracelet shown off beside the jeweller opens her charm box into a gold star.</summary>
public sealed class MallBraceletDisplayTests
{
    private const string DISPLAY = LevelCABraceletsRemovalOnlySpineSkinHandler.DISPLAY_BRACELET_ANIMATION;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bracelet_shown_off_by_the_jeweller_trades_the_charm_box_for_a_star_in_her_hand_only_when_she_is_the_one_who_wants_it(bool sheWantsIt)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            t.ScrollUntilInView(MallBraceletDisplay.DISPLAY_X);
            var jeweller = LevelCharacter.List.Single(c => c.ID == MallBraceletDisplay.JEWELLER_ID);
            var box = Objects.Find("Charm Box")!;
            if (!sheWantsIt)
            {
                // Pointing the box at a shopper makes the jeweller the wrong person, while the
                // bracelet, menu and animation stay the same.
                box.GetComponent<LevelGivenToCharacterForExchangeIfDisplayingBraceletCloseItemHandler>()!._characterID = MallScene.FIRST_SHOPPER_ID;
            }

            var (skin, _, _) = MallBraceletDisplay.Bracelets[0];
            var bracelet = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == skin);
            var grab = bracelet.MyRenderer!.Bounds.Center;
            t.Carry(bracelet, new System.Numerics.Vector2(grab.X, grab.Y), () => jeweller.InteractionHandler!.ClothingAreas[CharacterClothingType.Bracelets].GetWorldCenter());
            Assert.Equal(skin, jeweller.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Bracelets]);

            var menu = LevelContextualAnimationMenu.Instance!;
            t.Click(PointerGestures.ToScreen(jeweller.Position2D + new System.Numerics.Vector2(0f, 1.2f)), settleFrames: 10);
            Assert.True(game.RunUntil(() => menu.IsOpen && ReferenceEquals(menu.SelectedTarget, jeweller), 3f), "a tap on the jeweller opened no menu of hers");
            Settle(t, menu);

            // What she wears has a category of its own: the finger turns the menu to it, then along to the bracelets' page.
            for (var turn = 0; turn < 4 && !menu.Pages.Any(p => p.items.Any(i => i.name == DISPLAY)); turn++)
            {
                Assert.True(menu.IsCategoryButtonShown);
                t.Click(StartupDriver.CenterOf(menu.CategoryButton!), 2);
                Settle(t, menu);
            }

            for (var i = 0; i < menu.Pages.Count && !Slots(menu).Any(s => s.Config?.name == DISPLAY); i++)
            {
                Swipe(t, menu, -300f);
            }

            Slot(menu, DISPLAY).Tap();
            // Names are cut at the first bracket, so an instance called Thing(Clone) counts as
            // Thing; the gift's name loses its spaces below to match.
            List<string> Held() => [.. Objects.FindAll<LevelItem>().Where(i => ReferenceEquals(i.InAvatar, jeweller)).Select(i => i.SceneObject.Name.Split('(')[0])];
            // When she is not the one, the wait must run its full 10 seconds and return false,
            // which shows that no gift came late.
            Assert.Equal(sheWantsIt, game.RunUntil(() => Held().Count > 0, 10f));
            Assert.Equal(sheWantsIt ? [MallBraceletDisplay.GIFT_NAME.Replace(" ", string.Empty, StringComparison.Ordinal)] : [], Held());
            Assert.Equal(sheWantsIt, !box.IsAlive());
            Assert.Equal(skin, jeweller.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Bracelets]);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
