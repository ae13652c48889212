/*
 * Drives the handlers that worn skins bring to a person, from choosing a handler type by skin name
 * to switching a garment between its two looks and saving which one shows. Most tests call Load
 * for a furnished trial scene with people in it, take a handler from a person's CAHandlers, run a
 * gesture with Play, and then read the result from the rig's slots through Shows. A few skip the
 * scene and call the static lookups directly. Those that pass their own dictionary and holder to
 * LevelClothingUtils test its bookkeeping apart from the person's clothing handler.
 */
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Storage;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.contextual_animation;

public sealed class SkinHandlersTests
{
    private const string TRIAL = "SkinHandlersTrial";
    private const string HOLDER = LevelClothingUtils.SKIN_CA_HOLDER_NAME;

    // What the people wear here is kept in the run's avatar records, which outlive each test's engine.

    [Fact]
    public void The_hoodie_pulls_its_hood_up_and_down_and_takes_its_animations_away_when_thrown_off()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var hoodie = Assert.Single(tomo.CAHandlers.OfType<LevelCACharacterHoodieJacketSpineSkinHandler>());
        Assert.Equal(HOLDER, hoodie.SceneObject.Name);
        Assert.Same(tomo.Transform, hoodie.Transform.Parent);
        Assert.Equal(CACategoryType.Skin, hoodie.GetCategoryType());
        Assert.False(HoodIsUp(tomo));
        // The first entry of GetAnimations follows the state: it is HOOD_UP while the hood is down
        // and HOOD_DOWN while it is up. That is why playing index 0 twice raises the hood and then
        // lowers it.
        Assert.Equal(LevelCACharacterHoodieJacketSpineSkinHandler.HOOD_UP, hoodie.GetAnimations()[0].name);

        Play(t, tomo, hoodie, 0);
        Assert.True(hoodie.IsSecondState);
        Assert.True(HoodIsUp(tomo));
        Assert.Equal(LevelCACharacterHoodieJacketSpineSkinHandler.HOOD_DOWN, hoodie.GetAnimations()[0].name);
        // The worn skin stays the same when the hood moves; the change shows in the rig's slots,
        // not in CurrentSkins.
        Assert.Equal(Hoodie.SKIN, tomo.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Jacket]);

        // Switching back shows the first look again: the full set of textures is back after every rebuild.
        Play(t, tomo, hoodie, 0);
        Assert.False(HoodIsUp(tomo));
        Assert.True(SUTUtils.TryGetTextures(nameof(SpineType.Character), "Jacket_Special_411_Color", out var textures));
        Assert.Equal(Hoodie.TextureNames.Length, textures.Count);

        // The entry is searched for by name, since its position is not fixed here. A missing one
        // gives -1, and Play then throws on the index.
        Play(t, tomo, hoodie, hoodie.GetAnimations().FindIndex(c => c.name == "Remove_Jacket"));
        Assert.False(tomo.ClothingHandler.CurrentSkins.ContainsKey((int)CharacterClothingType.Jacket));
        Assert.DoesNotContain(tomo.CAHandlers.OfType<LevelCASpineSkinHandlerBase>(), h => h.GetSkinName() == Hoodie.SKIN);
        Assert.False(hoodie.IsAlive());
        // The jacket is not lost when thrown off: it turns up in the scene as a clothing item with
        // the same skin name.
        Assert.Contains(Objects.FindAll<LevelClothingItem>(), item => item.GetSkinName() == Hoodie.SKIN);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_saved_hood_up_shows_up_and_offers_pulling_it_down_from_the_start()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var hoodie = tomo.CAHandlers.OfType<LevelCACharacterHoodieJacketSpineSkinHandler>().Single();
        // Taken before the first play, so it records the hood down; the second snapshot, taken
        // after the play, records it up.
        var saved = hoodie.GetPersistentData();
        Play(t, tomo, hoodie, 0);
        var up = hoodie.GetPersistentData();

        // The hood is up at this point, so applying the earlier snapshot has to lower it, and the
        // later one has to raise it again, both without an animation being played.
        hoodie.SetPersistentData(saved, null);
        Assert.False(hoodie.IsSecondState);
        Assert.False(HoodIsUp(tomo));
        hoodie.SetPersistentData(up, null);
        Assert.True(HoodIsUp(tomo));
        Assert.Equal(LevelCACharacterHoodieJacketSpineSkinHandler.HOOD_DOWN, hoodie.GetAnimations()[0].name);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_hood_pulled_up_in_single_play_is_still_up_after_a_restart()
    {
        // A using variable cannot be reassigned, and t is replaced by the relaunched engine below,
        // so the finally block disposes whichever engine t holds at the end.
        var t = Load();
        try
        {
            var tomo = Person("Tomo");
            var hoodie = tomo.CAHandlers.OfType<LevelCACharacterHoodieJacketSpineSkinHandler>().Single();
            // The handler carries no PDSceneObject of its own, so the hood's state has to reach
            // the save by way of something else.
            Assert.Null(hoodie.GetComponent<PDSceneObject>());
            Play(t, tomo, hoodie, 0);
            Assert.True(HoodIsUp(tomo));
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            t = Load(t.Relaunch());
            // The person and the handler are fetched again, because the earlier references belong
            // to the scene before the relaunch.
            tomo = Person("Tomo");
            hoodie = tomo.CAHandlers.OfType<LevelCACharacterHoodieJacketSpineSkinHandler>().Single();
            Assert.True(hoodie.IsSecondState);
            Assert.True(HoodIsUp(tomo));
            Assert.Equal(LevelCACharacterHoodieJacketSpineSkinHandler.HOOD_DOWN, hoodie.GetAnimations()[0].name);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>Only the first event of one play counts: a second "Add_Skin" in the same animation does not flip the hood back.</summary>
    [Fact]
    public void A_second_add_skin_event_in_one_animation_is_ignored()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var hoodie = tomo.CAHandlers.OfType<LevelCACharacterHoodieJacketSpineSkinHandler>().Single();
        var config = hoodie.GetAnimations()[0];
        tomo.PlayContextualAnimation(hoodie, config);
        // The entry is read straight after the play starts, while the hood animation is still
        // current on track 0. Its Add_Skin event is kept so that it can be sent by hand later.
        var entry = tomo.GetSkeletonAnimation()!.Tracks!.Current(0)!;
        var addSkin = entry.Animation.EventTimeline!.Events.First(e => e.Name == "Add_Skin");
        // The first play runs through and raises the hood by its own event, so the next play
        // starts from the second state.
        t.Frames(90);
        Assert.True(hoodie.IsSecondState);

        tomo.PlayContextualAnimation(hoodie, hoodie.GetAnimations()[0]);
        entry = tomo.GetSkeletonAnimation()!.Tracks!.Current(0)!;
        // No frames pass between the two calls, so both events belong to the same entry. The first
        // turns IsSecondState from true to false; if the second also counted, it would be true
        // again and the assert below would fail.
        hoodie.OnAnimationEvent(tomo, entry, addSkin);
        hoodie.OnAnimationEvent(tomo, entry, addSkin);
        Assert.False(hoodie.IsSecondState);
        Assert.False(HoodIsUp(tomo));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Each garment saves its look under a key of its own category, so garments worn together keep theirs; a save made
    /// when all shared one key still restores the hood.
    /// </summary>
    [Fact]
    public void The_look_is_saved_under_the_garments_own_key_and_a_save_with_only_the_shared_key_restores_it()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var hoodie = tomo.CAHandlers.OfType<LevelCACharacterHoodieJacketSpineSkinHandler>().Single();
        Play(t, tomo, hoodie, 0);
        // Exactly one key is written: the shared PD_KEY is not saved beside the garment's own.
        Assert.Equal(["LevelCASpecialClothingSpineSkinHandler_36"], hoodie.GetPersistentData().Keys);

        // The data holds false, but under another garment's key. The hood is up and must stay up,
        // which shows that the handler does not read keys that are not its own.
        var glassesKey = new Dictionary<string, string>();
        PDUtils.AddData(glassesKey, new BoolPD { value = false }, "LevelCASpecialClothingSpineSkinHandler_3");
        hoodie.SetPersistentData(glassesKey, null);
        Assert.True(hoodie.IsSecondState);

        // With only the shared key present the handler falls back to it, so the stored false
        // lowers the raised hood.
        var landed = new Dictionary<string, string>();
        PDUtils.AddData(landed, new BoolPD { value = false }, LevelCASpecialClothingSpineSkinHandler.PD_KEY);
        hoodie.SetPersistentData(landed, null);
        Assert.False(hoodie.IsSecondState);
        Assert.False(HoodIsUp(tomo));

        // The same key is written again in the same dictionary, and the handler must now read true
        // from it.
        PDUtils.AddData(landed, new BoolPD { value = true }, LevelCASpecialClothingSpineSkinHandler.PD_KEY);
        hoodie.SetPersistentData(landed, null);
        Assert.True(hoodie.IsSecondState);
        Assert.True(HoodIsUp(tomo));
    }

    /// <summary>A two-look garment whose textures the game lacks cannot be rebuilt: what is worn stays on, and the missing set is logged.</summary>
    [Fact]
    public void A_garment_without_its_textures_leaves_the_worn_jacket_on()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var holder = tomo.CAHandlers.OfType<LevelCACharacterHoodieJacketSpineSkinHandler>().Single().SceneObject;
        var rig = tomo.GetComponent<RigPlayer>()!.Rig!;
        // The slot must be filled beforehand, or finding it filled at the end would prove nothing.
        Assert.NotNull(rig.FindSlot("Jacket_Special")?.Attachment);

        // A second handler joins the hoodie's on the same holder, for a jacket skin with no
        // textures. Its attempt to rebuild must neither clear the slot nor replace the hoodie in
        // CurrentSkins.
        holder.AddComponent<LevelCACharacterButtonsSpineSkinHandler>()!.Init(SpineType.Character, "Jacket_Special/3");
        t.Frames(2);

        Assert.NotNull(rig.FindSlot("Jacket_Special")?.Attachment);
        Assert.Equal(Hoodie.SKIN, tomo.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Jacket]);
        Assert.Contains(t.Errors, e => e.Message.Contains("Textures not found!", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two Hat_A rows show the order of the lookup: Hat_A/204 gets a handler of its own, while
    /// Hat_A/1 falls through to the one for hats in general. Shirt_Casual/1 matches at no step, so
    /// the call returns false and leaves the type null.
    /// </summary>
    [Theory]
    [InlineData(Hoodie.SKIN, typeof(LevelCACharacterHoodieJacketSpineSkinHandler))]
    [InlineData("Jacket/1", typeof(LevelCAJacketSpineSkinHandler))]
    [InlineData("Hat_A/1", typeof(LevelCAHatSpineSkinHandler))]
    [InlineData("Hat_A/204", typeof(LevelCACliquesSkaterClothingSpineSkinHandler))]
    [InlineData("Shirt_Casual/1", null)]
    public void A_skin_finds_its_handler_by_name_then_special_kind_then_clothing_type(string skinName, Type? expected)
    {
        using var t = TestEngine.Create();
        Assert.Equal(expected is not null, LevelClothingUtils.TryGetCAHandlerTypeForSkinName(SpineType.Character, skinName, out var handlerType));
        Assert.Equal(expected, handlerType);
    }

    [Fact]
    public void A_skin_bringing_nothing_makes_no_holder_and_a_skin_added_twice_is_refused()
    {
        using var t = Load();
        var mira = Person("Mira");
        var handlers = new Dictionary<string, LevelCASpineSkinHandlerBase>();
        // Passed by reference and still null after a skin that brings no handler, so an empty
        // holder is never left on the person; the first skin that does bring one has it made.
        SceneObject? holder = null;

        Assert.False(LevelClothingUtils.TryAddCAHandlerFromSkinName(mira, SpineType.Character, handlers, ref holder, "Shirt_Casual/1"));
        Assert.Null(holder);
        Assert.True(LevelClothingUtils.TryAddCAHandlerFromSkinName(mira, SpineType.Character, handlers, ref holder, "Jacket/1"));
        // The dictionary already has this skin as a key, so the second call logs an error and
        // returns false, and the person keeps a single jacket handler.
        Assert.False(LevelClothingUtils.TryAddCAHandlerFromSkinName(mira, SpineType.Character, handlers, ref holder, "Jacket/1"));
        Assert.Contains(t.Errors, e => e.Message.EndsWith("caHandlerType[LevelCAJacketSpineSkinHandler] (skinName already in dictionary!)", StringComparison.Ordinal));
        Assert.Single(mira.CAHandlers.OfType<LevelCAJacketSpineSkinHandler>());

        Assert.True(LevelClothingUtils.TryRemoveCAHandlerFromSkinName(mira, handlers, "Jacket/1"));
        // The first removal took the key out, so a repeat finds nothing and returns false.
        Assert.False(LevelClothingUtils.TryRemoveCAHandlerFromSkinName(mira, handlers, "Jacket/1"));
        Assert.DoesNotContain(mira.CAHandlers.OfType<LevelCASpineSkinHandlerBase>(), h => h.GetSkinName() == "Jacket/1");
    }

    [Fact]
    public void A_skin_with_a_class_and_a_data_asset_brings_both_and_loses_both_when_taken_off()
    {
        using var t = Load();
        var mira = Person("Mira");
        var data = new LevelCAItemHandlerData { Name = "Jacket Extras", FolderName = "Jackets_Worn", Configs = [new LevelCAConfig("Dust_Off_Shoulder", 1)] };
        // The asset has to be registered before the skin is added, because that is when it is
        // looked up. Its path is the spine type's folder and the skin name with the slash turned
        // into an underscore, so Jacket/1 becomes Character/Jacket_1.
        Engine.Resources.Resources.Register($"{LevelClothingUtils.CLOTHING_CA_DATA_PATH}/Character/Jacket_1", data);
        var handlers = new Dictionary<string, LevelCASpineSkinHandlerBase>();
        SceneObject? holder = null;

        Assert.True(LevelClothingUtils.TryAddCAHandlerFromSkinName(mira, SpineType.Character, handlers, ref holder, "Jacket/1"));
        // The data handler is kept under the skin name with _CAData added, which lets both share
        // one dictionary. The keys are sorted because a dictionary promises no order.
        Assert.Equal(["Jacket/1", "Jacket/1_CAData"], handlers.Keys.Order());
        Assert.Same(data, Assert.IsType<LevelCASpineSkinHandlerWithData>(handlers["Jacket/1_CAData"]).GetData());
        Assert.All(handlers.Values, handler => Assert.Contains(handler, mira.CAHandlers));
        // A copy is needed, since removal empties the dictionary; checking its own values
        // afterwards would pass over nothing.
        var added = handlers.Values.ToList();
        // Both handlers report the plain skin name; the suffix exists in the dictionary key alone.
        Assert.Equal(2, mira.CAHandlers.OfType<LevelCASpineSkinHandlerBase>().Count(h => h.GetSkinName() == "Jacket/1"));

        // One call with the plain skin name removes the class handler and the data handler
        // together.
        Assert.True(LevelClothingUtils.TryRemoveCAHandlerFromSkinName(mira, handlers, "Jacket/1"));
        Assert.Empty(handlers);
        Assert.All(added, handler => Assert.DoesNotContain(handler, mira.CAHandlers));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Putting_on_and_syncing_keep_one_handler_per_worn_skin_and_a_marked_handler_is_valid_for_nobody()
    {
        using var t = Load();
        var mira = Person("Mira");
        var clothing = mira.ClothingHandler!;
        clothing.PutClothing((int)CharacterCategoryType.Jacket, "Jacket/1", 0, (Color.White, Color.White), true);
        var jacket = Assert.Single(mira.CAHandlers.OfType<LevelCAJacketSpineSkinHandler>());
        // Kept so that the old holder can be checked after the sync.
        var holder = clothing.SkinCATargetHandler!.Holder;

        // Syncing builds the handlers anew instead of reusing them: the jacket's handler is a
        // different object and the old holder is gone. References to a handler or holder must
        // therefore not be kept across a sync.
        clothing.SyncCurrentSkins();
        t.Frames();
        var rebuilt = Assert.Single(mira.CAHandlers.OfType<LevelCAJacketSpineSkinHandler>());
        Assert.NotSame(jacket, rebuilt);
        Assert.False(holder.IsAlive());
        // Exactly one child has the holder's name, so repeated syncs do not pile up holders under
        // the person.
        Assert.Single(mira.SceneObject.Transform.Children, c => c.SceneObject.Name == HOLDER);

        // The mark alone is enough: the jacket is still worn, yet its handler is no longer valid
        // even for its wearer.
        rebuilt.IsMarkedForRemoval = true;
        Assert.False(rebuilt.IsValidForTarget(mira));
        Assert.Empty(t.Errors);
    }

    // Each garment shows its first look's slot, switches to the second look's at the first gesture, and back.
    [Theory]
    [InlineData(TwoLookGarments.BUTTONED_JACKET_SKIN, typeof(LevelCACharacterButtonsSpineSkinHandler), "J_Torso", "J_Torso_But")]
    [InlineData(TwoLookGarments.ROLLED_SHIRT_SKIN, typeof(LevelCACharacterSleeveRollingShirtSpineSkinHandler), "T_Forearm_L", "T_Forearm_L_Rld")]
    [InlineData(TwoLookGarments.GLASSES_SKIN, typeof(LevelCACharacterGlassesUpSpineSkinHandler), "Glasses", "Glasses_Up")]
    public void A_two_look_garment_put_on_shows_its_first_look_and_its_gesture_switches_the_slots_both_ways(string skin, Type handlerType, string firstSlot, string secondSlot)
    {
        using var t = Load();
        var mira = Person("Mira");
        // The category comes from the skin name, so a skin that the lookup does not know fails
        // here and not later as a missing handler.
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null));
        Assert.True(mira.ClothingHandler!.TryPutClothing(category, skin, (int)WembSpriteColorType.Multiply, (ContentArt.Sky, ContentArt.Sky), throwExisting: true));
        t.Frames(2);
        var garment = Assert.Single(mira.CAHandlers.OfType<LevelCASpecialClothingSpineSkinHandler>(), h => h.GetSkinName() == skin);
        Assert.IsType(handlerType, garment);
        // Both slots are checked each time, because a switch has to empty the old look's slot as
        // well as fill the new one's.
        Assert.True(Shows(mira, firstSlot));
        Assert.False(Shows(mira, secondSlot));

        Play(t, mira, garment, 0);
        Assert.True(garment.IsSecondState);
        Assert.False(Shows(mira, firstSlot));
        Assert.True(Shows(mira, secondSlot));
        // The garment counts as worn under the same skin name in either look.
        Assert.Contains(skin, mira.ClothingHandler.CurrentSkins.Values);

        Play(t, mira, garment, 0);
        Assert.False(garment.IsSecondState);
        Assert.True(Shows(mira, firstSlot));
        Assert.False(Shows(mira, secondSlot));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// With the piece J_Torso and the suffix _But, J_Torso_3 is kept for the first look and
    /// J_Torso_But_3 for the second. J_Torso_Inner_2 begins with the same piece name but is another
    /// piece, so it stays in both looks, as does J_Collar, which is not in the list. A plain prefix
    /// test would wrongly drop the Inner texture.
    /// </summary>
    [Theory]
    [InlineData("J_Torso_3", false, true)]
    [InlineData("J_Torso_3", true, false)]
    [InlineData("J_Torso_But_3", false, false)]
    [InlineData("J_Torso_But_3", true, true)]
    [InlineData("J_Torso_Inner_2", false, true)]
    [InlineData("J_Torso_Inner_2", true, true)]
    [InlineData("J_Collar", true, true)]
    public void A_two_look_garment_keeps_a_pieces_variant_only_for_its_own_look(string textureName, bool isSecondState, bool kept)
    {
        var texture = new Texture2D(1, 1, textureName);
        var textures = LevelCASpecialClothingSpineSkinHandler.GetTexturesForState([texture], ["J_Torso"], "_But", isSecondState);
        Assert.Equal(kept, textures.Contains(texture));
    }

    [Fact]
    public void An_inspector_item_handler_forces_its_hand_only_where_its_extra_config_says_and_offers_no_thumb_unless_allowed()
    {
        using var t = Load();
        var mira = Person("Mira");
        var cup = Item("Coral Cup");
        var handler = cup.SceneObject.AddComponent<LevelCAInspectorConfigItemHandler>()!;
        // Extra configs are matched to configs by index: Sip at 0 forces the left hand, while Look
        // at 1 has an extra config that names no hand.
        handler._inspectorConfig = new LevelCAInspectorConfig
        {
            folderName = "Cups",
            configs = [new LevelCAConfig("Sip", 1) { index = 0 }, new LevelCAConfig("Look", 1) { index = 1 }],
            extraConfigs = [new LevelCAInspectorConfig.ExtraConfig { forceHandType = AvatarHandType.LeftHand }, new LevelCAInspectorConfig.ExtraConfig()],
        };
        mira.PutInHand(cup, AvatarHandType.RightHand, true);
        t.Frames();

        Assert.False(handler.TryOverrideMainThumb(out var sprite));
        Assert.Null(sprite);
        // Look is tried first, while the cup is still in the right hand, so that its leaving the
        // cup alone can be seen. After Sip the cup is in the left hand.
        handler.OnAnimationBegin(mira, handler.GetAnimations()[1]);
        Assert.True(mira.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out var inRight) && inRight == cup);
        handler.OnAnimationBegin(mira, handler.GetAnimations()[0]);
        Assert.True(mira.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var inLeft) && inLeft == cup);

        // An index past the extra configs is logged and forces nothing.
        handler.OnAnimationBegin(mira, new LevelCAConfig("Wave", 1) { index = 5 });
        Assert.True(mira.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out inLeft) && inLeft == cup);
        Assert.NotEmpty(t.Errors);
    }

    private static TestEngine Load(TestEngine? engine = null)
    {
        // A relaunched engine can be passed in to be loaded again; without one a new engine is
        // created.
        var t = engine ?? TestEngine.Create();
        Preferences.SetInt(LevelContextualAnimationMenu.MORE_THAN_ONE_PAGE_FTUE_PLAYER_PREFS_KEY, 1);
        // The scene is registered on every load, so a relaunched engine gets it too. The people
        // are built before the hoodie, which is made for Tomo by name.
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            Hoodie.Build("Tomo");
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    private static bool HoodIsUp(LevelCharacter person) => Shows(person, "H_Hat_Hoo");

    /// <summary>
    /// A slot that the rig lacks reads the same as an empty one: both give false. A mistyped slot
    /// name would thus satisfy a negative check, so pair it with a positive check on the same slot.
    /// </summary>
    private static bool Shows(LevelCharacter person, string slot) => person.GetComponent<RigPlayer>()!.Rig!.FindSlot(slot)?.Attachment is not null;

    /// <summary>Plays the handler's config on the person until it has run its course.</summary>
    private static void Play(TestEngine t, LevelCharacter person, LevelCAHandlerBase handler, int index)
    {
        var config = handler.GetAnimations()[index];
        // The position is written into the config before playing, because a handler may look up
        // its own data by config.index, as the inspector handler does with its extra configs.
        config.index = index;
        person.PlayContextualAnimation(handler, config);
        // The wait is a fixed ninety frames and does not watch the animation, so a gesture longer
        // than that would still be running when the caller checks its result.
        t.Frames(90);
    }
}
