/*
 * Checks crafting with held tools, the hint bubbles that suggest a material, the tent's sleeping
 * animations and the furnishing of the real room. Most tests build a small trial scene through
 * Load, find people and items by name, drop items into hands and then read the contextual
 * animation menu or the bubble. Two tests load the real room instead, one through the game's first
 * launch and map. Hint state, time dampers and cached hint data are reached through static calls,
 * so tests that depend on them reset them before a tool is taken up.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.content.places.modern_house;

public sealed class CraftingCornerTests
{
    private const string TRIAL = "PlacesTrial";
    /// <summary>
    /// The trial camera shows only part of the scene, so the tent and the bench are moved to these
    /// x positions before anything on them is used.
    /// </summary>
    private const float TENT_TRIAL_X = 6f;
    private const float BENCH_TRIAL_X = 7f;

    [Fact]
    public void Scissors_with_cardboard_offer_one_thumb_per_outcome_and_the_cut_puts_the_chosen_one_in_the_cardboards_hand()
    {
        using var t = Load();
        var (tomo, scissors, cardboard) = HoldScissorsAndCardboard(t);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        // Both thumbs share one config name and differ only in their outcome, so they are told
        // apart by position: index 1 is the star.
        var crafting = Slots(menu).Where(s => s.Config!.name == "Crafting_Scissors").ToList();
        Assert.Equal(2, crafting.Count);
        Assert.All(crafting, s => Assert.NotNull(s.Thumb!.Sprite));
        crafting[1].Tap();
        t.Frames(2);

        // The tool goes to the right hand for cutting; the cardboard, now left, becomes the star there.
        Assert.Equal("CA/Crafting/Crafting_Scissors", Track0(tomo));
        // HoldScissorsAndCardboard puts the scissors in the left hand, so finding them in the
        // right one proves that the hands were swapped.
        Assert.Equal(ItemOnAvatarType.RightHand, scissors.MyItemOnAvatarType);
        Assert.Equal(scissors.GetComponent<LevelCAScissorsCraftingItemHandler>()!._craftingAnimationName, scissors.GetComponent<Engine.Skeletal.RigPlayer>()!.Tracks!.CurrentAnimationName(0));
        // The cardboard goes only when the craft takes place during the animation, so the wait
        // ends on its destruction and the left hand is read after that.
        Assert.True(RunUntil(t, () => cardboard.IsDestroyed, 120));
        Assert.True(tomo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var made));
        Assert.Equal(CraftingCorner.STAR_GUID, made!.GetComponent<Trov.PersistentData.PDPrefab>()!.PrefabGuid);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_craft_with_an_outcome_index_out_of_range_keeps_the_cardboard()
    {
        using var t = Load();
        var (tomo, scissors, cardboard) = HoldScissorsAndCardboard(t);
        var handler = scissors.GetComponent<LevelCAScissorsCraftingItemHandler>()!;

        // Begins the animation directly rather than through a thumb, because the menu offers only
        // valid outcomes. The cardboard has two, at indexes 0 and 1, so index 5 lies past the end.
        handler.OnAnimationBegin(tomo, new LevelCAConfig("Crafting_Scissors", 1) { index = 5 });
        Assert.False(handler.TryCraftCurrentItem(tomo));

        t.Frames(2);
        Assert.False(cardboard.IsDestroyed);
        // The refused craft has to be reported, and just once, so this test expects one logged
        // error where the others expect none.
        Assert.Single(t.Errors);
    }

    [Fact]
    public void Scissors_held_with_nothing_to_cut_suggest_the_cardboard_once_and_then_rest_for_a_minute()
    {
        using var t = Load();
        // The damper and the hint state outlive a single test, so both are reset before the
        // scissors reach the hand, which is the moment that brings up the bubble.
        TimeDamper.Set(TIME_KEY, 0f);
        Trov.Level.HintBubble.LevelHintBubbleState.DeleteAllData();
        var tomo = Person("Tomo");
        var scissors = Item("Scissors");
        DropOnHand(t, scissors, tomo, AvatarHandType.RightHand);

        var bubble = Objects.FindFirst<Trov.Level.HintBubble.LevelHintBubble>()!;
        // The bubble is a child of the person holding the tool, so it follows them.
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

    /// <summary>
    /// Each row names a tool and the material its bubble must show. For "Stamp" and "Paper", Tomo
    /// takes the stamp alone and the bubble's left picture must have the same sprite name as the
    /// paper in the room.
    /// </summary>
    [Theory]
    [InlineData("Stamp", "Paper")]
    [InlineData("Screwdriver", "Wood")]
    [InlineData("Ice Cream Brush", "Cone")]
    [InlineData("Knitting Needles", "Yarn")]
    [InlineData("Piping Bag", "Croissant")]
    [InlineData("Birthday Piping Bag", "Cake")]
    [InlineData("Tape Gun", "Skateboard")]
    public void A_tool_held_alone_suggests_its_own_material_in_the_hint_bubble(string toolName, string materialName)
    {
        using var t = Load();
        Trov.Level.HintBubble.LevelHintBubbleState.DeleteAllData();
        var tomo = Person("Tomo");
        var tool = Item(toolName);
        // Comes before the drop, since the tool has to be in the camera's view when the finger
        // takes it.
        BringBenchThingTo(toolName, BENCH_TRIAL_X);
        // The key is asked of the tool's own handler, so the same line serves every row whatever
        // handler type the tool carries.
        TimeDamper.Set(tool.GetComponent<LevelCAItemCraftingHandlerBase>()!.GetTimeDamperKey(), 0f);

        DropOnHand(t, tool, tomo, AvatarHandType.RightHand);

        var bubble = Objects.FindFirst<Trov.Level.HintBubble.LevelHintBubble>()!;
        Assert.True(bubble.SceneObject.ActiveSelf);
        // The suggestion is drawn as the material lying in the room is.
        Assert.Equal(Item(materialName).GetComponent<Engine.Rendering.SpriteView>()!.Sprite!.Name, bubble.LeftItem!.Sprite!.Name);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_let_go_in_the_tent_lies_down_there_and_is_offered_only_the_tents_two_dreams()
    {
        using var t = Load();
        var tent = Objects.Find("Tent")!;
        // Beside the trial's furniture, where the camera sees it.
        tent.Transform.Position = new Vector3(TENT_TRIAL_X, ParkScene.GROUND_TOP, 0f);
        var inside = Objects.Find("Tent Inside")!.GetComponent<LevelSleepArea>()!;
        var handler = inside._places[0].SceneObject.GetComponent<LevelCATentAndSleepingBagSleepAreaHandler>()!;
        // With the default handler absent from this sleeping place, nothing adds the usual bed
        // animations to the tent's two.
        Assert.Null(inside._places[0].SceneObject.GetComponent<LevelCADefaultSleepAreaHandler>());
        var mira = Person("Mira");

        DropOnRestArea(t, mira, inside);
        Assert.Same(inside, mira.CurrentRestArea);
        // The handler joins the person's list only some time after they are let go, so the menu is
        // read once it has arrived.
        Assert.True(RunUntil(t, () => mira.CAHandlers.Contains(handler), 120));
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        // Compares the whole list in order, so an extra animation or a changed order fails as well
        // as a missing one.
        Assert.Equal(["Sleping_Good_Dream", "Sleeping_Funny_Pose"], Slots(menu).Select(s => s.Config!.name));
        Assert.All(Slots(menu), s => Assert.NotNull(s.Thumb!.Sprite));

        Slot(menu, "Sleping_Good_Dream").Tap();
        t.Frames(2);
        Assert.Equal("CA/Bed_Sleeping/Sleping_Good_Dream", Track0(mira));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// In the expected text, 1 is cutting cardboard and 59 is the recipe added below, whose outcome
    /// is the crown. With cardboard present and no packs, only 1 passes; with no material in the
    /// level, both pass. When tool and crown share pack "p1", both pass although cardboard is
    /// there. When the crown is in a pack the scissors are not in, nothing passes. When only the
    /// scissors are in a pack, the result is 1, as with no packs.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, "1")]
    [InlineData(false, null, null, "1,59")]
    [InlineData(true, "p1", "p1", "1,59")]
    [InlineData(true, "p1", "p2", "")]
    [InlineData(true, null, "p1", "")]
    [InlineData(true, "p1", null, "1")]
    public void The_scissors_suggest_what_their_pack_allows_and_what_lies_in_the_level(bool cardboardInLevel, string? toolPack, string? crownPack, string expected)
    {
        using var t = Load();
        Trov.Level.HintBubble.LevelHintBubbleState.DeleteAllData();
        var scissors = Item("Scissors");
        var handler = scissors.GetComponent<LevelCAScissorsCraftingItemHandler>()!;
        // Gives the scissors a second recipe, so that the filter has something to leave out when
        // only the cardboard lies in the level.
        handler._craftingData!.results.Add(new LevelCraftingResult
        {
            type = LevelCraftingType.RedStamp_Contract,
            outcomes = [new Trov.PersistentData.PDPrefabReference { prefabGuid = CraftingCorner.CROWN_GUID }],
        });
        // "tool" is the guid by which the pack data below lists the scissors; the two must match
        // for the scissors to belong to a pack.
        scissors.SceneObject.AddComponent<Trov.PersistentData.PDPrefab>()!.PrefabGuid = "tool";
        var packs = new List<string>();
        if (toolPack is not null)
        {
            // With both packs "p1" this yields one entry whose items are "tool" and the crown's
            // guid; with the crown elsewhere or in no pack, the items are "tool" alone.
            packs.Add($"{{\"guid\":\"{toolPack}\",\"items\":[\"tool\"{(crownPack == toolPack ? $",\"{CraftingCorner.CROWN_GUID}\"" : string.Empty)}]}}");
        }

        // A crown that shares the tool's pack is already listed in the entry above, so it gets an
        // entry of its own only when its pack differs. That keeps "p1" from appearing twice.
        if (crownPack is not null && crownPack != toolPack)
        {
            packs.Add($"{{\"guid\":\"{crownPack}\",\"items\":[\"{CraftingCorner.CROWN_GUID}\"]}}");
        }

        // The pack data is registered before the inventory manager is added, so it is in place
        // whenever the manager first reads it.
        Engine.Resources.Resources.Register(Trov.Inventory.InventoryBuildData.RESOURCE_PATH,
            Engine.Resources.DataAssetLoader.Load<Trov.Inventory.InventoryBuildData>("{\"packToItems\":{\"packs\":[" + string.Join(",", packs) + "]}}")!);
        new SceneObject("Inventory").AddComponent<Trov.Inventory.InventoryManager>();
        // Only the cardboard lies in the level, or nothing the scissors work on.
        Objects.Destroy(Item("Paper").SceneObject);
        if (!cardboardInLevel)
        {
            Objects.Destroy(Item("Cardboard").SceneObject);
        }

        // Gives the destroyed items time to leave the level and the new manager time to start
        // before the filter looks at either.
        t.Frames(2);

        var subMatches = new[] { LevelCraftingType.Scissors_Cardboard, LevelCraftingType.RedStamp_Contract }
            .Select(type => new Trov.Level.HintBubble.LevelHintBubbleData.SubMatch { subMatchId = (int)type }).ToList();

        // Joining the ids checks their order as well as their presence; an empty result becomes an
        // empty string, as two of the rows expect.
        Assert.Equal(expected, string.Join(',', handler.FilterHintSubMatches(subMatches).Select(s => s.subMatchId)));
    }

    [Fact]
    public void On_a_first_launch_the_room_reached_from_the_map_has_its_hat_glasses_and_throwing_toys()
    {
        // Goes through the accept button and the map, as a new player does, so it covers what the
        // real scene builds and not the trial's selection.
        var launch = StartupDriver.Launch();
        using var t = launch.T;
        launch.T.Frames(1);
        launch.Tap("Accept Button");
        launch.EnterFromMap(ModernHouseScene.NAME);

        // Flattens each station into its tool and its material; the same names are checked for
        // existence here and for lying on the bench top further down.
        var bench = CraftBench.Stations.SelectMany(s => new[] { s.Tool, s.Material });
        foreach (var name in new[] { "Hat 1", "Accessories_Face_Glasses 1", "Bottom_Casual 1", "Shirt_Casual 1", "Frisbee", "Pet Ball", "Stamp", "Paper", "Screwdriver", "Wood" }.Concat(bench))
        {
            Assert.True(Objects.Find(name)?.GetComponent<LevelItem>() is { } item && !item.IsDestroyed, name);
        }

        // The tent and the shirt past it lie inside the camera's reach, on floor that takes what is let go there.
        var area = Objects.Find("Camera Area")!.GetComponent<Engine.Ui.UiRect>()!;
        // The area's position is taken as its middle, so the right edge is half a width further:
        // centred at 10 and 30 wide, it would end at 25.
        var roomRight = area.Transform.Position.X + area.SizeDelta.X / 2f;
        var tentSprite = Objects.Find("Tent")!.GetComponent<Engine.Rendering.SpriteView>()!;
        // The lower bound shows that the picture really reaches past the tent's own position; the
        // upper bound keeps its right edge inside what the camera can show.
        Assert.InRange(tentSprite.Bounds.Max.X, Tent.TENT_X, roomRight);
        // So does the craft bench past it, with everything lying on its top.
        var benchSprite = Objects.Find("Craft Bench")!.GetComponent<Engine.Rendering.SpriteView>()!;
        Assert.InRange(benchSprite.Bounds.Max.X, CraftBench.BENCH_X, roomRight);
        Assert.All(bench, name => Assert.Equal("Craft Bench Top", Item(name).CurrentDropArea?.SceneObject.Name));
        // One floor has to stretch to the camera's right limit, or an item let go near that edge
        // would have no floor beneath it.
        Assert.Contains(Objects.FindAll<LevelFloorArea>(), floor => floor.GetWorldBounds().Max.X >= roomRight);

        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// In the room itself, the office stamp on the cabinet is taken wherever a finger presses its picture (no one stands
    /// in front of it), carried into Tomo's hand, and with the paper beside it in his other hand stamps a card.
    /// </summary>
    [Fact]
    public void The_office_stamp_on_the_cabinet_is_taken_where_drawn_and_stamps_the_paper_into_a_card()
    {
        using var t = TestKit.LoadPlace(ModernHouseScene.NAME, PlacePeople.SECOND_X);
        var stamp = Item("Office Stamp");
        Assert.Equal("Shelf Top", stamp.CurrentDropArea?.SceneObject.Name);
        t.AssertPressedWhereDrawn(stamp);

        var tomo = Person("Tomo");
        var hands = tomo.InteractionHandler!;
        // The target is given as a function of the drawn hand, so it can be worked out again while
        // Tomo's idle animation moves the hand.
        t.Carry(stamp, () => PointerGestures.DrawnBone(tomo, hands.GetAreaByType(LevelCharacterInteractionHandler.AreaType.LeftHand)));
        t.Carry(Item("Paper"), () => PointerGestures.DrawnBone(tomo, hands.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand)));
        Assert.True(hands.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held == stamp, "Tomo does not hold the office stamp");

        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        var thumbs = Slots(menu).Where(s => s.Config!.name == "Stamp").ToList();
        // One thumb for each card the stamp can make; index 1 is the heart card.
        Assert.Equal(2, thumbs.Count);
        thumbs[1].Tap();
        Assert.True(RunUntil(t, () => Objects.Find("Paper") is null, 200));
        // The stamp was put in the left hand, yet the card is looked for there: as with the
        // scissors, the tool changes sides and the product takes the material's place.
        Assert.True(hands.TryGetHandItem(AvatarHandType.LeftHand, out var made));
        Assert.Equal(CraftingCorner.HEART_CARD_GUID, made!.GetComponent<Trov.PersistentData.PDPrefab>()!.PrefabGuid);
        Assert.Empty(t.Errors);
    }

    /// <summary>Tomo takes the scissors in the left hand and the cardboard in the right.</summary>
    private static (LevelCharacter Tomo, LevelItem Scissors, LevelItem Cardboard) HoldScissorsAndCardboard(TestEngine t)
    {
        // The tool starts in the left hand on purpose, so that the cut has to move it to the
        // right.
        var tomo = Person("Tomo");
        var scissors = Item("Scissors");
        var cardboard = Item("Cardboard");
        DropOnHand(t, scissors, tomo, AvatarHandType.LeftHand);
        DropOnHand(t, cardboard, tomo, AvatarHandType.RightHand);
        return (tomo, scissors, cardboard);
    }

    /// <summary>Moves the craft bench so the named thing on it stands at <paramref name="x"/>, where the trial's camera sees it.</summary>
    internal static void BringBenchThingTo(string name, float x)
    {
        var bench = Objects.Find("Craft Bench")!.Transform;
        // Shifts the whole bench by the distance the thing is short of the target, which keeps
        // everything on it in place relative to the bench. With the bench at 20, the thing at 21.5
        // and x at 7, the shift is -14.5: the bench ends at 5.5 and the thing at 7.
        bench.Position += new Vector3(x - Item(name).Position2D.X, 0f, 0f);
    }

    /// <summary>
    /// Built from the handler's prefix and full type name; it must equal the key the scissors'
    /// handler uses, or the reset above would clear a different damper.
    /// </summary>
    private static string TIME_KEY => LevelCAItemCraftingHandlerBase.TIME_DAMPER_KEY_PREFIX + typeof(LevelCAScissorsCraftingItemHandler).FullName;

    private static TestEngine Load()
    {
        // Only registers the builder at first; it runs inside LoadImmediate. Sounds and item
        // templates are therefore registered in between, so that they are there when the room is
        // built and used.
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            CraftingCorner.BuildRoom(ParkScene.GROUND_TOP);
            Tent.Build(ParkScene.GROUND_TOP);
            CraftBench.Build(ParkScene.GROUND_TOP);
        });
        // With the game's sounds, so that a sound a tool plays and the game lacks is logged.
        GameSoundsTests.StartGameSounds();
        CraftingCorner.RegisterTemplates();
        Lumora.Content.Effects.VanishEffectContent.Register();
        ParkGadgets.RegisterTemplates();
        // Drops hint data cached by an earlier test, so that this scene's bubbles are worked out
        // from what is registered now.
        Trov.Level.HintBubble.LevelHintBubbleData.ClearCache();
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
