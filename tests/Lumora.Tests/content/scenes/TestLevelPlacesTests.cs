/*
 * Plays the paper-cutting flow of a test level: scissors and cardboard in a character's hands, the
 * menu thumbs that follow, and the hint bubble shown when there is nothing to cut. A test first
 * calls Load, which builds a scene from the level's content builders in a new engine, then puts
 * items in Tomo's hands with DropOnHand. Results are read from the hands, the items' destroyed
 * state and the engine's error list. Person, Item, DropOnHand, Settle and RunUntil come from the
 * people tests through the static using, so a change there changes these tests too.
 */
using Engine;
using Lumora.Content;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.scenes.TestLevelPeopleTests;

namespace Lumora.Tests.content.scenes;

public sealed class TestLevelPlacesTests
{
    private const string TRIAL = "PlacesTrial";

    [Fact]
    public void Scissors_with_cardboard_offer_one_thumb_per_outcome_and_the_cut_puts_the_chosen_one_in_the_cardboards_hand()
    {
        using var t = Load();
        var (tomo, scissors, cardboard) = HoldScissorsAndCardboard(t);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        // The menu can hold thumbs of other configs, so the slots are narrowed by config name
        // before counting. Two remain, one per outcome, and index 1 is the one that yields the
        // star.
        var crafting = Slots(menu).Where(s => s.Config!.name == "Crafting_Scissors").ToList();
        Assert.Equal(2, crafting.Count);
        Assert.All(crafting, s => Assert.NotNull(s.Thumb!.Sprite));
        crafting[1].Press();
        t.Frames(2);

        // The tool goes to the right hand for cutting; the cardboard, now left, becomes the star there.
        Assert.Equal("CA/Crafting/Crafting_Scissors", Track0(tomo));
        Assert.Equal(ItemOnAvatarType.RightHand, scissors.MyItemOnAvatarType);
        Assert.Equal(scissors.GetComponent<LevelCAScissorsCraftingItemHandler>()!._craftingAnimationName, scissors.GetComponent<Engine.Skeletal.RigPlayer>()!.Tracks!.CurrentAnimationName(0));
        // The cardboard goes only while the cutting runs, so its destruction is awaited before the
        // left hand is read; until then that hand still holds the cardboard.
        Assert.True(RunUntil(t, () => cardboard.IsDestroyed, 120));
        Assert.True(tomo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var made));
        Assert.Equal(TestLevelPlaces.STAR_GUID, made!.GetComponent<Trov.PersistentData.PDPrefab>()!.PrefabGuid);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_craft_with_an_outcome_index_out_of_range_keeps_the_cardboard()
    {
        using var t = Load();
        var (tomo, scissors, cardboard) = HoldScissorsAndCardboard(t);
        var handler = scissors.GetComponent<LevelCAScissorsCraftingItemHandler>()!;

        // Calling the handler directly gets past the menu, which offers just two outcomes. Index 5
        // lies beyond both, so the craft must return false.
        handler.OnAnimationBegin(tomo, new LevelCAConfig("Crafting_Scissors", 1) { index = 5 });
        Assert.False(handler.TryCraftCurrentItem(tomo));

        t.Frames(2);
        Assert.False(cardboard.IsDestroyed);
        // The refused craft must log exactly one error, unlike the other tests here, which demand
        // an empty list.
        Assert.Single(t.Errors);
    }

    [Fact]
    public void Scissors_held_with_nothing_to_cut_suggest_the_cardboard_once_and_then_rest_for_a_minute()
    {
        using var t = Load();
        // The hint depends on a time kept under TIME_KEY and on stored bubble data. Both are reset
        // before the scissors are taken up, since left-over values could hold the bubble back.
        TimeDamper.Set(TIME_KEY, 0f);
        Trov.Level.HintBubble.LevelHintBubbleState.DeleteAllData();
        var tomo = Person("Tomo");
        var scissors = Item("Scissors");
        DropOnHand(t, scissors, tomo, AvatarHandType.RightHand);

        var bubble = Objects.FindFirst<Trov.Level.HintBubble.LevelHintBubble>()!;
        Assert.Same(tomo.Transform, bubble.Transform.Parent);
        Assert.True(bubble.SceneObject.ActiveSelf);
        Assert.NotNull(bubble.LeftItem!.Sprite);

        // Put down and taken up again within the minute: no bubble.
        tomo.FreeHand(AvatarHandType.RightHand);
        t.Frames(30);
        Assert.False(bubble.SceneObject.ActiveSelf);
        DropOnHand(t, scissors, tomo, AvatarHandType.RightHand);
        Assert.False(bubble.SceneObject.ActiveSelf);
        Assert.True(TimeDamper.TryDamp(TIME_KEY));
        Assert.Empty(t.Errors);
    }

    /// <summary>Tomo takes the scissors in the left hand and the cardboard in the right.</summary>
    private static (LevelCharacter Tomo, LevelItem Scissors, LevelItem Cardboard) HoldScissorsAndCardboard(TestEngine t)
    {
        var tomo = Person("Tomo");
        var scissors = Item("Scissors");
        var cardboard = Item("Cardboard");
        DropOnHand(t, scissors, tomo, AvatarHandType.LeftHand);
        DropOnHand(t, cardboard, tomo, AvatarHandType.RightHand);
        return (tomo, scissors, cardboard);
    }

    /// <summary>
    /// Joins the prefix to the handler type's full name, so renaming or moving the handler changes
    /// the key. It is a property because FullName is not a compile-time constant.
    /// </summary>
    private static string TIME_KEY => LevelCAItemCraftingHandlerBase.TIME_DAMPER_KEY_PREFIX + typeof(LevelCAScissorsCraftingItemHandler).FullName;

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            TestLevelFurnitureTests.BuildTrial(TestLevel2Scene.FURNITURE_X);
            TestLevelPeople.Build(TestLevelScene.GROUND_TOP, SceneUi.CreateCanvas());
            TestLevelPlaces.BuildRoom(TestLevelScene.GROUND_TOP);
        });
        // The scene callback above is only handed over, not yet needed. Templates and the cleared
        // hint cache must be in place before LoadImmediate opens the scene.
        TestLevelPlaces.RegisterTemplates();
        Lumora.Content.Effects.VanishEffectContent.Register();
        TestLevelGadgets.RegisterTemplates();
        Trov.Level.HintBubble.LevelHintBubbleData.ClearCache();
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
