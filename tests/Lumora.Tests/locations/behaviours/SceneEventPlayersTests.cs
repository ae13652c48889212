/*
 * Tests components that raise scene events or play motion: the toggle that steps through a list of
 * events, the tween sequence player, the handler that keeps a child from being mirrored, and the
 * animation list of a character. Most tests collect what happened in a list through listeners made
 * by Heard or Step, then compare it with the expected order. Tests that need saving or clicks on
 * screen use LevelTestScene, and the others run on a bare TestEngine. Listeners write to a list
 * owned by the test, so it survives scene changes and has to be cleared before a new visit is
 * judged.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.locations.behaviours;

public sealed class SceneEventPlayersTests
{
    private const string TOGGLE_GUID = "e7e0b000-0000-4000-8000-000000000001";
    private static readonly Vector2 s_togglePosition = new(-2f, 0f);

    [Fact]
    public void Taps_on_a_toggle_of_three_raise_one_two_nought_one_and_the_position_comes_back_after_a_reload()
    {
        var heard = new List<int>();
        // The toggle starts at position 0 and steps before it raises, so the first tap is heard as
        // 1 and event 0 comes round on the third.
        using var scene = new LevelTestScene(null, () => BuildToggle(3, heard, invokeOnPostInit: false));
        for (var i = 0; i < 4; i++)
        {
            scene.Test.Click(PointerGestures.ToScreen(s_togglePosition));
        }

        Assert.Equal([1, 2, 0, 1], heard);

        scene.ChangeScene(LevelTestScene.OTHER);
        // Cleared before the return, so that an event raised by the reload itself would be
        // noticed. The next tap gives 2 because the position was saved as 1.
        heard.Clear();
        scene.ChangeScene(LevelTestScene.NAME);
        Assert.Empty(heard);
        scene.Test.Click(PointerGestures.ToScreen(s_togglePosition));
        Assert.Equal([2], heard);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_toggle_raising_on_post_init_shows_its_saved_event_on_every_visit()
    {
        var heard = new List<int>();
        using var scene = new LevelTestScene(null, () => BuildToggle(3, heard, invokeOnPostInit: true));
        // Building the room is enough to raise event 0, before a tap is made.
        Assert.Equal([0], heard);
        scene.Test.Click(PointerGestures.ToScreen(s_togglePosition));

        // Drops the 0 and the tapped 1, so the 1 expected below can come from the new visit alone.
        heard.Clear();
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        Assert.Equal([1], heard);
    }

    [Fact]
    public void A_random_toggle_of_two_alternates_and_an_empty_one_logs_each_tap()
    {
        using var t = TestEngine.Create();
        var heard = new List<int>();
        var toggle = new SceneObject("Toggle").AddComponent<LevelToggleableEngineEvent>();
        // Although random, the result is predictable with two events: a draw that leaves out the
        // current one has a single choice, so the taps alternate from 1.
        toggle._isRandom = true;
        toggle._toggleEvents = [Heard(heard, 0), Heard(heard, 1)];
        for (var i = 0; i < 6; i++)
        {
            toggle.OnPointerClick(new Engine.Input.PointerEvent(null));
        }

        Assert.Equal([1, 0, 1, 0, 1, 0], heard);

        // No events are given to this toggle. Each of the two taps must log the error, not just
        // the first.
        var empty = new SceneObject("Empty").AddComponent<LevelToggleableEngineEvent>();
        empty.OnPointerClick(new Engine.Input.PointerEvent(null));
        empty.OnPointerClick(new Engine.Input.PointerEvent(null));
        Assert.Equal(2, t.Errors.Count(e => e.Message.Contains(LevelToggleableEngineEvent.EMPTY_EVENTS_ERROR, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tween_sequence_runs_its_steps_in_order_and_waits_for_the_last_pass_of_a_repeating_one()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Mover");
        obj.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var player = obj.AddComponent<LevelTweenSequencePlayer>();
        var heard = new List<string>();
        var move = Step(LevelTweenData.TweenMovement.Position, 0.5f, heard, "move");
        // The target has x and y only, and the object's z of 3 must come through unchanged.
        move.position = new Vector2(4f, 2f);
        var grow = Step(LevelTweenData.TweenMovement.Scale, 0.25f, heard, "grow");
        grow.scale = new Vector2(2f, 2f);
        // Two ping-pong passes grow the object and shrink it back. With the repeat flag set, each
        // pass raises the completion event, so grow is heard twice.
        grow.loopCount = 2;
        grow.loopType = TweenLoop.PingPong;
        grow.callOnCompleteOnRepeat = true;
        var turn = Step(LevelTweenData.TweenMovement.Rotation, 0.5f, heard, "turn");
        turn.angle = 90f;
        player._tweenSequenceData = [move, grow, turn];

        player.PlayTween();
        // The frame counts in this test are chosen so that each check falls between two completion
        // events. Changing a step's time means choosing them again.
        t.Frames(40);
        Assert.Equal(["move"], heard);
        Assert.Equal(new Vector3(4f, 2f, 3f), obj.Transform.LocalPosition);

        // Each ping-pong pass of the growth raises its event; the turn starts only after the second.
        t.Frames(35);
        Assert.Equal(["move", "grow"], heard);
        // An angle still at 0 shows that the turn has not begun after the first pass, which the
        // list of completed steps alone could not prove.
        Assert.Equal(0f, obj.Transform.LocalEulerAngles.Z, 3);
        t.Frames(35);
        Assert.Equal(["move", "grow", "grow"], heard);
        t.Frames(40);
        Assert.Equal(["move", "grow", "grow", "turn"], heard);
        Assert.Equal(90f, obj.Transform.LocalEulerAngles.Z, 2);
        // The current step goes back to 0 once the sequence has run out.
        Assert.Equal(0, player.CurrentTweenID);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Stopping_a_sequence_midway_restores_the_start_pose_and_runs_nothing_further()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Mover");
        obj.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var player = obj.AddComponent<LevelTweenSequencePlayer>();
        var heard = new List<string>();
        var move = Step(LevelTweenData.TweenMovement.Position, 1f, heard, "move");
        move.position = new Vector2(5f, 5f);
        var grow = Step(LevelTweenData.TweenMovement.Scale, 0.5f, heard, "grow");
        grow.scale = new Vector2(3f, 3f);
        player._tweenSequenceData = [move, grow];

        player.PlayTween();
        t.Frames(30);
        // Makes sure the stop comes in mid-movement. Without this, the check for the restored
        // position would pass even if nothing had played.
        Assert.NotEqual(new Vector3(1f, 2f, 0f), obj.Transform.LocalPosition);
        player.Stop();
        // A long wait after the stop gives a leftover tween or the second step time to show itself
        // through a moved object or a heard event.
        t.Frames(120);

        Assert.Empty(heard);
        Assert.Equal(new Vector3(1f, 2f, 0f), obj.Transform.LocalPosition);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(0, player.CurrentTweenID);
    }

    [Fact]
    public void A_maker_item_flipped_twice_leaves_its_child_as_recorded_and_flipped_once_mirrors_it_back()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Clock");
        var face = new SceneObject("Face", obj.Transform);
        face.Transform.LocalScale = new Vector3(0.5f, 0.7f, 1f);
        Trov.LevelMaker.LevelMakerItem item;
        using (Objects.BeginBuild())
        {
            item = obj.AddComponent<Trov.LevelMaker.LevelMakerItem>();
            obj.AddComponent<LevelUnflipableChildOfMakerItemHandler>().childObject = face.Transform;
        }

        // The child's x scale goes from 0.5 to -0.5 while the item is flipped and returns on the
        // second call. The sign alone changes, so its size and its y of 0.7 are kept.
        item.SyncIsFlippedState(true);
        Assert.Equal(new Vector3(-0.5f, 0.7f, 1f), face.Transform.LocalScale);
        item.SyncIsFlippedState(false);
        Assert.Equal(new Vector3(0.5f, 0.7f, 1f), face.Transform.LocalScale);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_plays_the_listed_animations_in_turn_and_a_name_its_skeleton_lacks_ends_the_chain_there()
    {
        using var scene = new LevelTestScene(null, () =>
            Lumora.Content.PlacePeople.Person("Player", "e7e0b000-0000-4000-8000-000000000010", 250_901, new Vector2(-2f, LevelTestScene.FLOOR_TOP)));
        // Lets the person settle into an animation first, because the name read below is the one
        // expected back when the list ends.
        scene.Test.Frames(30);
        var person = Objects.FindFirst<Trov.Avatars.LevelCharacter>()!;
        var tracks = person.GetSkeletonAnimation()!.Tracks!;
        var idle = tracks.CurrentAnimationName(0);
        var player = new SceneObject("Player Of Animations").AddComponent<LevelPlayAnimation>();
        player._animations = [Trov.Avatars.LevelCharacterAnimations.Drink, Trov.Avatars.LevelCharacterAnimations.Eat, "No_Such_Animation", Trov.Avatars.LevelCharacterAnimations.Drink];

        player.Play(person);
        var seen = new List<string?>();
        for (var frame = 0; frame < 900; frame++)
        {
            var name = tracks.CurrentAnimationName(0);
            // Records a name only when it differs from the last one, so 900 samples shrink to the
            // order in which the animations changed.
            if (seen.Count == 0 || seen[^1] != name)
            {
                seen.Add(name);
            }

            scene.Test.Frames();
        }

        // Drink, then eat, then back to what it did: the missing name stops the list before the last drink.
        var drink = Trov.Avatars.LevelCharacterAnimations.Drink;
        var eat = Trov.Avatars.LevelCharacterAnimations.Eat;
        // Confirms that the skeleton has both real animations, so that the chain can break at the
        // made-up name and nowhere earlier.
        Assert.True(person.GetSkeletonAnimation()!.Data!.HasAnimation(drink) && person.GetSkeletonAnimation()!.Data!.HasAnimation(eat));
        Assert.Equal(drink, seen[0]);
        // Other names are filtered out first. Had the list gone past the missing name, a second
        // drink would appear as a third entry.
        Assert.Equal([drink, eat], seen.Where(n => n == drink || n == eat));
        Assert.Equal(idle, seen[^1]);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Makes a step that adds its name to the list on completion. The caller still has to fill in
    /// the target that suits the movement: position, scale or angle.
    /// </summary>
    private static LevelTweenData Step(LevelTweenData.TweenMovement movement, float time, List<string> heard, string name)
    {
        var data = new LevelTweenData { movement = movement, time = time };
        data.onComplete.AddListener(() => heard.Add(name));
        return data;
    }

    /// <summary>
    /// Taking the index as a parameter gives each listener its own copy. A lambda written straight
    /// into the loop of BuildToggle would share one loop variable, and every event would report its
    /// final value.
    /// </summary>
    private static SceneEvent Heard(List<int> heard, int index)
    {
        var e = new SceneEvent();
        e.AddListener(() => heard.Add(index));
        return e;
    }

    private static void BuildToggle(int count, List<int> heard, bool invokeOnPostInit)
    {
        var obj = new SceneObject("Toggle");
        obj.Transform.Position = new Vector3(s_togglePosition, 0f);
        using (Objects.BeginBuild())
        {
            // A box one unit wide and high around the toggle's position gives the simulated click
            // something to hit.
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
            obj.AddComponent<PDSceneObject>().SetSceneGuid(TOGGLE_GUID);
            var toggle = obj.AddComponent<LevelToggleableEngineEvent>();
            // Set inside the build scope together with the events, because the raise on post init
            // has to find both in place.
            toggle._invokeOnPostInit = invokeOnPostInit;
            for (var i = 0; i < count; i++)
            {
                toggle._toggleEvents.Add(Heard(heard, i));
            }
        }
    }
}
