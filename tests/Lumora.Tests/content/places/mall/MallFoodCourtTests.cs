/*
 * Plays the food-court ordering flow in the loaded mall scene: a menu card goes into the diner's
 * hand, a dish slot is tapped in the contextual menu, and the served item is read back from her
 * right hand. Load builds a fresh engine with the camera on the table, and each test disposes its
 * own. Order carries one order through and hands back the served item, while the miswired-card
 * test taps the slot itself because nothing should arrive. Expected guids, names and limits come
 * from the content class and the order handler, so the tests follow changes to those.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Mall;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The food-court table in the mall's left wing: Nina orders from its menu cards.</summary>
public sealed class MallFoodCourtTests
{
    /// <summary>
    /// Each row is a card index and a dish index into that card's own dishes, so (3, 2) orders the
    /// third dish of the fourth card. The card's kind then decides which of the two outcomes is
    /// checked, so both indexes must stay inside the Cards table.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    [InlineData(2, 4)]
    public void A_picked_dish_comes_into_the_right_hand_on_its_plate_and_a_drink_comes_alone(int cardIndex, int dish)
    {
        using var t = Load();
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var (name, kind, _, _, dishes) = MallFoodCourtAndTravelShelves.Cards[cardIndex];
        var card = Item(name);

        var held = Order(t, nina, card, dish);

        // A beverage is held directly, so the held prefab is the dish itself. Other kinds arrive
        // as the plate prefab with the dish somewhere beneath it.
        var isDrink = kind == LevelCARestaurantMenuOrderFoodItemHandler.FoodType.Beverage;
        Assert.Equal(isDrink ? dishes[dish].Guid : MallFoodCourtAndTravelShelves.PLATE_GUID, held.GetComponent<PDPrefab>()!.PrefabGuid);
        if (!isDrink)
        {
            // The search also returns the plate's own LevelItem, so it is filtered out. Single
            // then fails on an empty plate as well as on one carrying two dishes.
            var onPlate = held.SceneObject.GetComponentsInChildren<LevelItem>().Single(i => i != held);
            Assert.Equal(dishes[dish].Guid, onPlate.GetComponent<PDPrefab>()!.PrefabGuid);
        }

        // Serving must not take the card from her: it stays in the left hand, which lets a later
        // order reuse it without another drop.
        Assert.Same(card, nina.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var left) ? left : null);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_dessert_card_offers_its_five_desserts_by_their_pictures()
    {
        using var t = Load();
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        DropOnHand(t, Item("Dessert Menu"), nina, AvatarHandType.LeftHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        // The menu can hold slots with no config or for other animations, so the entries are
        // narrowed to the order animation. Their picture paths tell the dishes apart, since the
        // animation name is the same for all of them.
        var entries = Slots(menu).Where(s => s.Config?.name == LevelCARestaurantMenuOrderFoodItemHandler.ORDER_ANIMATION).Select(s => s.Config!.thumbPathOverride).ToList();
        // The comparison is ordered, so it checks the sequence of the desserts as well as their
        // number. A path without the expected prefix keeps its full text and fails.
        Assert.Equal(["Cannoli", "Panna_Cotta", "Tiramisu", "Caprese", "Affogato"], entries.Select(p => p.Replace("Menu_Dessert/Menu_Dessert_Food_", string.Empty, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_eleventh_plated_order_takes_the_first_plate_away()
    {
        using var t = Load();
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var card = Item("Main Menu");
        var spawner = Objects.Find(MallFoodCourtAndTravelShelves.SPAWNER)!.GetComponent<LevelSpawner>()!;
        var plates = new List<LevelItem>();
        // Eleven orders from five dishes give the indexes 0 to 4 twice and then 0 again. The cap
        // therefore counts plates whatever dish they carry.
        for (var i = 0; i < 11; i++)
        {
            plates.Add(Order(t, nina, card, i % 5));
            // The hand has to be emptied before the next order. Order waits until the right hand
            // holds something, so a plate left there would satisfy the wait at once and be
            // returned a second time.
            nina.FreeHand(AvatarHandType.RightHand);
            t.Frames(30);
        }

        // The oldest plate is the one removed. The other ten must survive, and the spawner's count
        // must equal its limit, so a plate that was destroyed but still counted would also fail.
        Assert.False(plates[0].IsAlive());
        Assert.All(plates.Skip(1), plate => Assert.True(plate.IsAlive()));
        Assert.Equal(LevelCARestaurantMenuOrderFoodItemHandler.MAX_INSTANCES, spawner.GetInstancesCount());
    }

    [Theory]
    [InlineData("no dish")]
    [InlineData("plate without a place")]
    public void A_card_wired_to_the_wrong_templates_logs_and_serves_nothing(string fault)
    {
        using var t = Load();
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var card = Item("Main Menu");
        var handler = card.GetComponent<LevelCARestaurantMenuOrderFoodItemHandler>()!;
        if (fault == "no dish")
        {
            // Keeps two dishes while the fourth order slot is tapped further down, so index 3 has
            // no entry behind it.
            handler._food = handler._food[..2];
        }
        else
        {
            // Puts a dish's own template where the plate belongs, which gives the handler a plate
            // with nowhere to set the food.
            handler._plate = handler._food[1]._food;
        }

        // Counted after the scene has loaded and before the card is used, so a difference later
        // can only come from what the order left behind.
        var before = Objects.FindAll<PDPrefab>().Count;
        DropOnHand(t, card, nina, AvatarHandType.LeftHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slots(menu).Where(s => s.Config?.name == LevelCARestaurantMenuOrderFoodItemHandler.ORDER_ANIMATION).ElementAt(3).Tap();
        // Waiting for the logged error shows that the order was really attempted. The 30 frames
        // after it leave time for a late spawn to appear before the counts are compared.
        Assert.True(RunUntil(t, () => t.Errors.Any(), 300));
        t.Frames(30);

        Assert.Equal(before, Objects.FindAll<PDPrefab>().Count);
        Assert.False(nina.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out _));
        // The spawner is checked apart from the scene count, because an instance it still
        // registered would use up part of its limit.
        Assert.Equal(0, Objects.Find(MallFoodCourtAndTravelShelves.SPAWNER)!.GetComponent<LevelSpawner>()!.GetInstancesCount());
    }

    // Nina holds the card, picks the dish at the index, and takes what comes into her right hand.
    private static LevelItem Order(TestEngine t, LevelCharacter nina, LevelItem card, int dish)
    {
        // A card she already holds is not dropped again, so repeated orders go on with the menu
        // that is already there.
        if (card.InAvatar != nina)
        {
            DropOnHand(t, card, nina, AvatarHandType.LeftHand);
        }

        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        // The index counts order slots only, in menu order, so it matches the dish index as long
        // as the menu lists dishes in the card's order.
        Slots(menu).Where(s => s.Config?.name == LevelCARestaurantMenuOrderFoodItemHandler.ORDER_ANIMATION).ElementAt(dish).Tap();
        // The engine's logged errors become the assertion message, so an order that never arrives
        // within 300 frames reports its cause.
        Assert.True(RunUntil(t, () => nina.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out _), 300), string.Join("; ", t.Errors.Select(e => e.Message)));
        nina.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out var held);
        return held!;
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(MallScene.NAME);
        TestSoundManager.Create((LevelCARestaurantMenuOrderFoodItemHandler.FOOD_SOUND, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0f, 0.1f),
            (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0f, 0.1f));
        t.Frames(5);
        // The scene gets a few frames before the camera moves to the table and a few more
        // afterwards, so the drags and taps start from a view that has settled.
        GameCamera.Current!.FocusOnXPosition(MallFoodCourtAndTravelShelves.TABLE_X);
        t.Frames(5);
        return t;
    }
}
