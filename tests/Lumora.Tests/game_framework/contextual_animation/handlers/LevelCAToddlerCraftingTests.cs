/*
 * Drives a toddler's crafting with a held stamp and paper through a headless engine, from the drop
 * into the hands to the card that replaces the paper. Load builds a small trial scene, and Toddler
 * and Item look up what was built by name. DropInHand carries an item onto a hand and fails at
 * once if it is not held. After that a test plays one of the tool's offers, or calls the tool
 * directly, runs frames, and reads the result from the hands, the paper and the tool's events.
 * Load has to come first, because the lookups search the loaded scene.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.contextual_animation.handlers;

public sealed class LevelCAToddlerCraftingTests
{
    private const string TRIAL = "ToddlerCraftingTrial";

    /// <summary>
    /// Each posture has its own stamping animation, and with both available the toddler stays in
    /// the posture it had. The expected name carries the CA/Crafting/ prefix, which the tool's own
    /// animation names lack.
    /// </summary>
    [Theory]
    [InlineData(PostureType.Sitting, "CA/Crafting/" + ToddlerCrafting.SITTING_ANIMATION)]
    [InlineData(PostureType.Standing, "CA/Crafting/" + ToddlerCrafting.STANDING_ANIMATION)]
    public void A_toddler_given_paper_while_holding_the_stamp_is_offered_both_cards_and_stamps_the_chosen_one_into_the_papers_hand(PostureType posture, string animation)
    {
        using var t = Load();
        var toddler = Toddler();
        toddler.PostureType = posture;
        var stamp = Item("Toddler Stamp");
        var paper = Item("Toddler Paper");

        // The paper first, then the stamp into the other hand: the tool ends up in the left hand.
        DropInHand(t, paper, toddler, AvatarHandType.RightHand);
        DropInHand(t, stamp, toddler, AvatarHandType.LeftHand);
        var tool = stamp.GetComponent<LevelCAToddlerSimpleItemCraftingHandler>()!;
        // The tool finds its material by itself: the paper lies in the other hand and nothing here
        // hands it over. That makes the tool relevant and puts it among the toddler's handlers.
        Assert.Same(paper, tool.CurrentCraftableItem);
        Assert.Equal(2, tool.GetAnimations().Count);
        Assert.Contains(tool, toddler.CAHandlers);
        Assert.True(tool.IsRelevantForTarget(toddler));

        var finished = 0;
        tool.OnFinishedCraftingAnimationAction += (_, _) => finished++;
        // The offer at position 1 is played with index 1, and the index decides the product: the
        // heart card is expected below. With index 0 the check of the card's GUID would not hold.
        var config = tool.GetAnimations()[1];
        config.index = 1;
        toddler.PlayContextualAnimation(tool, config);
        t.Frames();

        // The stamp goes to the right hand for the stamping; the paper takes the left.
        Assert.Equal(animation, toddler.GetCurrentAnimationName());
        Assert.True(toddler.TryGetHandItem(AvatarHandType.RightHand, out var right) && right == stamp);
        Assert.True(toddler.TryGetHandItem(AvatarHandType.LeftHand, out var left) && left == paper);
        Assert.Equal(posture, toddler.PostureType);

        // The paper's destruction marks the moment of the craft, so the test waits for it instead
        // of counting on an exact frame; 120 is the upper bound.
        Assert.True(RunUntil(t, () => paper.IsDestroyed, 120));
        // The card in the hand and the finish event are checked two frames after the paper has
        // gone, not in the same frame.
        t.Frames(2);
        Assert.True(toddler.TryGetHandItem(AvatarHandType.LeftHand, out var made));
        Assert.Equal(CraftingCorner.HEART_CARD_GUID, made!.GetComponent<PDPrefab>()?.PrefabGuid);
        Assert.True(toddler.TryGetHandItem(AvatarHandType.RightHand, out var stillHeld) && stillHeld == stamp);
        Assert.Equal(1, finished);
        // The stamp is still held but the paper is used up, so the tool is back to offering
        // nothing; the finished card does not count as material.
        Assert.Empty(tool.GetAnimations());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Covers both ways of lacking paper: never having had it, which gives no offers, and losing it
    /// once the animation runs, which lets the animation finish without making anything.
    /// </summary>
    [Fact]
    public void The_stamp_alone_offers_nothing_and_paper_taken_away_before_the_moment_is_not_stamped()
    {
        using var t = Load();
        var toddler = Toddler();
        var stamp = Item("Toddler Stamp");
        var paper = Item("Toddler Paper");
        DropInHand(t, stamp, toddler, AvatarHandType.RightHand);
        var tool = stamp.GetComponent<LevelCAToddlerSimpleItemCraftingHandler>()!;
        Assert.Empty(tool.GetAnimations());
        Assert.False(tool.IsRelevantForTarget(toddler));

        DropInHand(t, paper, toddler, AvatarHandType.LeftHand);
        var finished = 0;
        tool.OnFinishedCraftingAnimationAction += (_, _) => finished++;
        var config = tool.GetAnimations()[0];
        config.index = 0;
        toddler.PlayContextualAnimation(tool, config);
        t.Frames();
        // One frame has passed, so the animation is running but has not reached the craft.
        // Emptying the hand now tests that the tool looks for the paper at the moment of stamping,
        // not just at the start.
        toddler.FreeHand(AvatarHandType.LeftHand);

        // The finish is still reported once, although nothing was made, so a listener cannot take
        // this event as proof of a new card.
        Assert.True(RunUntil(t, () => finished == 1, 120));
        Assert.False(paper.IsDestroyed);
        Assert.False(toddler.TryGetHandItem(AvatarHandType.LeftHand, out _));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Row one has just a sitting animation, so a standing toddler sits down first; row two is the
    /// reverse. Row three has both, so the sitting toddler keeps its posture. Row four has neither:
    /// the posture stays, the start event does not fire and the paper survives.
    /// </summary>
    [Theory]
    [InlineData("", "Stamping_Sitting", PostureType.Standing, PostureType.Sitting, true)]
    [InlineData("Stamping_Standing", "", PostureType.Sitting, PostureType.Standing, true)]
    [InlineData("Stamping_Standing", "Stamping_Sitting", PostureType.Sitting, PostureType.Sitting, true)]
    [InlineData("", "", PostureType.Sitting, PostureType.Sitting, false)]
    public void A_tool_with_one_animation_takes_its_posture_first_and_one_with_none_makes_nothing(string standing, string sitting, PostureType before, PostureType after, bool crafts)
    {
        using var t = Load();
        var toddler = Toddler();
        toddler.PostureType = before;
        var stamp = Item("Toddler Stamp");
        var tool = stamp.GetComponent<LevelCAToddlerSimpleItemCraftingHandler>()!;
        // The names are read when the tool is made: a fresh one takes them.
        Objects.DestroyImmediate(tool);
        // The build scope holds back the new component's creation until the fields below are set.
        // Without it the tool would read its animation names before the test had given them.
        using (Objects.BeginBuild())
        {
            tool = stamp.SceneObject.AddComponent<LevelCAToddlerSimpleItemCraftingHandler>()!;
            tool._craftingData = CraftingCorner.ToolData(Trov.Behaviours.LevelCraftingToolType.GreenStamp, Trov.Behaviours.LevelCraftingType.GreenStamp_Contract, null,
                CraftingCorner.STAR_CARD_GUID);
            tool._standingAnimationName = standing;
            tool._sittingAnimationName = sitting;
        }

        // Gives the new tool a frame of its own before it is put into a hand.
        t.Frames();
        var paper = Item("Toddler Paper");
        DropInHand(t, stamp, toddler, AvatarHandType.RightHand);
        DropInHand(t, paper, toddler, AvatarHandType.LeftHand);
        var started = 0;
        tool.OnStartingCraftingAnimationAction += (_, _) => started++;

        // Calls the handler directly instead of playing an entry from GetAnimations, so the row
        // without animation names can be driven the same way as the others.
        tool.OnAnimationBegin(toddler, new LevelCAConfig("Stamping", 1) { index = 0 });
        t.Frames(80);

        Assert.Equal(after, toddler.PostureType);
        Assert.Equal(crafts ? 1 : 0, started);
        // The paper's fate stands for the craft: destroyed where a card was made, untouched where
        // the tool has no animation to play.
        Assert.Equal(crafts, paper.IsDestroyed);
    }

    /// <summary>
    /// Checks that the toddler's skeleton data contains both animations under the prefixed names
    /// that the first test expects to see playing. The name is passed as the message, so a failure
    /// tells which one is missing.
    /// </summary>
    [Fact]
    public void The_stamping_animations_cue_the_craft()
    {
        using var t = Load();
        var data = Toddler().GetSkeletonAnimation()!.Data!;
        foreach (var name in new[] { ToddlerCrafting.SITTING_ANIMATION, ToddlerCrafting.STANDING_ANIMATION })
        {
            Assert.True(data.HasAnimation("CA/Crafting/" + name), name);
        }
    }

    [Fact]
    public void The_stamp_taken_up_alone_suggests_the_toddlers_paper_in_its_hint_bubble()
    {
        using var t = Load();
        // Hint data and state are reached through static calls and can outlive a test, so both are
        // emptied before the stamp is picked up.
        Trov.Level.HintBubble.LevelHintBubbleData.ClearCache();
        Trov.Level.HintBubble.LevelHintBubbleState.DeleteAllData();
        var toddler = Toddler();
        var stamp = Item("Toddler Stamp");
        // The damper under the tool's key is set to zero before the drop, because the bubble is
        // expected to be up straight after it.
        Trov.TimeDamper.Set(stamp.GetComponent<LevelCAToddlerSimpleItemCraftingHandler>()!.GetTimeDamperKey(), 0f);

        DropInHand(t, stamp, toddler, AvatarHandType.RightHand);

        var bubble = toddler.GetHintBubble()!;
        Assert.True(bubble.SceneObject.ActiveSelf);
        // Compares sprite names, taking the expected one from the paper in the scene, so a change
        // of the paper's picture needs no change here.
        Assert.Equal(Item("Toddler Paper").GetComponent<Engine.Rendering.SpriteView>()!.Sprite!.Name, bubble.LeftItem!.Sprite!.Name);
        Assert.Empty(t.Errors);
    }

    /// <summary>Carries the item until its middle is over the toddler's hand and lets go.</summary>
    internal static void DropInHand(TestEngine t, LevelItem item, LevelToddler toddler, AvatarHandType hand)
    {
        // The hand's contour offset is local to the hand, so it is turned into a world point; the
        // callback works it out anew on each call and thus follows a moving arm.
        var area = hand == AvatarHandType.LeftHand ? toddler.LeftHand! : toddler.RightHand!;
        // Let go with its bottom in the middle of the hand, which turns with the forearm.
        DragAndRelease(t, item, () =>
        {
            var middle = area.Transform.TransformPoint(new Vector3(area.MyCShape!.cShapeModel!.offset, 0f));
            return new Vector2(middle.X, middle.Y);
        });
        // Checked here so that a missed drop fails with the item and hand named, not later as a
        // puzzling crafting failure.
        Assert.True(toddler.TryGetHandItem(hand, out var held) && held == item, $"{item.SceneObject.Name} is not in the {hand}");
    }

    private static LevelToddler Toddler() => Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;

    /// <summary>
    /// Registers the templates before loading, since the scene's builder runs on load and may ask
    /// for them. The two frames let the new objects start before a test touches them. The caller
    /// owns the returned engine and disposes it.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        CraftingCorner.RegisterTemplates();
        // The hint bubble's template comes with the room's gadgets: a tool taken up alone suggests its material.
        ParkGadgets.RegisterTemplates();
        Lumora.Content.Effects.VanishEffectContent.Register();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            Beings.Build(ParkScene.GROUND_TOP);
            ToddlerCrafting.Build(ParkScene.GROUND_TOP);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
