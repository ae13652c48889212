/*
 * Covers the route from a JSON text asset to a handler's answers. LevelCADataAssets parses and
 * checks the asset, a handler receives it through Data or SwapData, and its animation list, hand
 * choice and sitting rule then follow from that data. Some tests register small JSON texts or
 * build the data in code to reach one rule, while others use shipped assets in a loaded room.
 * Where a test counts events, it subscribes before the swap, since the swap itself raises them.
 */
using Engine;
using Engine.Resources;
using Lumora.Tests.content.places.modern_house;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.contextual_animation;

/// <summary>The data assets read from the resource folders and the handlers that take every answer from them.</summary>
public sealed class LevelCADataHandlersTests
{
    /// <summary>
    /// Loading the same path twice gives the same object, so loaded data is shared: a change made
    /// to it through one handler is seen by whoever else loaded that path.
    /// </summary>
    [Fact]
    public void A_shipped_asset_reads_once_named_after_its_file_and_the_item_handler_answers_from_it()
    {
        using var t = AnimationRoom.Load();
        Assert.True(LevelCADataAssets.TryLoad<LevelCAItemHandlerData>("Level/CAData/Pompoms", out var data));
        Assert.True(LevelCADataAssets.TryLoad<LevelCAItemHandlerData>("Level/CAData/Pompoms", out var again));

        Assert.Same(data, again);
        // The name is the last part of the path: \"Level/CAData/Pompoms\" gives \"Pompoms\".
        Assert.Equal(("Pompoms", "Level/CAData/Pompoms"), (data!.Name, data.ResourcePath));
        Assert.Equal(["Pompoms_Cheer_1", "Pompoms_Cheer_2"], data.Configs.Select(c => c.name));
        Assert.Equal(("Right_Hand", SpineType.Character, CACategoryType.General), (data.BoneName, data.CharacterSpineType, data.CACategoryType));

        var handler = Item("Lilac Books").SceneObject.AddComponent<LevelCAItemHandlerWithData>()!;
        // A handler without data answers with an empty list and SpineType.None, so callers can ask
        // before an asset is assigned.
        Assert.Empty(handler.GetAnimations());
        Assert.Equal(SpineType.None, handler.GetSpineType());
        handler.Data = data;
        // The handler hands out the asset's own list and not a copy, so callers must not edit what
        // they get.
        Assert.Same(data.Configs, handler.GetAnimations());
        Assert.Equal("Pompoms", handler.GetFolderName());
        Assert.False(handler.IsLockedToTarget());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// One bad part refuses the whole asset. The rows cover unreadable text, a root that is not an
    /// object, a config without a name, a null config, a null list, an unknown enum name, an
    /// undefined enum number and empty text. The 999 row matters because C# can hold a number in an
    /// enum that has no member for it, so a successful conversion alone proves nothing.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Configs\": [ { \"repetitions\": 1 } ] }")]
    [InlineData("{ \"Configs\": [ null ] }")]
    [InlineData("{ \"Configs\": null }")]
    [InlineData("{ \"Configs\": [ { \"name\": \"Wave\" } ], \"CharacterSpineType\": \"Dragon\" }")]
    [InlineData("{ \"Configs\": [ { \"name\": \"Wave\" } ], \"CharacterSpineType\": 999 }")]
    [InlineData("")]
    public void A_bad_asset_is_refused_with_a_logged_error_and_gives_no_handler_data(string json)
    {
        using var t = TestEngine.Create();
        Resources.Register("Level/CAData/Broken", new TextAsset("Broken", json));

        Assert.False(LevelCADataAssets.TryLoad<LevelCAItemHandlerData>("Level/CAData/Broken", out var data));
        Assert.Null(data);
        // This check stands before the missing path is tried, so the error it sees comes from the
        // broken asset and not from the missing one.
        Assert.NotEmpty(t.Errors);
        Assert.False(LevelCADataAssets.TryLoad<LevelCAItemHandlerData>("Level/CAData/Missing", out _));
        Assert.Contains(t.Errors, e => e.Message.Contains("Level/CAData/Missing", StringComparison.Ordinal));
    }

    /// <summary>
    /// The \"$type\" entries name a file class and a plain object, yet the load succeeds with the
    /// types the code asks for. Assert.IsType demands the exact class, so each config's type is
    /// shown to come from the declared list and not from the text. A change to the JSON settings
    /// that honours \"$type\" would break this.
    /// </summary>
    [Fact]
    public void A_type_named_by_the_file_is_never_created()
    {
        using var t = TestEngine.Create();
        Resources.Register("Level/CAData/Typed", new TextAsset("Typed",
            "{ \"$type\": \"System.IO.FileInfo, System.IO.FileSystem\", \"Configs\": [ { \"$type\": \"System.Object\", \"name\": \"Wave\" } ] }"));

        Assert.True(LevelCADataAssets.TryLoad<LevelCAItemHandlerData>("Level/CAData/Typed", out var data));
        Assert.IsType<LevelCAConfig>(Assert.Single(data!.Configs));
    }

    /// <summary>
    /// Both entries carry the same animation name, and the search returns the earlier one, so the
    /// result is Applause and not Cheering. The order of entries in an asset therefore decides
    /// which reaction plays.
    /// </summary>
    [Fact]
    public void A_reactions_asset_reads_its_entries_and_finds_the_first_for_an_animations_full_name()
    {
        using var t = TestEngine.Create();
        Resources.Register(LevelCAReactionsData.REACTIONS_PATH + "Character/DanceReactions", new TextAsset("DanceReactions",
            "{ \"reactions\": [ { \"animationName\": \"CA/Dancing/Robot_Dance\", \"reactionAnimationName\": \"CA/Audience/Applause\", \"reactionTimingType\": 2," +
            " \"reactedAvatarLocalPosition\": { \"X\": 1.5, \"Y\": 0 }, \"actionType\": 3 }," +
            " { \"animationName\": \"CA/Dancing/Robot_Dance\", \"reactionAnimationName\": \"CA/Audience/Cheering\" } ] }"));

        Assert.True(LevelCADataAssets.TryLoad<LevelCAReactionsData>(LevelCAReactionsData.REACTIONS_PATH + "Character/DanceReactions", out var data));
        var reaction = data!.Find("CA/Dancing/Robot_Dance")!;
        // The asset stores these enums as numbers: timing 2 reads as End and action 3 as
        // AvatarsInRadius. Renumbering the members would silently change the meaning of existing
        // assets.
        Assert.Equal(("CA/Audience/Applause", LevelCAReactionsData.ReactionTimingType.End, LevelCAReactionsData.ActionType.AvatarsInRadius), (reaction.reactionAnimationName, reaction.reactionTimingType, reaction.actionType));
        Assert.Equal(1.5f, reaction.reactedAvatarLocalPosition.X);
        // The JSON does not mention this field, so true is its default when an asset leaves it
        // out.
        Assert.True(reaction.faceToFaceAvatar);
        Assert.Null(data.Find("CA/Dancing/Small_Dance"));
        Assert.Empty(t.Errors);
    }

    /// <summary>The person's and the toddler's skeletons are mirrored: one bone name selects opposite hands.</summary>
    [Theory]
    [InlineData(SpineType.Character, "Right_Hand", AvatarHandType.LeftHand)]
    [InlineData(SpineType.Character, "Hold_Point_L", AvatarHandType.LeftHand)]
    [InlineData(SpineType.Character, "Left_Hand", AvatarHandType.RightHand)]
    [InlineData(SpineType.Character, "Hold_Point_R", AvatarHandType.RightHand)]
    [InlineData(SpineType.Character, "Head", AvatarHandType.None)]
    [InlineData(SpineType.Toddler, "Right_Hand", AvatarHandType.None)]
    public void The_bone_name_selects_a_hand_for_the_assets_species_only(SpineType species, string bone, AvatarHandType expected)
    {
        using var t = AnimationRoom.Load();
        // The last row gives None because the asset is for a toddler while Tomo is a person. The
        // species is compared before the bone name can count, since \"Right_Hand\" is a valid bone
        // for a toddler.
        Assert.Equal(expected, LevelCADataHandlerRules.GetHandForBone(species, Person("Tomo"), bone));
    }

    /// <summary>
    /// On a toddler \"Right_Hand\" means the right hand, where the same name on a person means the
    /// left. An asset made for the other species selects no hand, so the item would not be sent to
    /// the wrong side.
    /// </summary>
    [Fact]
    public void A_toddler_asset_selects_the_mirrored_hand_on_a_toddler_and_none_on_a_person()
    {
        using var t = Lumora.Tests.content.places.modern_house.BeingsTests.Load();
        var toddler = Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;
        Assert.Equal(AvatarHandType.RightHand, LevelCADataHandlerRules.GetHandForBone(SpineType.Toddler, toddler, "Right_Hand"));
        Assert.Equal(AvatarHandType.LeftHand, LevelCADataHandlerRules.GetHandForBone(SpineType.Toddler, toddler, "Hold_Point_R"));
        Assert.Equal(AvatarHandType.None, LevelCADataHandlerRules.GetHandForBone(SpineType.Character, toddler, "Right_Hand"));
        // With hold points turned off, the \"Hold_Point\" name no longer selects a hand even
        // though the species matches.
        Assert.Equal(AvatarHandType.None, LevelCADataHandlerRules.GetHandForBone(SpineType.Toddler, toddler, "Hold_Point_L", withHoldPoints: false));
    }

    [Fact]
    public void An_animation_moves_the_item_to_the_hand_its_bone_names_and_an_override_bone_only_for_the_listed_configs()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        var handler = cup.SceneObject.AddComponent<LevelCAItemHandlerWithData>()!;
        // Each config's index equals its place in the list, and the override list [1] picks the
        // second. Config 0 uses \"Right_Hand\", which is a person's left hand; config 1 uses
        // \"Left_Hand\", which is the right hand.
        handler.Data = new LevelCAItemHandlerData
        {
            Configs = [new LevelCAConfig("Wave", 1) { index = 0 }, new LevelCAConfig("Juggle", 1) { index = 1 }],
            BoneName = "Right_Hand",
            OverrideBoneName = "Left_Hand",
            OverrideBoneNameIndexes = [1],
        };
        // The cup starts in the right hand, so both animations have to move it: first to the left,
        // then back. Starting on the left would let the first check pass without any move.
        tomo.PutInHand(cup, AvatarHandType.RightHand, true);

        handler.OnAnimationBegin(tomo, handler.Data.Configs[0]);
        t.Frames(2);
        Assert.Equal(ItemOnAvatarType.LeftHand, cup.MyItemOnAvatarType);

        handler.OnAnimationBegin(tomo, handler.Data.Configs[1]);
        t.Frames(2);
        Assert.Equal(ItemOnAvatarType.RightHand, cup.MyItemOnAvatarType);
        Assert.Empty(t.Errors);
    }

    /// <summary>With both hands full and the other item tagged, the item is never dropped: the hands switch or stay as they are.</summary>
    [Theory]
    [InlineData("Right_Hand", AvatarHandType.RightHand, true, AvatarHandType.LeftHand)]
    [InlineData("Right_Hand", AvatarHandType.LeftHand, true, AvatarHandType.LeftHand)]
    [InlineData("Left_Hand", AvatarHandType.LeftHand, true, AvatarHandType.RightHand)]
    [InlineData("Left_Hand", AvatarHandType.RightHand, true, AvatarHandType.RightHand)]
    [InlineData("Right_Hand", AvatarHandType.RightHand, false, AvatarHandType.LeftHand)]
    public void The_two_hands_rule_keeps_a_tagged_item_in_the_other_hand(string bone, AvatarHandType cupHand, bool tagged, AvatarHandType expected)
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        var books = Item("Lilac Books");
        // The untagged case still carries a tag, only a different one, so the rule is tested on a
        // tag that does not match and not on missing tags.
        books.SceneObject.AddComponent<LevelTagHandler>()!.Tags = tagged ? [LevelTagType.Smartphone] : [LevelTagType.Picture];
        var handler = cup.SceneObject.AddComponent<LevelCAItemHandlerWithData>()!;
        handler.Data = new LevelCAItemHandlerData { Configs = [new LevelCAConfig("Wave", 1)], BoneName = bone, HoldItemWithOtherBoneWithTag = LevelTagType.Smartphone };
        tomo.PutInHand(cup, cupHand, true);
        // The books take whichever hand the cup left free, so both hands are full when the
        // animation begins. In the first row the cup must go from right to left, which is where
        // the books are; in the second it is already on the left and stays.
        tomo.PutInHand(books, cupHand == AvatarHandType.LeftHand ? AvatarHandType.RightHand : AvatarHandType.LeftHand, true);

        handler.OnAnimationBegin(tomo, handler.Data.Configs[0]);
        t.Frames(12);

        Assert.Equal(expected, cup.MyItemOnAvatarType.GetCharacterHandType());
        // Any hand will do for the books; None would mean they had been dropped to make room.
        Assert.NotEqual(AvatarHandType.None, books.MyItemOnAvatarType.GetCharacterHandType());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// \"Wave\" occurs in both of the first two names, and the earlier config wins. The match is on
    /// part of the name and is case-sensitive, so \"wave_goodbye\" finds nothing. Null data gives
    /// null instead of throwing.
    /// </summary>
    [Fact]
    public void The_search_finds_the_first_own_config_whose_name_holds_the_text()
    {
        var data = new LevelCAItemHandlerData { Configs = [new("Sit_And_Wave", 1), new("Wave_Goodbye", 1), new("Jump", 1)] };
        Assert.Same(data.Configs[0], LevelCADataSearch.Find(data, "Wave"));
        Assert.Same(data.Configs[1], LevelCADataSearch.Find(data, "Goodbye"));
        Assert.Null(LevelCADataSearch.Find(data, "wave_goodbye"));
        Assert.Null(LevelCADataSearch.Find(null, "Jump"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swappable_handler_saves_and_restores_its_asset_only_when_asked(bool saveDataPd)
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        tomo.PutInHand(cup, AvatarHandType.RightHand, true);
        var handler = cup.SceneObject.AddComponent<LevelCAItemHandlerWithSwappableData>()!;
        handler._saveDataPd = saveDataPd;
        LevelCADataAssets.TryLoad<LevelCAItemHandlerData>("Level/CAData/WaterGun", out var gun);
        var updates = new List<ICATarget>();
        void OnUpdate(ICATarget target, bool added, bool silent) => updates.Add(target);
        // The event is static and would keep this listener after the test, so the finally block
        // removes it even when an assertion fails. Subscribing after the cup is in the hand keeps
        // that earlier step out of the list.
        CATargetEvents.OnUpdateCAListAction += OnUpdate;
        try
        {
            handler.SwapData(gun);
            // Swapping the asset of a held item raises one update, for the person holding it, so
            // that the menu can be rebuilt from the new animations.
            Assert.Same(tomo, Assert.Single(updates));
            var records = handler.GetPersistentData();
            Assert.Equal(saveDataPd, records.Count == 1);

            var restored = Item("Lilac Books").SceneObject.AddComponent<LevelCAItemHandlerWithSwappableData>()!;
            restored._saveDataPd = true;
            var saved = new Dictionary<string, string>();
            // The record is written by hand because the first handler saves none when the flag is
            // off. The restoring side is thus tested in both rows: with the flag off, a record
            // that is present must still be ignored.
            PDUtils.AddData(saved, new Game.PersistentData.LevelCAItemHandlerDataPD { Value = "Level/CAData/WaterGun" });
            restored._saveDataPd = saveDataPd;
            restored.SetPersistentData(saved, null);
            // The record holds only the asset's path, and restoring loads the asset from it.
            Assert.Equal(saveDataPd ? gun : null, restored.Data);

            // Books lying on a shelf have no one whose menu to rebuild: restoring their asset is no fault.
            Assert.DoesNotContain(t.Errors, e => e.Message.Contains("has no ICATarget", StringComparison.Ordinal));
        }
        finally
        {
            CATargetEvents.OnUpdateCAListAction -= OnUpdate;
        }
    }

    [Fact]
    public void A_swappable_drop_area_drops_what_lies_on_it_when_its_asset_changes()
    {
        using var t = AnimationRoom.Load();
        var top = Objects.Find("Table Top")!;
        var cup = Item("Coral Cup");
        // The cup must lie on the table top at the start, otherwise its pick-up below would say
        // nothing about the swap.
        Assert.Same(top.Transform, cup.Transform.Parent);
        var handler = top.AddComponent<LevelCADropAreaHandlerWithSwappableData>()!;
        var left = new List<LevelItem>();
        top.GetComponent<LevelDropArea>()!.OnItemPickUpAction += left.Add;

        handler.SwapData(new LevelCAItemHandlerData { Configs = [new("Dance_On_Table", 1)] });
        // The frames let the cup's departure run its course before the list is read.
        t.Frames(120);

        Assert.Equal("Dance_On_Table", Assert.Single(handler.GetAnimations()).name);
        Assert.Contains(cup, left);

        // Without a drop area of its own there is no one to drop, and it says so.
        var lost = Objects.Find("Table")!.AddComponent<LevelCADropAreaHandlerWithSwappableData>()!;
        // Swapping without a drop area logs an error and returns without throwing, even when the
        // new asset is null.
        lost.SwapData(null);
        Assert.Contains(t.Errors, e => e.Message.EndsWith("LevelCADropAreaHandlerWithSwappableData doesn't have component of type LevelDropArea!", StringComparison.Ordinal));
    }

    /// <summary>A sitting asset forces sitting only for the listed configs, once one of them has begun.</summary>
    [Theory]
    [InlineData(true, -1, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, -1, true)]
    public void The_drop_action_handler_forces_sitting_by_the_index_rule(bool isSittingCA, int began, bool expected)
    {
        using var t = AnimationRoom.Load();
        var handler = Objects.Find("Table Top")!.AddComponent<LevelCADropActionAreaHandlerWithData>()!;
        handler.Data = new LevelCAItemHandlerData { Configs = [new("A", 1), new("B", 1), new("C", 1)], IsSittingCA = isSittingCA, OverrideToForceToSitIndexs = [2] };
        // A value of -1 stands for no animation begun. With a sitting asset and the list [2],
        // neither that nor index 0 forces sitting, while index 2 does. An asset that is not a
        // sitting one forces it without any animation having begun.
        if (began >= 0)
        {
            // This is a new config with the same name and index, not the object in the list, so
            // the rule cannot depend on comparing references.
            handler.OnAnimationBegin(Person("Tomo"), new LevelCAConfig(handler.Data.Configs[began].name, 1) { index = began });
        }

        Assert.Equal(expected, handler.IsForceToSitWhenPossible());
    }

    /// <summary>
    /// Both entries match \"Bow\" at End, so their order in the list decides. Name and timing must
    /// both fit: the right name with another timing, or the right timing with another name, gives
    /// null.
    /// </summary>
    [Fact]
    public void The_place_skeleton_answers_with_the_first_reaction_listed_for_a_name_and_timing()
    {
        using var t = TestEngine.Create();
        var handler = new SceneObject("Stage").AddComponent<LevelCADropAreaWithSpineObjectHandlerWithData>();
        var first = new LevelCADropAreaWithSpineObjectHandlerWithData.AnimationWithSpineObjectRecation { AvatarAnimationName = "Bow", SpineAnimationName = "Curtain_Close", Timing = LevelCADropAreaWithSpineObjectHandlerWithData.AnimationTiming.End };
        var second = new LevelCADropAreaWithSpineObjectHandlerWithData.AnimationWithSpineObjectRecation { AvatarAnimationName = "Bow", SpineAnimationName = "Confetti", Timing = LevelCADropAreaWithSpineObjectHandlerWithData.AnimationTiming.End };
        handler._spineReactions = [first, second];

        Assert.Same(first, handler.FindReaction("Bow", LevelCADropAreaWithSpineObjectHandlerWithData.AnimationTiming.End));
        Assert.Null(handler.FindReaction("Bow", LevelCADropAreaWithSpineObjectHandlerWithData.AnimationTiming.Begining));
        Assert.Null(handler.FindReaction("Wave", LevelCADropAreaWithSpineObjectHandlerWithData.AnimationTiming.End));
    }
}
