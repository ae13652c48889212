/*
 * Checks how item handlers answer skeleton events raised while a person's animation plays. The
 * first test plays real animations and lets frames pass until their events arrive. The others call
 * OnAnimationEvent directly with a track from Play and an event from Event, so a single name or
 * index can be varied without waiting. The results are read from listeners, from the animation on
 * track 0, or from which objects are active.
 */
using System.Reflection;
using Engine;
using Engine.Skeletal;
using Lumora.Tests.app_framework.storage;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.contextual_animation;

/// <summary>The event item handlers: skeleton events of their animations set off scene events, audiences and toggles.</summary>
public sealed class LevelCAEventHandlersTests
{
    [Fact]
    public void The_water_gun_squirts_at_its_animations_event_and_the_name_handler_fires_once_per_event()
    {
        using var t = ExtraAnimationsRoom.Load(new FakeKelmApi());
        var tomo = Person("Tomo");
        var gun = Item("Water Gun");
        var squirt = gun.GetComponent<LevelCAEventHandlerByAnimationNameItemHandler>()!;
        tomo.PutInHand(gun, AvatarHandType.RightHand, true);
        var shots = 0;
        squirt._animationEventHandler[0].AddListener(() => shots++);

        tomo.PlayContextualAnimation(squirt, squirt.GetAnimations()[0]);
        // Enough frames must pass for the animation to reach its event, and counting exactly one
        // shot also rules out a repeat within that time.
        t.Frames(70);
        Assert.Equal(1, shots);

        // An animation raising two events fires its list twice.
        var cup = Item("Coral Cup");
        tomo.PutInHand(cup, AvatarHandType.LeftHand, true);
        var hats = cup.SceneObject.AddComponent<LevelCAEventHandlerByAnimationNameItemHandler>()!;
        hats.Data = new LevelCAItemHandlerData { Name = "Hats", FolderName = "Hats", Configs = [new LevelCAConfig("Hat_Trying_On_Like", 1)] };
        var tries = 0;
        // The two lists are read side by side: the name at position 0 belongs to the event at
        // position 0, so they must keep the same order and length.
        hats._animationNames = ["Hat_Trying_On_Like"];
        hats._animationEventHandler = [new SceneEvent()];
        hats._animationEventHandler[0].AddListener(() => tries++);
        // The handler was added to the cup after the cup was already in the hand, so it is given
        // to the person explicitly before its animation is played.
        tomo.AddCAHandlerAndUpdateGame(hats);
        tomo.PlayContextualAnimation(hats, hats.GetAnimations()[0]);
        // The animation's length in seconds is turned into frames at 60 a second, with 10 to spare
        // so that late events still count. A length of 2 seconds gives 130 frames.
        t.Frames((int)(tomo.GetSkeletonAnimation()!.Tracks!.Current(0)!.Animation.Duration * 60f) + 10);
        Assert.Equal(2, tries);
        Assert.Empty(t.Errors);
    }

    /// <summary>Only an event of the handler's name fires, and only the lists of the playing config's position.</summary>
    [Theory]
    [InlineData("Shoots_Straight", 1, new[] { 0, 1 })]
    [InlineData("Shoots_Straight", 0, new[] { 9 })]
    [InlineData("Shoots_Up", 1, new int[0])]
    [InlineData("Shoots_Straight", 2, new int[0])]
    public void The_index_handler_fires_the_lists_of_the_playing_configs_position(string eventName, int playing, int[] fired)
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var handler = Item("Coral Cup").SceneObject.AddComponent<LevelCAEventHandlerByAnimationIndexItemHandler>()!;
        handler._eventName = "Shoots_Straight";
        // Position i in this list says which config index fires event i. With [1, 0, 1], playing
        // index 1 fires positions 0 and 2, playing index 0 fires position 1, and index 2 is not
        // listed and fires nothing.
        handler._animationIndex = [1, 0, 1];
        handler._animationEventHandler = [new SceneEvent(), new SceneEvent(), new SceneEvent()];
        var seen = new List<int>();
        // The recorded numbers are labels and not positions: position 0 records 0, position 2
        // records 1 and position 1 records 9. The result [0, 1] therefore means positions 0 and 2,
        // in list order.
        handler._animationEventHandler[0].AddListener(() => seen.Add(0));
        handler._animationEventHandler[2].AddListener(() => seen.Add(1));
        handler._animationEventHandler[1].AddListener(() => seen.Add(9));
        // The handler takes the playing index from the person's current config. The track passed
        // below is the same in all rows, so it cannot be what makes them differ.
        tomo.CurrentCAConfig = new LevelCAConfig("Shoots_Straight", 1) { index = playing };

        handler.OnAnimationEvent(tomo, Play(tomo, "CA/Water_Gun/Shoots_Straight"), Event(eventName));

        Assert.Equal(fired, seen);
    }

    [Fact]
    public void The_audience_reacts_everyone_but_the_performer_and_whoever_shares_its_id()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        var handler = Item("Coral Cup").SceneObject.AddComponent<LevelCAAudienceReactionItemHandler>()!;
        var play = Play(tomo, "CA/Audience/Donate");

        // The checks for no reaction come first, because once the reaction is on Mira's track it
        // would hide whether a later event had been ignored.
        handler.OnAnimationEvent(tomo, play, Event("Other_Event"));
        Assert.NotEqual(LevelCAAudienceReactionItemHandler.AUDIENCE_REACTION, Track(mira));

        var miraId = mira.ID;
        // Mira takes the performer's id for a moment. She is a different object, so being skipped
        // here shows that the audience is filtered by id.
        mira.Init(tomo.ID);
        handler.OnAnimationEvent(tomo, play, Event(LevelCAAudienceReactionItemHandler.TRIGGER_EVENT));
        Assert.NotEqual(LevelCAAudienceReactionItemHandler.AUDIENCE_REACTION, Track(mira));

        // With her own id back, the same event reaches her, which proves that the id alone held
        // the reaction off.
        mira.Init(miraId);
        handler.OnAnimationEvent(tomo, play, Event(LevelCAAudienceReactionItemHandler.TRIGGER_EVENT));
        Assert.Equal(LevelCAAudienceReactionItemHandler.AUDIENCE_REACTION, Track(mira));
        Assert.Equal("CA/Audience/Donate", Track(tomo));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_toggle_shows_the_first_look_when_opened_and_the_second_when_closed_whatever_showed_before()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var box = new SceneObject("Toy Box").AddComponent<LevelToggleableGameObject>()!;
        var open = new SceneObject("Open", box.Transform);
        var closed = new SceneObject("Closed", box.Transform);
        box._gameObjects = [open, closed];
        var handler = Item("Coral Cup").SceneObject.AddComponent<LevelCAToggleGameObjectEventItemHandler>()!;
        handler._toggleableGameObjact = box;
        var play = Play(tomo, "CA/Audience/Donate");

        handler.OnAnimationEvent(tomo, play, Event(LevelCAToggleGameObjectEventItemHandler.CLOSE_EVENT));
        Assert.Equal((false, true), (open.ActiveSelf, closed.ActiveSelf));
        // Closing a second time changes nothing: the event names set a fixed look, index 1 for
        // closed and index 0 for open, and do not flip the current one.
        handler.OnAnimationEvent(tomo, play, Event(LevelCAToggleGameObjectEventItemHandler.CLOSE_EVENT));
        Assert.Equal((false, true), (open.ActiveSelf, closed.ActiveSelf));
        handler.OnAnimationEvent(tomo, play, Event(LevelCAToggleGameObjectEventItemHandler.OPEN_EVENT));
        Assert.Equal((true, false), (open.ActiveSelf, closed.ActiveSelf));
        // An event with another name leaves the open look in place, so the index is still 0.
        handler.OnAnimationEvent(tomo, play, Event("Change_Object_State"));
        Assert.Equal(0, box.Index);
        // The value -1 is not a position in the list. From index 0 with two looks it leads to
        // index 1.
        box.SetGameObjectActive(-1);
        Assert.Equal(1, box.Index);
    }

    /// <summary>
    /// Starts the animation on track 0, which is also the track that Track reads, and returns the
    /// play that handlers expect with an event.
    /// </summary>
    private static TrackPlay Play(LevelCharacter person, string animation) => person.Animator!.SetAnimation(animation, false, 0)!;

    private static string? Track(LevelCharacter person) => person.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0);

    /// <summary>A skeleton event of that name, as the runtime raises it; some names no shipped animation raises yet.</summary>
    internal static RigEvent Event(string name)
    {
        // The event classes have no public constructor that would serve here, so the first
        // non-public one is called by reflection. The arguments must match its parameters in order
        // and type; a changed signature still compiles and fails only when the test runs.
        const BindingFlags INTERNAL = BindingFlags.NonPublic | BindingFlags.Instance;
        var data = (RigEventData)typeof(RigEventData).GetConstructors(INTERNAL)[0].Invoke([name, 2, 0f, string.Empty]);
        return (RigEvent)typeof(RigEvent).GetConstructors(INTERNAL)[0].Invoke([data, 0f, 2, 0f, string.Empty]);
    }
}
