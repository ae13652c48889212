/*
 * Dresses a person in one accessory at a time and checks which handler its skin brings, what
 * playing that handler's animations does to the worn clothes, and whom the effects reach. The
 * usual path is Load, Wear, Handler, then Play: Wear puts the skin on and steps two frames,
 * Handler insists on exactly one handler for that skin, and Play steps 120 frames so that events
 * inside the clip can fire. These helpers are internal because neighbouring test classes import
 * them statically.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.contextual_animations.clothing_skins;

public sealed class AccessorySkinHandlersTests
{
    internal const string GUEST = "Guest";
    private const string TRIAL = "AccessorySkinHandlersTrial";

    /// <summary>Each worn accessory brings its own menu; the table picks it by the exact skin first, then by the clothing type.</summary>
    [Theory]
    [InlineData(CharacterCategoryType.Accessories_Body_Rings, "Accessories_Body_Rings/3", typeof(LevelCARingSpineSkinHandler))]
    [InlineData(CharacterCategoryType.Accessories_Body_Rings, "Accessories_Body_Rings/2_Color", typeof(LevelCARingRemovalOnlySpineSkinHandler))]
    [InlineData(CharacterCategoryType.Accessories_Body_Bracelets, "Accessories_Body_Bracelets/1", typeof(LevelCABraceletsRemovalOnlySpineSkinHandler))]
    [InlineData(CharacterCategoryType.Accessories_Body_Bracelets, "Accessories_Body_Bracelets/123", typeof(LevelCABraceletHipHopDanceClothingSpineSkinHandler))]
    [InlineData(CharacterCategoryType.Accessories_Face_Piercing, "Accessories_Face_Piercing/1", typeof(LevelCAPiercingRemovalOnlySpineSkinHandler))]
    [InlineData(CharacterCategoryType.Accessories_Body_Neck, "Accessories_Body_Neck/3", typeof(LevelCANecklaceSpineSkinHandler))]
    [InlineData(CharacterCategoryType.Accessories_Body_Neck, "Accessories_Body_Neck/26", typeof(LevelCASleepingNecklaceSpineSkinHandler))]
    [InlineData(CharacterCategoryType.Legs_Shoes, "Legs_Shoes/3", typeof(LevelCAShoesSpineSkinHandler))]
    [InlineData(CharacterCategoryType.Legs_Shoes, "Legs_Shoes/874", typeof(LevelCALegCastSpineSkinHandler))]
    [InlineData(CharacterCategoryType.Back_A, "Back_A/1", typeof(LevelCABackARemovalOnlySpineSkinHandler))]
    public void A_worn_accessory_brings_its_handler(CharacterCategoryType category, string skin, Type expected)
    {
        using var t = Load();
        var mira = Wear(t, category, skin);
        // IsType accepts the exact class only, not a subclass. That matters for rows sharing a
        // category: Accessories_Body_Rings/3 and Accessories_Body_Rings/2_Color are both rings yet
        // must bring different classes.
        Assert.IsType(expected, Handler(mira, skin));
        Assert.Empty(t.Errors);
    }

    /// <summary>A ring's gestures leave it on; its removal's "Remove_Skin" throws it to the floor as a ring one can pick up.</summary>
    [Fact]
    public void A_rings_gestures_leave_it_on_and_its_removal_drops_a_ring_on_the_floor()
    {
        using var t = Load();
        const string RING = "Accessories_Body_Rings/2_Color";
        var mira = Wear(t, CharacterCategoryType.Accessories_Body_Rings, RING);
        var ring = Handler(mira, RING);

        Play(t, mira, ring, "Ring_Show_Proudly");
        // CurrentSkins is keyed by the clothing type as an int, not by the category that was
        // passed when the ring was put on.
        Assert.Equal(RING, mira.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Rings]);

        Play(t, mira, ring, "Remove_Ring");
        Assert.False(mira.ClothingHandler.CurrentSkins.ContainsKey((int)CharacterClothingType.Rings));
        // Exactly one item in the whole scene may carry this skin, so a removal that dropped two
        // rings would fail as surely as one that dropped none.
        var dropped = Assert.Single(Objects.FindAll<LevelClothingItem>(), item => item.GetSkinName() == RING);
        Assert.IsType<LevelFloorArea>(dropped.CurrentDropArea);
        // The handler lives only as long as its skin is worn, so a reference kept across a removal
        // points at a destroyed object.
        Assert.False(ring.IsAlive());
        Assert.Empty(t.Errors);
    }

    /// <summary>The cast's menu is reaching for it and taking it off, never the laces; its removal comes at the shoes' "Remove_Skin".</summary>
    [Fact]
    public void The_leg_casts_menu_keeps_only_its_reach_and_the_shoes_removal()
    {
        using var t = Load();
        var mira = Wear(t, CharacterCategoryType.Legs_Shoes, "Legs_Shoes/874");
        var cast = Handler(mira, "Legs_Shoes/874");
        Assert.Equal(["Reach_Cast", "Remove_Shoes"], cast.GetAnimations().Select(c => c.name));
        // Two calls must hand out the same list instance. Callers such as Play write an index into
        // the configs they get, and those writes are seen by whoever asks next.
        Assert.Same(cast.GetAnimations(), cast.GetAnimations());
        // Index 1 is Remove_Shoes in the list checked above. Although it is asked through the
        // cast's handler, its clip must resolve to the shoes' own folder.
        Assert.Equal("CA/Shoes_Worn/Remove_Shoes", LevelCAConfig.CreateAnimationName(cast, cast.GetAnimations()[1]));
    }

    /// <summary>
    /// When someone's reaction to the cast ends, the cast is swapped for a decorated one, drawn as shared choices are (one
    /// seed, one cast), and no cast is left lying about.
    /// </summary>
    [Fact]
    public void A_reaction_to_the_leg_cast_swaps_it_for_one_decorated_cast_per_seed()
    {
        // Each run builds a fresh engine and scene, so the two compared runs share nothing but the
        // seed.
        int SwapWith(int seed)
        {
            using var t = Load();
            var mira = Wear(t, CharacterCategoryType.Legs_Shoes, "Legs_Shoes/874");
            var cast = (LevelCALegCastSpineSkinHandler)Handler(mira, "Legs_Shoes/874");
            // Seeded after the loading and dressing, immediately before the swap, so random draws
            // made while the scene was built cannot shift the result.
            EngineRandom.InitState(seed);
            // The end of the reaction is reported directly; no reaction clip has to be played
            // first.
            cast.OnReactionEnd(mira);
            t.Frames(3);
            var worn = mira.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Shoes];
            Assert.Contains(worn, new[] { "Legs_Shoes/884", "Legs_Shoes/885", "Legs_Shoes/886" });
            Assert.DoesNotContain(Objects.FindAll<LevelClothingItem>(), item => item.GetSkinName().StartsWith("Legs_Shoes/", StringComparison.Ordinal));
            Assert.IsType<LevelCALegCastSpineSkinHandler>(Handler(mira, worn));
            // The replacement brings a new handler of the same class, while the handler of the
            // first cast is destroyed with it.
            Assert.False(cast.IsAlive());
            Assert.Empty(t.Errors);
            // Cuts off the 11 characters of the prefix and parses the rest: "Legs_Shoes/885" gives
            // 885.
            return int.Parse(worn["Legs_Shoes/".Length..], System.Globalization.CultureInfo.InvariantCulture);
        }

        Assert.Equal(SwapWith(7), SwapWith(7));
    }

    /// <summary>Shown off, the bracelets tell who stood strictly closer than 10 units, the wearer among them; taken off, nothing.</summary>
    [Fact]
    public void Showing_the_bracelets_names_the_people_closer_than_ten_units()
    {
        using var t = Load();
        var mira = Wear(t, CharacterCategoryType.Accessories_Body_Bracelets, "Accessories_Body_Bracelets/1");
        var tomo = Person("Tomo");
        var bracelets = (LevelCABraceletsRemovalOnlySpineSkinHandler)Handler(mira, "Accessories_Body_Bracelets/1");
        // The guest is moved 30 units away, well outside the limit, so that only Tomo's distance
        // is in question.
        Person(GUEST).Transform.Position = bracelets.Transform.Position + new Vector3(30f, 0f, 0f);
        var heard = new List<List<LevelCharacter>>();
        void Listen(List<LevelCharacter> close) => heard.Add(close);
        LevelCABraceletsRemovalOnlySpineSkinHandler.CharactersCloseWhenDisplayingBraceletAction += Listen;
        try
        {
            // Exactly 10 units counts as too far, so the event below must name the wearer alone,
            // and must be raised only once.
            tomo.Transform.Position = bracelets.Transform.Position + new Vector3(10f, 0f, 0f);
            Play(t, mira, bracelets, "Display_Bracelet");
            Assert.Equal([mira], Assert.Single(heard));

            // A hundredth of a unit nearer brings Tomo in. GetCloseCharacters is asked directly
            // here, without playing a clip.
            tomo.Transform.Position = bracelets.Transform.Position + new Vector3(9.99f, 0f, 0f);
            Assert.Contains(tomo, bracelets.GetCloseCharacters());
            // Emptied first, so that the last assertion speaks only of the removal and not of the
            // earlier display.
            heard.Clear();
            Play(t, mira, bracelets, "Remove_Bracelets");
            Assert.Empty(heard);
        }
        finally
        {
            // The event is static and outlives this engine, so the listener has to come off even
            // when an assertion throws; otherwise it would go on hearing later tests. Listen is a
            // named function so that the same delegate can be removed.
            LevelCABraceletsRemovalOnlySpineSkinHandler.CharactersCloseWhenDisplayingBraceletAction -= Listen;
        }
    }

    /// <summary>The hip-hop bracelet sparkles on both hands from the start of a hip-hop dance to the end of that same dance.</summary>
    [Fact]
    public void The_hip_hop_bracelet_sparkles_for_the_length_of_the_dance_that_started_it()
    {
        using var t = Load();
        var mira = Wear(t, CharacterCategoryType.Accessories_Body_Bracelets, "Accessories_Body_Bracelets/123");
        var bracelet = (LevelCABraceletHipHopDanceClothingSpineSkinHandler)Handler(mira, "Accessories_Body_Bracelets/123");

        // The dance is set straight on the animator, not played from the bracelet's menu, so the
        // bracelet has to react to the wearer's animation whatever started it.
        mira.Animator!.SetAnimation("CA/Dancing_Hiphop_Interactions/Hiphop_Idle", false, 0);
        t.Frames(2);
        Assert.True(bracelet.HasParticles);

        mira.PlayProperIdleAnimation();
        t.Frames(2);
        Assert.False(bracelet.HasParticles);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Puts the skin on through the clothing handler, without a drag, and steps two frames so that
    /// the skin's handler is there when the caller looks for it. The scene must already hold Mira.
    /// </summary>
    internal static LevelCharacter Wear(TestEngine t, CharacterCategoryType category, string skin)
    {
        var mira = Person("Mira");
        mira.ClothingHandler!.PutClothing((int)category, skin, 0, default, false);
        t.Frames(2);
        return mira;
    }

    /// <summary>
    /// Fails on none and on several alike, which also catches a skin that attached its handler
    /// twice.
    /// </summary>
    internal static LevelCASpineSkinHandlerBase Handler(LevelCharacter person, string skin) =>
        Assert.Single(person.CAHandlers.OfType<LevelCASpineSkinHandlerBase>(), h => h.GetSkinName() == skin);

    /// <summary>
    /// Plays a config by name after storing its place in the handler's list as its index. A name
    /// missing from the list gives index -1, and the indexer then throws. The 120 frames are
    /// stepped whatever the clip's length, so callers can assert on its events straight away.
    /// </summary>
    internal static void Play(TestEngine t, LevelCharacter person, LevelCAHandlerBase handler, string configName)
    {
        var configs = handler.GetAnimations();
        var index = configs.FindIndex(c => c.name == configName);
        configs[index].index = index;
        person.PlayContextualAnimation(handler, configs[index]);
        t.Frames(120);
    }

    /// <summary>Mira and Tomo of the places, and a guest beside them, in a furnished room whose clothes can be thrown.</summary>
    internal static TestEngine Load()
    {
        var t = TestEngine.Create();
        // The callback describes how the scene is built; LoadImmediate below then loads it under
        // the same name.
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceClothes.Register();
            Lumora.Content.Effects.BraceletSparklesContent.Register();
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            PlacePeople.Person(GUEST, "5d7c0b8e-3a41-4c6f-9e12-7b0a4d2f6c93", 250_777, new Vector2(6f, ParkScene.GROUND_TOP));
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
