/*
 * Tests handlers that belong to places and not to carried items: a chair seat, a bed place and a
 * drop area. Dropping a person on a seat or bed adds the place's handler to that person's
 * CAHandlers, and carrying the person away must take it out again. The drop-area tests call the
 * area and an item's handler directly and watch whether the item stays parented. Load builds the
 * furniture and the people that the tests look up by name.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.game_framework.contextual_animation.handlers;

public sealed class LevelCAPlaceHandlersTests
{
    private const string TRIAL = "PlaceHandlersTrial";

    [Fact]
    public void A_person_on_the_chair_is_offered_the_sitting_animations_and_loses_them_when_taken_off()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var seat = Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!;
        // The handler sits on the same object as the sit area, so the seat itself supplies the
        // animations.
        var sitting = seat.GetComponent<LevelCADefaultSitAreaHandler>()!;
        DropOnRestArea(t, tomo, seat);

        Assert.Contains(sitting, tomo.CAHandlers);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, LevelCADefaultSitAreaHandler.CHILLING).Tap();
        t.Frames(2);
        Assert.Equal("CA/Chair_Sitting/" + LevelCADefaultSitAreaHandler.CHILLING, Track0(tomo));
        // While this animation plays the handler reports that the sitter can't hold items.
        Assert.False(sitting.CanTargetHoldItems());

        DragAndRelease(t, tomo, () => new Vector2(PlacePeople.FIRST_X, ParkScene.GROUND_TOP), grabHeight: 1f);
        Assert.DoesNotContain(sitting, tomo.CAHandlers);
        Assert.Null(tomo.CurrentRestArea);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_sleeper_taken_out_of_bed_leaves_the_place_lying_again_and_the_person_free_of_it()
    {
        using var t = Load();
        var mira = Person("Mira");
        var bed = Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!;
        // Each place of the bed has a handler of its own. The test expects a lone sleeper to be
        // given the first one.
        var place = bed._places[0].SceneObject.GetComponent<LevelCADefaultSleepAreaHandler>()!;
        DropOnRestArea(t, mira, bed);
        // The handler is waited for, since it need not be listed in the frame in which Mira is
        // dropped.
        Assert.True(RunUntil(t, () => mira.CAHandlers.Contains(place), 120));
        // Sleep is set by hand so that finding Lay afterwards proves a reset, and not merely a
        // state that never changed.
        place.CurrentAnimationState = LevelCADefaultSleepAreaHandler.AnimationState.Sleep;

        // Taken where she is drawn lying across the bed.
        t.Carry(mira, PointerGestures.DrawnMiddle(mira), () => new Vector2(PlacePeople.SECOND_X, ParkScene.GROUND_TOP + 1f));

        Assert.DoesNotContain(place, mira.CAHandlers);
        Assert.Equal(LevelCADefaultSleepAreaHandler.AnimationState.Lay, place.CurrentAnimationState);
        Assert.True(mira.Enabled);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_drop_area_that_releases_on_begin_lets_its_things_fall_when_one_of_their_animations_begins()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var books = Item("Lilac Books");
        // If the books don't know their drop area, it is searched for upwards from their parent,
        // which therefore has to exist.
        var area = books.CurrentDropArea ?? books.Transform.Parent!.SceneObject.GetComponentInParent<LevelDropArea>()!;
        var secret = books.SceneObject.AddComponent<LevelCASecretItemHandler>()!;
        // The releasing handler is added before OnItemEndDrop is called, so it is present when the
        // area takes in the books.
        area.SceneObject.AddComponent<LevelCAReleaseOnAnimationBeginDropAreaHandler>();
        area.OnItemEndDrop(books);
        // Without this check the final one could pass for books that were never in the area.
        Assert.True(books.Transform.IsChildOf(area.Transform));

        // Beginning any config of an item in the area is the trigger; the books are never touched
        // by a person here.
        secret.OnAnimationBegin(tomo, secret.GetAnimations()[0]);
        t.Frames(2);

        Assert.False(books.Transform.IsChildOf(area.Transform));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_release_on_begin_component_without_a_drop_area_says_so_and_stays_still()
    {
        using var t = Load();
        new SceneObject("Lonely").AddComponent<LevelCAReleaseOnAnimationBeginDropAreaHandler>();

        // No frame runs after the component is added, so the error has to be reported while it is
        // being attached. Here an entry in Errors is the wanted result.
        Assert.Contains(t.Errors, e => e.Message.Contains("No drop area found!", StringComparison.Ordinal));
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            Lumora.Tests.content.places.shared.PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
        });
        // Register just stores the builder, so the scene's objects exist from this call on.
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
