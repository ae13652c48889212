/*
 * Plays contextual animations on one person with two recording handlers and checks the phase, the
 * animation on track 0 and the order of callbacks. A play moves from an optional pre-animation to
 * the animation itself and then to idle, telling its handler of each begin, full cycle and end.
 * The constructor builds this setup anew for each test, and both handlers write into one shared
 * log, so the order of calls between them can be seen. Tests step the engine by frames where a
 * phase needs time, and run none where the result must be immediate.
 */
using Engine;
using Lumora.Content;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Lumora.Tests.GameFramework.ContextualAnimation;

/// <summary>The play engine on a dressed person: phases in order, superseded plays, saved plays, and plays that cannot run.</summary>
public sealed class CATargetExtensionMethodsTests : IDisposable
{
    /// <summary>
    /// Created by the field initializer, so the engine exists before the constructor body makes its
    /// first scene object.
    /// </summary>
    private readonly TestEngine _engine = TestEngine.Create();
    private readonly ParkAvatarTarget _target;
    private readonly RecordingHandler _handler;
    private readonly RecordingHandler _other;

    public CATargetExtensionMethodsTests()
    {
        // The skeleton comes first, as the target and both handlers are added to its object and
        // Track0 reads the player found there.
        var person = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>("Person", SpineType.Character, ParkAvatarTarget.DEFAULT_IDLE)!;
        person.Init(3);
        _target = person.SceneObject.AddComponent<ParkAvatarTarget>()!;
        _handler = person.SceneObject.AddComponent<RecordingHandler>()!;
        _other = person.SceneObject.AddComponent<RecordingHandler>()!;
        // Both handlers get the same list; the label set on the second one tells their entries
        // apart.
        _handler.Log = _other.Log = new List<string>();
        _other.Label = "other";
        // Registration order matters to the saved play, which finds its handler again by name
        // among those the target knows.
        _target.AddCAHandlerAndUpdateGame(_handler);
        _target.AddCAHandlerAndUpdateGame(_other);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Read anew at each use, so it names what track 0 is playing at that moment.
    /// </summary>
    private string Track0 => _target.SceneObject.GetComponent<Engine.Skeletal.RigPlayer>()!.Tracks!.CurrentAnimationName(0)!;

    [Fact]
    public void A_pre_animation_then_the_animation_then_the_idle_play_in_order()
    {
        // The pre-animation is given by its full path, while the name alone is completed with the
        // handler's folder to "CA/General/Looks_At_And_Likes".
        var config = new LevelCAConfig("Looks_At_And_Likes", 1, preAnimation: "CA/General_Area/Sigh");

        _target.PlayContextualAnimation(_handler, config);
        // No frame has run yet: the first phase must start within the call itself.
        Assert.Equal(CAPlayType.PlayingPreAnimation, _target.CurrentCAPlayType);
        Assert.Equal("CA/General_Area/Sigh", Track0);

        // 75 frames are enough to finish one phase but not both, so each wait moves the play on by
        // exactly one step.
        _engine.Frames(75);
        Assert.Equal(CAPlayType.PlayingNormalAnimation, _target.CurrentCAPlayType);
        Assert.Equal("CA/General/Looks_At_And_Likes", Track0);

        _engine.Frames(75);
        Assert.Equal(CAPlayType.None, _target.CurrentCAPlayType);
        Assert.Null(_target.CurrentCAHandler);
        Assert.Equal(ParkAvatarTarget.DEFAULT_IDLE, Track0);
        // Each phase reports its own begin, cycle and end, so one play with a pre-animation gives
        // the handler six calls.
        Assert.Equal(["handler begin", "handler cycle", "handler end", "handler begin", "handler cycle", "handler end"], _handler.Log);
    }

    [Fact]
    public void A_second_play_silences_the_firsts_callbacks_and_ends_another_handlers_play_once()
    {
        // Zero repetitions loop until something else takes over.
        var looping = new LevelCAConfig("Looks_At_And_Likes", 0);
        _target.PlayContextualAnimation(_handler, looping);
        _target.PlayContextualAnimation(_handler, new LevelCAConfig("Brush_Off_Shoulder", 1));
        _engine.Frames(75);

        // The first play leaves only its begin: with the same handler taking over, neither its
        // cycle nor its end may arrive later.
        Assert.Equal(["handler begin", "handler begin", "handler cycle", "handler end"], _handler.Log);
        Assert.Equal(ParkAvatarTarget.DEFAULT_IDLE, Track0);

        _handler.Log.Clear();
        _target.PlayContextualAnimation(_handler, looping);
        // When another handler takes over, the first one is told that its play ended, before the
        // new one begins.
        _target.PlayContextualAnimation(_other, new LevelCAConfig("Brush_Off_Shoulder", 1));
        // Two frames give a late, second end the chance to show up in the log.
        _engine.Frames(2);
        Assert.Equal(["handler begin", "handler end", "other begin"], _handler.Log);
    }

    [Fact]
    public void A_saved_play_is_replayed_on_the_handler_of_its_name()
    {
        var guid = _target.SceneObject.AddComponent<PDSceneObject>()!;
        guid.SetSceneGuid("person-guid");
        // The index 4 serves as a tracer: finding it again after the replay proves that the config
        // came from the saved record.
        _target.PlayContextualAnimation(_handler, new LevelCAConfig("Looks_At_And_Likes", 0) { index = 4 });
        var saved = new Dictionary<string, string>();
        // The record is made while the animation still plays, since it describes the current play.
        PDUtils.AddData(saved, _target.CreatePersistentData());
        _target.ReturnToIdleAnimation();
        _engine.Frames(1);
        Assert.Equal(CAPlayType.None, _target.CurrentCAPlayType);

        // Returns an action and plays nothing yet; the dictionary resolves the saved guid to the
        // object that holds the handler.
        var replay = _target.GetApplyPersistentDataAction(saved, new Dictionary<string, PDSceneObject> { ["person-guid"] = guid });
        Assert.NotNull(replay);
        replay();

        // Both handlers are of the same type on the same object, and the replay lands on the one
        // registered first.
        Assert.Same(_handler, _target.CurrentCAHandler);
        Assert.Equal(4, _target.CurrentCAConfig!.index);
        Assert.Equal(CAPlayType.PlayingNormalAnimation, _target.CurrentCAPlayType);
        Assert.Equal("CA/General/Looks_At_And_Likes", Track0);
    }

    /// <summary>
    /// One value spoils each record: an unhandled play type, a blank animation name, a handler name
    /// that nobody bears, and play type 0.
    /// </summary>
    [Theory]
    [InlineData("""{"playType":7,"config":{"name":"Looks_At_And_Likes"},"handlerSceneGuid":"g","handlerName":"RecordingHandler"}""")]
    [InlineData("""{"playType":1,"config":{"name":" "},"handlerSceneGuid":"g","handlerName":"RecordingHandler"}""")]
    [InlineData("""{"playType":1,"config":{"name":"Looks_At_And_Likes"},"handlerSceneGuid":"g","handlerName":"Gone"}""")]
    [InlineData("""{"playType":0,"config":{"name":"Looks_At_And_Likes"},"handlerSceneGuid":"g","handlerName":"RecordingHandler"}""")]
    public void A_record_that_cannot_be_replayed_gives_nothing_to_replay(string record)
    {
        // The guid does resolve, so a null result comes from the record's content and not from a
        // missing object.
        var guid = _target.SceneObject.AddComponent<PDSceneObject>()!;
        guid.SetSceneGuid("g");
        var saved = new Dictionary<string, string> { [nameof(LevelCAPD)] = record };

        Assert.Null(_target.GetApplyPersistentDataAction(saved, new Dictionary<string, PDSceneObject> { ["g"] = guid }));
    }

    /// <summary>
    /// C# lets any number be cast to an enum, so the engine must reject 7 before it touches the
    /// counter, the current handler or the callbacks.
    /// </summary>
    [Fact]
    public void An_unknown_play_type_changes_nothing()
    {
        var counter = _target.ContexualAnimationCounter;

        _target.PlayContextualAnimation(_handler, new LevelCAConfig("Looks_At_And_Likes", 1), (CAPlayType)7);

        Assert.Equal(counter, _target.ContexualAnimationCounter);
        Assert.Null(_target.CurrentCAHandler);
        Assert.Empty(_handler.Log);
        Assert.Contains(_engine.Errors, e => e.Message.Contains("No case found for playType[7]", StringComparison.Ordinal));
    }

    /// <summary>
    /// No frame is run here. Both missing phases end inside the call, each with begin, cycle and
    /// end, so the person is back in idle at once; the zero repetitions do not leave a loop
    /// waiting.
    /// </summary>
    [Fact]
    public void A_missing_animation_ends_at_once_through_the_completion_chain()
    {
        _target.PlayContextualAnimation(_handler, new LevelCAConfig("Not_There", 0, preAnimation: "Also_Not_There"));

        Assert.Equal(CAPlayType.None, _target.CurrentCAPlayType);
        Assert.Null(_target.CurrentCAHandler);
        Assert.Equal(ParkAvatarTarget.DEFAULT_IDLE, Track0);
        Assert.Equal(["handler begin", "handler cycle", "handler end", "handler begin", "handler cycle", "handler end"], _handler.Log);
    }

    [Fact]
    public void Repetitions_above_one_play_as_a_counted_loop()
    {
        // Two repetitions are one play of two cycles: still going after 70 frames, over by 140,
        // with a single begin and end around two cycle calls.
        _target.PlayContextualAnimation(_handler, new LevelCAConfig("Looks_At_And_Likes", 2));

        _engine.Frames(70);
        Assert.Equal(CAPlayType.PlayingNormalAnimation, _target.CurrentCAPlayType);
        _engine.Frames(70);
        Assert.Equal(CAPlayType.None, _target.CurrentCAPlayType);
        Assert.Equal(ParkAvatarTarget.DEFAULT_IDLE, Track0);
        Assert.Equal(["handler begin", "handler cycle", "handler cycle", "handler end"], _handler.Log);
    }

    /// <summary>
    /// Writes each callback into the log after the base class has handled it.
    /// </summary>
    public sealed class RecordingHandler : LevelCAHandlerBase
    {
        public List<string> Log { get; set; } = new();

        public string Label { get; set; } = "handler";

        /// <summary>
        /// Empty, because the tests pass their configs straight to the play call and never pick
        /// from a handler's list.
        /// </summary>
        public override List<LevelCAConfig> GetAnimations() => [];

        /// <summary>
        /// Forms the middle part of the animation path, as in "CA/General/Brush_Off_Shoulder".
        /// </summary>
        public override string GetFolderName() => "General";

        public override SpineType GetSpineType() => SpineType.Character;

        public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
        {
            base.OnAnimationBegin(target, config);
            Log.Add(Label + " begin");
        }

        public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
        {
            base.OnAnimationEnd(target, config);
            Log.Add(Label + " end");
        }

        public override void OnAnimationFullCycleEnd(ICATarget target, LevelCAConfig config)
        {
            base.OnAnimationFullCycleEnd(target, config);
            Log.Add(Label + " cycle");
        }
    }
}
