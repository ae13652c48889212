/*
 * Checks, in the mall, that a worn piece attaches the expected handler and that its animations put
 * a new item into the wearer's hand. One test dresses the first shopper in code; the other drags
 * the piece from the scene onto her, gives her a toy, plays the named clip and polls the hand
 * until it holds something other than the toy. Handler is imported from
 * AccessorySkinHandlersTests, while the private Load here takes precedence over the imported one.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.contextual_animations.clothing_skins.AccessorySkinHandlersTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.clothing_skins;

/// <summary>Worn clothes that bring their own animations, and those whose animations hand the wearer a treat, a gift or a cookie.</summary>
public sealed class PropHandingSkinsTests
{
    [Theory]
    [InlineData(CharacterCategoryType.Accessories_Body_Bags, "Accessories_Body_Bags/43", typeof(LevelCACatTreatPouchSpineSkinHandler))]
    [InlineData(CharacterCategoryType.Accessories_Body_Bags, "Accessories_Body_Bags/187", typeof(LevelCADogTreatPouchSpineSkinHandler))]
    [InlineData(CharacterCategoryType.Hat_A, "Hat_A/283", typeof(LevelCAChristmasElfClothingSpineSkinHandler))]
    [InlineData(CharacterCategoryType.Onepiece_Special, "Onepiece_Special/169", typeof(LevelCAChristmasMsClausClothingSpineSkinHandler))]
    [InlineData(CharacterCategoryType.Shirt_Special, "Shirt_Special/216", typeof(LevelCAChristmasSantaClothingSpineSkinHandler))]
    [InlineData(CharacterCategoryType.Hat_A, "Hat_A/339", typeof(LevelCAGraduateHatClothingSpineSkinHandler))]
    public void A_worn_piece_brings_the_handler_the_skins_table_names_for_it(CharacterCategoryType category, string skin, Type expected)
    {
        using var t = Load();
        var lina = Person(MallScene.FIRST_SHOPPER_ID)!;
        lina.ClothingHandler!.PutClothing((int)category, skin, 0, default, false);
        t.Frames(2);

        Assert.IsType(expected, Handler(lina, skin));
        // The handler must sit on the holder object with the shared name, not merely be listed by
        // the wearer.
        Assert.Equal(LevelClothingUtils.SKIN_CA_HOLDER_NAME, Handler(lina, skin).SceneObject.Name);
    }

    /// <summary>
    /// Skin 38 appears twice because the hand depends on the animation, not on the pouch: its
    /// ground treat comes in the left hand and its paw command in the right.
    /// </summary>
    [Theory]
    [InlineData("Accessories_Body_Bags/43", "Pull_Out_Treat_And_Put_On_Ground", LevelCACatTreatPouchSpineSkinHandler.TREAT_TEMPLATE, AvatarHandType.LeftHand)]
    [InlineData("Accessories_Body_Bags/38", "Pull_Out_Treat_And_Put_On_Ground_2", LevelCADogTreatPouchSpineSkinHandler.TREAT_TEMPLATE, AvatarHandType.LeftHand)]
    [InlineData("Accessories_Body_Bags/38", "Command_Paw", LevelCADogTreatPouchSpineSkinHandler.TREAT_TEMPLATE, AvatarHandType.RightHand)]
    [InlineData("Hat_A/282", "Wrapping_A_Gift", LevelCAChristmasElfClothingSpineSkinHandler.GIFT_TEMPLATE, AvatarHandType.LeftHand)]
    [InlineData("Onepiece_Special/169", "Spawns_Cookie", LevelCAChristmasMsClausClothingSpineSkinHandler.COOKIE_TEMPLATE_PREFIX, AvatarHandType.LeftHand)]
    public void The_animations_event_puts_a_new_prop_into_the_wearers_hand(string skin, string config, string template, AvatarHandType hand)
    {
        using var t = Load();
        var lina = Person(MallScene.FIRST_SHOPPER_ID)!;
        // Single requires the mall to hold exactly one loose piece with this skin.
        var cloth = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == skin);
        // Let go over her middle, or over her head for the hat, as a child dresses her.
        var area = skin.StartsWith("Hat", StringComparison.Ordinal) ? LevelCharacterInteractionHandler.AreaType.Head : LevelCharacterInteractionHandler.AreaType.Middle;
        DragAndRelease(t, cloth, lina.InteractionHandler!.GetAreaByType(area).GetWorldCenter());
        t.Frames(10);
        var handler = Handler(lina, skin);
        var toy = Item("Toy Sword");
        // The right hand is filled beforehand, so the prop never arrives to a wearer with both
        // hands free.
        DropOnHand(t, toy, lina, AvatarHandType.RightHand);

        var configs = handler.GetAnimations();
        // Gives each config its place in the list as its index before one of them is played.
        configs.ForEach(c => c.index = configs.IndexOf(c));
        lina.PlayContextualAnimation(handler, configs.Single(c => c.name == config));
        LevelItem? prop = null;
        // The toy is ruled out by name because, in the right-hand row, the hand is already full
        // before the clip begins.
        Assert.True(RunUntil(t, () => (prop = InHand(lina, hand)) is not null && prop != toy, 90));

        // Compared by its beginning, since the cookie's constant is only the prefix of a template
        // name.
        Assert.StartsWith(template, Template(prop!));
        // The toy must have left the avatar in the left-hand rows too, although it was held in the
        // right hand.
        Assert.Null(toy.InAvatar);
        if (config == "Command_Paw")
        {
            // The dog's trick eats the treat still in the hand.
            Assert.True(RunUntil(t, () => !prop!.IsAlive(), 90));
            // The handler still refers to the treat after it is gone, so SpawnedTreat being set
            // does not mean that the treat is alive.
            Assert.Same(prop, ((LevelCADogTreatPouchSpineSkinHandler)handler).SpawnedTreat);
        }

        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Gives null for an empty hand, which lets the polling above carry on until something arrives.
    /// </summary>
    private static LevelItem? InHand(LevelCharacter person, AvatarHandType hand) =>
        person.InteractionHandler!.TryGetHandItem(hand, out var item) ? item : null;

    /// <summary>
    /// Finds the template's name from the prefab guid kept on the item, so the item needs a
    /// PDPrefab component.
    /// </summary>
    private static string Template(LevelItem item) => PrefabGuidPaths.GetPrefabNameFromGuid(item.GetComponent<PDPrefab>()!.PrefabGuid, logError: true);

    // The first shopper stands in the wing, beside its clothes and shelves.
    private static TestEngine Load()
    {
        var t = LoadPlace(MallScene.NAME, MallMusicAndToyShelves.INSTRUMENT_TABLE_X);
        Person(MallScene.FIRST_SHOPPER_ID)!.Transform.Position = new Vector3(MallMusicAndToyShelves.INSTRUMENT_TABLE_X, ParkScene.GROUND_TOP, 0f);
        t.Frames(5);
        return t;
    }
}
