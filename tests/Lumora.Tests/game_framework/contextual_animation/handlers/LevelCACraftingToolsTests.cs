/*
 * Tests the crafting tools, which use up a material held in the other hand and leave a product in
 * its place. One group swaps a handler type onto the room's stamp with HoldStampAndPaper and calls
 * OnAnimationBegin directly, which allows exact timing. The other drags real tools and materials
 * into Tomo's hands and taps a menu slot. In both, the chosen config decides which product is
 * made, and the product is recognised by its prefab GUID. Load has to run first, since it
 * registers the templates and builds the room.
 */
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.modern_house;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.game_framework.contextual_animation.handlers;

public sealed class LevelCACraftingToolsTests
{
    private const string TRIAL = "CraftingToolsTrial";
    /// <summary>
    /// The x position to which a bench tool and its station's things are brought before they are
    /// dragged to Tomo.
    /// </summary>
    private const float BENCH_TRIAL_X = 7f;

    /// <summary>
    /// The last value is the time in seconds from the begin of the animation to the crafting. It is
    /// 1 for these tools except the office stamp, which takes 1.5.
    /// </summary>
    [Theory]
    [InlineData(typeof(LevelCABirthDayPipingBagCraftingItemHandler), "Crafting_General", "Crafting", 1f)]
    [InlineData(typeof(LevelCAIceCreamCraftingItemHandler), "Crafting_Brush", "Crafting", 1f)]
    [InlineData(typeof(LevelCAKnittingNeedleCraftingItemHandler), "Crafting_Knitting_Needle", "Crafting", 1f)]
    [InlineData(typeof(LevelCAOfficeStampCraftingItemHandler), "Stamp", "Stamp", 1.5f)]
    [InlineData(typeof(LevelCAPipingBagCraftingItemHandler), "Crafting_General", "Crafting", 1f)]
    [InlineData(typeof(LevelCAScrewdriverCraftingItemHandler), "Crafting_Screwdriver", "Crafting", 1f)]
    [InlineData(typeof(LevelCASimpleItemCraftingHandler), "Crafting_General", "Crafting", 1f)]
    [InlineData(typeof(LevelCAStampCraftingItemHandler), "Stamp_Expressive", "Crafting", 1f)]
    [InlineData(typeof(LevelCATapeGunCraftingItemHandler), "Crafting_General", "Crafting", 1f)]
    public void Each_tool_names_its_animation_and_folder_and_makes_its_thing_its_moment_after_the_begin(Type tool, string animation, string folder, float delay)
    {
        using var t = Load();
        var (tomo, handler, paper) = HoldStampAndPaper(t, tool);
        Assert.Equal(animation, handler.GetAnimationNameForAllConfigItems());
        Assert.Equal(folder, handler.GetFolderName());
        // The first config with index 0 yields the star card; the menu tests tap the second slot
        // and get the heart card from the same paper.
        var config = handler.GetAnimations()[0];
        config.index = 0;

        handler.OnAnimationBegin(tomo, config);
        // At 60 frames a second the moment is bracketed by six frames on either side. A delay of 1
        // checks that the paper is there after 54 frames and gone after 66; a delay of 1.5 checks
        // at 84 and 96.
        t.Frames((int)(delay * 60f) - 6);
        Assert.False(paper.IsDestroyed);
        t.Frames(12);

        Assert.True(paper.IsDestroyed);
        Assert.True(tomo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var made));
        Assert.Equal(CraftingCorner.STAR_CARD_GUID, made!.GetComponent<PDPrefab>()!.PrefabGuid);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The component is the ice cream handler in every row; just the toolType in its data changes.
    /// The answer therefore has to come from the data and not from the class. A craftable of type
    /// None is not suggested.
    /// </summary>
    [Theory]
    [InlineData(Trov.Behaviours.LevelCraftingToolType.IceCreamBursh, Trov.Behaviours.LevelCraftingType.IceCreamBursh_Cone, true)]
    [InlineData(Trov.Behaviours.LevelCraftingToolType.IceCreamBursh, Trov.Behaviours.LevelCraftingType.Scissors_Cardboard, false)]
    [InlineData(Trov.Behaviours.LevelCraftingToolType.Scissors, Trov.Behaviours.LevelCraftingType.IceCreamBursh_Cone, false)]
    [InlineData(Trov.Behaviours.LevelCraftingToolType.IceCreamBursh, Trov.Behaviours.LevelCraftingType.None, false)]
    [InlineData(Trov.Behaviours.LevelCraftingToolType.PetGlue, Trov.Behaviours.LevelCraftingType.PetGlue_Pearl, true)]
    [InlineData(Trov.Behaviours.LevelCraftingToolType.Scissors, Trov.Behaviours.LevelCraftingType.PetGlue_Pearl, false)]
    public void The_ice_cream_brush_and_the_scissors_each_suggest_only_what_is_made_with_them(
        Trov.Behaviours.LevelCraftingToolType tool, Trov.Behaviours.LevelCraftingType craftableType, bool matches)
    {
        // No scene is loaded, because IsMatching is asked here about two bare objects with nothing
        // but their tool and craftable types set.
        using var t = TestEngine.Create();
        var brush = new SceneObject("Brush").AddComponent<LevelCAIceCreamCraftingItemHandler>()!;
        brush._craftingData = new Trov.Behaviours.LevelCraftingDataItem { toolType = tool };
        var craftable = new SceneObject("Cone").AddComponent<Trov.Behaviours.LevelCraftableItemHandler>()!;
        craftable._type = craftableType;

        Assert.Equal(matches, brush.IsMatching(craftable));
    }

    [Fact]
    public void The_general_tool_tells_its_end_even_when_the_craftable_left_the_hand_first()
    {
        using var t = Load();
        var (tomo, handler, paper) = HoldStampAndPaper(t, typeof(LevelCASimpleItemCraftingHandler));
        var general = (LevelCASimpleItemCraftingHandler)handler;
        var told = new List<string>();
        // Both listeners are attached before the begin, so a start told from within
        // OnAnimationBegin is not missed.
        general.OnStartingCraftingAnimationAction += (_, _) => told.Add("start");
        general.OnFinishedCraftingAnimationAction += (_, _) => told.Add("end");
        var config = handler.GetAnimations()[0];
        config.index = 0;

        handler.OnAnimationBegin(tomo, config);
        // The paper is let go right after the begin, well before the crafting moment one second
        // in.
        tomo.FreeHand(paper.MyItemOnAvatarType.GetCharacterHandType());
        // Seventy frames run past that moment at frame 60, so the end must have been told by now.
        t.Frames(70);

        Assert.Equal(["start", "end"], told);
        // With the paper out of the hand nothing is crafted, yet the end is still told exactly
        // once.
        Assert.False(paper.IsDestroyed);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Each_of_the_rooms_tools_makes_the_second_thing_of_its_material_through_the_menu()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var menu = LevelContextualAnimationMenu.Instance!;
        // Each row names a tool, its material, the animation shown in the menu and the GUID of the
        // second product. Index 1 of a station's Outcomes is that second product, which matches
        // the second thumb tapped below.
        foreach (var (tool, material, animation, made) in new[]
        {
            ("Stamp", "Paper", "Stamp_Expressive", CraftingCorner.HEART_CARD_GUID),
            ("Screwdriver", "Wood", "Crafting_Screwdriver", CraftingCorner.BIRDHOUSE_GUID),
            ("Ice Cream Brush", "Cone", "Crafting_Brush", CraftBench.Stations[0].Outcomes[1].PrefabGuid),
            ("Knitting Needles", "Yarn", "Crafting_Knitting_Needle", CraftBench.Stations[1].Outcomes[1].PrefabGuid),
            ("Piping Bag", "Croissant", "Crafting_General", CraftBench.Stations[2].Outcomes[1].PrefabGuid),
            ("Birthday Piping Bag", "Cake", "Crafting_General", CraftBench.Stations[3].Outcomes[1].PrefabGuid),
            ("Tape Gun", "Skateboard", "Crafting_General", CraftBench.Stations[4].Outcomes[1].PrefabGuid),
        })
        {
            // The tool and product of the previous round are still in the hands, so they are freed
            // and given 30 frames to drop away before the next pair.
            tomo.InteractionHandler!.FreeHands();
            t.Frames(30);
            // Tools that belong to a bench station are first brought to the trial position; the
            // others are used where the room put them.
            if (CraftBench.Stations.Any(s => s.Tool == tool))
            {
                Lumora.Tests.content.places.modern_house.CraftingCornerTests.BringBenchThingTo(tool, BENCH_TRIAL_X);
            }

            DropOnHand(t, Item(tool), tomo, AvatarHandType.LeftHand);
            DropOnHand(t, Item(material), tomo, AvatarHandType.RightHand);
            Settle(t, menu);
            // The two outcomes of a material share one animation name, so the name can't tell them
            // apart. The filter sets aside other slots, and the order of the two left decides the
            // product.
            var thumbs = Slots(menu).Where(s => s.Config!.name == animation).ToList();
            Assert.Equal(2, thumbs.Count);
            thumbs[1].Tap();
            // The material is looked up by name, and its disappearance marks the crafting. It must
            // be gone before the left hand is read, or the hand could still hold the tool.
            Assert.True(RunUntil(t, () => Objects.Find(material) is null, 150));
            Assert.True(tomo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held));
            Assert.Equal(made, held!.GetComponent<PDPrefab>()!.PrefabGuid);
        }

        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_office_stamp_on_the_table_stamps_the_paper_into_a_card_through_the_menu()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var menu = LevelContextualAnimationMenu.Instance!;
        DropOnHand(t, Item("Office Stamp"), tomo, AvatarHandType.LeftHand);
        DropOnHand(t, Item("Paper"), tomo, AvatarHandType.RightHand);
        Settle(t, menu);
        var thumbs = Slots(menu).Where(s => s.Config!.name == "Stamp").ToList();
        Assert.Equal(2, thumbs.Count);

        // The limit of 200 below is longer than the 150 of the other tools, as this stamp needs
        // 1.5 seconds to make its thing.
        thumbs[1].Tap();
        Assert.True(RunUntil(t, () => Objects.Find("Paper") is null, 200));
        Assert.True(tomo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held));
        Assert.Equal(CraftingCorner.HEART_CARD_GUID, held!.GetComponent<PDPrefab>()!.PrefabGuid);
        Assert.Empty(t.Errors);
    }

    /// <summary>Tomo holds a tool of the given kind, set up as the room's stamp, in the left hand and the paper in the right.</summary>
    private static (LevelCharacter Tomo, LevelCAItemCraftingHandlerBase Handler, LevelItem Paper) HoldStampAndPaper(TestEngine t, Type tool)
    {
        var tomo = Person("Tomo");
        var stamp = Item("Stamp");
        // The crafting data is picked up before its owner is destroyed, and then given to the new
        // handler. This way each tool type works with the stamp's own recipes.
        var data = stamp.GetComponent<LevelCAStampCraftingItemHandler>()!._craftingData;
        Objects.DestroyImmediate(stamp.GetComponent<LevelCAStampCraftingItemHandler>()!);
        var handler = (LevelCAItemCraftingHandlerBase)stamp.SceneObject.AddComponent(tool)!;
        // The data is in place before the drops below, because the handler matches a craftable by
        // the tool type held in it.
        handler._craftingData = data;
        var paper = Item("Paper");
        DropOnHand(t, stamp, tomo, AvatarHandType.LeftHand);
        DropOnHand(t, paper, tomo, AvatarHandType.RightHand);
        // The callers rely on the handler having taken the paper as its craftable, so a failed
        // set-up stops here and not later as a puzzling timing error.
        Assert.Same(paper, handler.CurrentCraftableItem);
        return (tomo, handler, paper);
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            Lumora.Tests.content.places.shared.PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            CraftingCorner.BuildRoom(ParkScene.GROUND_TOP);
            CraftBench.Build(ParkScene.GROUND_TOP);
        });
        // The templates are registered ahead of LoadImmediate, so they are ready when the scene is
        // loaded and when a tool makes its product.
        CraftingCorner.RegisterTemplates();
        Lumora.Content.Effects.VanishEffectContent.Register();
        // A tool taken up alone suggests its material in the room's hint bubble.
        ParkGadgets.RegisterTemplates();
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
