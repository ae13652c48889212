/*
 * Exercises a baby swing driven by a parent's pushing animations, and a blanket that spreads only
 * over an occupied crib. Each test calls Load, which builds a trial scene from the shared builders
 * and moves the pieces apart. The swing tests then call SeatBabyAndParent before Push, because
 * Push needs the parent to have exactly one swing handler at that moment. Scene objects are found
 * by name through the static Objects lookup, so references taken before a relaunch have to be
 * fetched again afterwards.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>The room's baby swing and the blanket that spreads over the crib.</summary>
public sealed class RoomBabySwingTests
{
    private const string TRIAL = "BabySwingTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    /// <summary>
    /// Follows one baby through tired, asleep, parent gone and taken out. Sleep is the end state
    /// here: neither stopping the swing nor detaching the baby may change the animation.
    /// </summary>
    [Fact]
    public void Rocked_to_a_lullaby_the_baby_falls_asleep_and_stays_asleep_when_the_pushing_stops_and_when_it_is_taken_out()
    {
        using var t = Load();
        var (swing, baby, mira) = SeatBabyAndParent(t);

        Push(mira, LevelCABabySwingParentDropAreaHandler.SWING_LULLABY);
        t.Frames(2);
        Assert.True(swing.IsSwinging);
        Assert.Equal(LevelBabySwingHandler.TIRED, baby.GetCurrentAnimationName());
        // The tired animation is already playing after 2 frames; these 120 more give it time to
        // run on into sleep.
        t.Frames(120);
        Assert.Equal(LevelBabySwingHandler.BABY_SLEEP, baby.GetCurrentAnimationName());

        // Releasing Mira at x = -1 puts her 4.8 units from the swing spot that Load places at x =
        // 3.8, so the swing loses its pusher.
        DragAndRelease(t, mira, () => new Vector2(-1f, GROUND), grabHeight: 1f);
        Assert.False(swing.IsSwinging);
        Assert.Equal(LevelBabySwingHandler.BABY_SLEEP, baby.GetCurrentAnimationName());

        // Taken out, the swing leaves the sleeping baby as it is (where it lands is the baby's own affair).
        baby.DetachFromParentIfExists(true);
        Assert.Null(swing.Baby);
        Assert.Equal(LevelBabySwingHandler.BABY_SLEEP, baby.GetCurrentAnimationName());
        // The drop runs after the animation checks, and its 60 frames let errors raised during the
        // landing reach the final check.
        baby.PerformBasicDrop(false, true);
        t.Frames(60);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Counterpart of the lullaby test: laughter lasts only while the swing is pushed, so the
    /// parent's leaving must return the baby to idle.
    /// </summary>
    [Fact]
    public void Swung_happily_the_baby_laughs_and_is_back_to_its_idle_once_the_parent_walks_away()
    {
        using var t = Load();
        var (swing, baby, mira) = SeatBabyAndParent(t);

        Push(mira, LevelCABabySwingParentDropAreaHandler.SWING_HAPPILY);
        t.Frames(2);
        Assert.Equal(LevelBabySwingHandler.LAUGH, baby.GetCurrentAnimationName());

        DragAndRelease(t, mira, () => new Vector2(-1f, GROUND), grabHeight: 1f);
        Assert.False(swing.IsSwinging);
        Assert.Equal(LevelBabySwingHandler.BABY_IDLE, baby.GetCurrentAnimationName());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Runs the blanket through refused, spread and fallen off, in that order. The handler's state,
    /// the sprite and the blanket's own top area have to change together at each turn.
    /// </summary>
    [Fact]
    public void The_blanket_covers_only_a_baby_in_the_crib_drops_the_toy_on_it_and_falls_off_when_the_baby_is_taken_out()
    {
        using var t = Load();
        var blanket = Item("Baby Blanket");
        var handler = blanket.GetComponent<LevelBabyBlanketItemHandler>()!;
        var place = Objects.Find("Crib Blanket Place")!.GetComponent<LevelBlanketDropArea>()!;
        var top = Objects.Find("Baby Blanket Top")!.GetComponent<LevelDropArea>()!;
        var view = blanket.GetComponent<SpriteView>()!;
        var toy = Objects.Find("Pear")!.GetComponent<LevelItem>()!;
        // The toy goes on the folded blanket first, so that spreading has something to shed; it is
        // let go 0.05 above the top area.
        DragAndRelease(t, toy, new Vector2(top.Transform.Position.X, top.Transform.Position.Y + 0.05f));
        Assert.Same(top, toy.CurrentDropArea);

        // The crib is empty: the blanket is not taken.
        DragAndRelease(t, blanket, Over(place));
        // This release point is used again once the baby is in bed, so the occupied crib is what
        // turns refusal into acceptance.
        Assert.NotSame(place, blanket.CurrentDropArea);
        Assert.True(handler.IsNormal);

        var baby = (LevelBaby)Item("Baby");
        var bed = Objects.Find("Crib Bed")!.GetComponent<LevelDropArea>()!;
        DragAndRelease(t, baby, Over(bed));
        Assert.Same(bed, baby.CurrentDropArea);

        DragAndRelease(t, blanket, Over(place));
        Assert.Same(place, blanket.CurrentDropArea);
        Assert.False(handler.IsNormal);
        Assert.Same(handler._dropAreaSprite, view.Sprite);
        // Once spread, the blanket carries nothing and its top is disabled; a toy left as its
        // child would move along with it.
        Assert.False(toy.Transform.IsChildOf(blanket.Transform));
        Assert.False(top.Enabled);

        // Only the baby is dragged here. The blanket has to leave its place and fold back in
        // response to the crib becoming empty.
        DragAndRelease(t, baby, new Vector2(0.5f, GROUND));
        Assert.NotSame(place, blanket.CurrentDropArea);
        Assert.True(handler.IsNormal);
        Assert.Same(handler._normalSprite, view.Sprite);
        Assert.True(top.Enabled);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Sets the spread look directly, without crib or baby, so the reloaded look can come only from
    /// the saved state.
    /// </summary>
    [Fact]
    public void The_spread_look_comes_back_with_a_reload()
    {
        // A using declaration cannot be reassigned, and t is replaced by the relaunched engine, so
        // the finally block disposes whichever one is current.
        var t = Load();
        try
        {
            var handler = Item("Baby Blanket").GetComponent<LevelBabyBlanketItemHandler>()!;
            handler.ChangeToDropAreaSprite();
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            t = Load(t.Relaunch());
            // The handler from before the relaunch belongs to the earlier scene, so it is looked
            // up again.
            handler = Item("Baby Blanket").GetComponent<LevelBabyBlanketItemHandler>()!;
            Assert.False(handler.IsNormal);
            Assert.Same(handler._dropAreaSprite, handler.GetComponent<SpriteView>()!.Sprite);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Gives a release point above the centre of the area's world bounds: an area centred at (2, 1)
    /// with the default 0.1 yields (2, 1.1). The area must have a game shape.
    /// </summary>
    private static Vector2 Over(LevelConsumerAreaBase area, float above = 0.1f)
    {
        var middle = area.MyGameShape!.GetWorldBounds().Center;
        return new Vector2(middle.X, middle.Y + above);
    }

    /// <summary>
    /// Seats the baby first, then the parent, giving each 60 frames to settle and checking that it
    /// was accepted. A failed seating therefore shows up here and not as a puzzling animation
    /// mismatch later.
    /// </summary>
    private static (LevelBabySwingHandler Swing, LevelBaby Baby, LevelCharacter Mira) SeatBabyAndParent(TestEngine t)
    {
        var swing = Objects.Find("Room Baby Swing")!.GetComponent<LevelBabySwingHandler>()!;
        var baby = (LevelBaby)Item("Baby");
        // Set on the seat: the swing's own answer is what is tried here, not the carrying.
        baby.DropOnDropArea(swing._levelBabyDropArea!, false, null);
        t.Frames(60);
        // On failure the message gives the baby's area, position and parent, which tells where it
        // went instead.
        Assert.True(swing.Baby == baby, $"{baby.CurrentDropArea?.Name} {baby.Position2D} {baby.Transform.Parent?.SceneObject.Name}");
        var mira = Person("Mira");
        var spot = swing._levelSingleItemCharactersOnlyDropArea!;
        mira.DropOnDropArea(spot, false, null);
        t.Frames(60);
        Assert.Same(spot, mira.CurrentDropArea);
        return (swing, baby, mira);
    }

    /// <summary>
    /// Starts a push by calling the handler's begin callback directly, without going through a
    /// menu. Single throws if Mira has no such handler or several, or if the config name is not
    /// unique.
    /// </summary>
    private static void Push(LevelCharacter mira, string animation)
    {
        var handler = mira.CAHandlers.OfType<LevelCABabySwingParentDropAreaHandler>().Single();
        handler.OnAnimationBegin(mira, handler.GetAnimations().Single(c => c.name == animation));
    }

    /// <summary>
    /// Without an argument a new engine is created; a relaunched one is passed in to reload the
    /// same trial. The scene has to be registered before it is loaded by name.
    /// </summary>
    private static TestEngine Load(TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            Beings.Build(GROUND);
            Nursery.Build(GROUND);
            RoomBabySwing.Build(GROUND);
            // Into the view, away from the people; the mound makes room for the swing.
            Objects.Find("Mound")!.Transform.Position = new Vector3(40f, GROUND, 0f);
            Objects.Find("Crib")!.Transform.Position = new Vector3(-4.4f, GROUND, 0f);
            // The tray lies in front of the crib's legs: out of the way of a baby carried in and out.
            Objects.Find("Slate Tray")!.Transform.Position = new Vector3(-7f, GROUND, 0f);
            Objects.Find("Fruit Bowl")!.Transform.Position = new Vector3(-2.4f, GROUND, 0f);
            Objects.Find("Baby Blanket")!.Transform.Position = new Vector3(1.6f, GROUND, 0f);
            Objects.Find("Room Baby Swing")!.Transform.Position = new Vector3(5.2f, GROUND, 0f);
            // The parent's spot is positioned separately from the swing, 1.4 units to its left.
            Objects.Find("Room Baby Swing Spot")!.Transform.Position = new Vector3(3.8f, GROUND, 0f);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
