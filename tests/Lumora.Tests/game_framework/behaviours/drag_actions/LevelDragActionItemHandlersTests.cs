/*
 * Checks which consumers a drag action accepts, and what the accepted ones are told. Conditions
 * and targets are written as short words such as "label:soap", which the helpers at the end turn
 * into components, so a new case needs just another data row. Targets are built by a callback
 * given to the scene's constructor, while conditions and extra handlers are mostly added to the
 * finished sponge. Results are read from the candidates, from what the targets heard, or from a
 * small recorder for the head area of a person.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.Avatars;
using Trov.Game.Level;
using Trov.Level;

namespace Lumora.Tests.game_framework.behaviours.drag_actions;

/// <summary>
/// What narrows a drag action's targets: label and tag condition components (an AND in which the first refusal stands),
/// and the by-label and by-tag handlers that tell their targets an item came and went.
/// </summary>
public sealed class LevelDragActionItemHandlersTests
{
    /// <summary>
    /// Shared by the targets built here and by the sponge in the by-tag test, so that moving it
    /// keeps them together.
    /// </summary>
    private static readonly Vector2 s_targetPlace = new(-1f, 2f);

    /// <summary>
    /// Conditions are "label:value" or "tag:testType:tags", and targets are "label:value" or
    /// "tag:tags". Spaces part the words and commas part the tags, so a label used here cannot
    /// contain a space or a colon.
    /// </summary>
    [Theory]
    [InlineData("", "label:mud", true)]
    [InlineData("label:soap", "label:soap", true)]
    [InlineData("label:soap", "label:mud", false)]
    [InlineData("label:soap", "", false)]
    [InlineData("tag:Contain:Mattress", "tag:Smartphone,Mattress", true)]
    [InlineData("tag:Contain:Mattress", "", false)]
    [InlineData("tag:NotContain:Mattress", "", true)]
    [InlineData("tag:Equal:Mattress,Smartphone", "tag:Smartphone,Mattress", true)]
    // Both must hold; the tag test that would take an untagged target alone does not revive the label's refusal.
    [InlineData("label:soap tag:NotContain:Mattress", "label:mud", false)]
    [InlineData("label:soap tag:Contain:Mattress", "label:soap tag:Mattress", true)]
    [InlineData("label:soap tag:Contain:Mattress", "label:soap", false)]
    public void Condition_components_narrow_the_candidates_of_a_drag(string conditions, string target, bool isCandidate)
    {
        using var scene = new DragActionTestScene(() => Target(target));
        foreach (var condition in Words(conditions))
        {
            AddCondition(scene.Sponge.SceneObject, condition);
        }

        var tested = DragActionTestScene.Find("Target");
        // The same answer is asked for twice: directly from the handler before the drag, and then
        // from the candidates collected by the lift. A condition that worked in just one of the
        // two ways would fail the row.
        Assert.Equal(isCandidate, scene.Handler.IsConsumerGoodTarget(tested));
        scene.Lift();
        Assert.Equal(isCandidate, scene.Handler.Candidates!.Contains(tested));
    }

    [Fact]
    public void A_condition_taken_away_stops_refusing_and_one_without_an_item_handler_does_nothing()
    {
        using var scene = new DragActionTestScene(() => Target("label:mud"));
        var condition = AddCondition(scene.Sponge.SceneObject, "label:soap");
        var tested = DragActionTestScene.Find("Target");
        Assert.False(scene.Handler.IsConsumerGoodTarget(tested));

        // Removed at once rather than at a later frame, because the next check runs without a
        // frame in between.
        Objects.DestroyImmediate(condition);
        // This holder has no drag action beside the condition, so the component finds nothing to
        // narrow; it must neither log nor affect the sponge.
        AddCondition(new SceneObject("Lone Condition"), "label:soap");

        Assert.True(scene.Handler.IsConsumerGoodTarget(tested));
        Assert.Empty(scene.Test.Errors);
    }

    [Theory]
    [InlineData("Soap", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_by_label_handler_tells_a_label_target_its_label_and_one_without_a_label_has_no_targets(string? label, bool heard)
    {
        using var scene = new DragActionTestScene();
        // A null label adds no label component, which makes it a different case from a component
        // whose label is empty. Both must end with no targets.
        if (label is not null)
        {
            scene.Sponge.SceneObject.AddComponent<LevelLabelHandler>()!.Label = label;
        }

        var byLabel = scene.Sponge.SceneObject.AddComponent<LevelDragActionByLabelItemHandler>()!;
        scene.Lift();
        // The sponge comes down on Pond A from above and is then carried off, so one enter and one
        // exit are due.
        scene.CarryTo(DragActionTestScene.HighLeft, DragActionTestScene.AboveOverlap, DragActionTestScene.OnlyA, DragActionTestScene.Nowhere);

        Assert.Equal(heard ? ["label enter Soap", "label exit Soap"] : [], DragActionTestScene.Find("Pond A").Heard);
        // With a label the three ponds are candidates. Without one the list is empty but not null,
        // so the drag itself still ran.
        Assert.Equal(heard ? 3 : 0, byLabel.Candidates!.Count);
    }

    [Fact]
    public void A_by_tag_handler_tells_targets_whose_tags_pass_and_logs_a_tag_target_without_tags()
    {
        using var scene = new DragActionTestScene(() =>
        {
            DragActionTestScene.Target("Tagged Mat", s_targetPlace, 10, tags: [LevelTagType.Mattress]);
            // Stands just 0.2 beside the mat, so that the tags and not the distance decide which
            // of the two is told.
            DragActionTestScene.Target("Tagged Phone", s_targetPlace + new Vector2(0.2f, 0f), 11, tags: [LevelTagType.Smartphone]);
        });
        var byTag = scene.Sponge.SceneObject.AddComponent<LevelDragActionByTagItemHandler>()!;
        // The tags and the test type are set before TryActionOnce, which gathers its targets under
        // these settings.
        byTag.Tags = [LevelTagType.Mattress];
        byTag.TagTestType = LevelTagTestType.Contain;
        scene.Sponge.Transform.Position = new Vector3(s_targetPlace, 0f);
        scene.Test.Frames();

        byTag.TryActionOnce();

        Assert.Equal(["tag enter Sponge", "tag exit Sponge"], DragActionTestScene.Find("Tagged Mat").Heard);
        Assert.Empty(DragActionTestScene.Find("Tagged Phone").Heard);
        // A tag target without tags costs a logged error and not an exception: the mat has still
        // heard its enter and exit in the same action.
        Assert.Contains(scene.Test.Errors, e => e.Message.EndsWith("No LevelTagHandler found for Pond A!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_body_area_handler_takes_only_people_whatever_its_conditions_and_counts_its_area_only()
    {
        const string BRUSH_GUID = "4f8d2b6a-0e13-4c7f-9a52-b1e6d3c8f047";
        // Assigned inside the callback that builds the level, so it is null until the scene's
        // constructor has run that callback.
        LevelCharacter? person = null;
        using var scene = new DragActionTestScene(() =>
        {
            person = Lumora.Content.PlacePeople.Person("Mira", "e5a1c3d7-2b94-4f60-8d1e-7c0a9b3f5e28", 250_901, new Vector2(-1f, LevelTestScene.FLOOR_TOP));
            var brush = LevelTestScene.CreateItem("Brush", new Vector2(3f, LevelTestScene.FLOOR_TOP + 0.3f), BRUSH_GUID);
            brush.SceneObject.AddComponent<HeadRecorder>();
            // A label that no target carries would refuse everybody if it counted. The person is
            // accepted below all the same, which shows that this kind of handler does not ask its
            // conditions.
            brush.SceneObject.AddComponent<LevelDragActionItemLabelConditionHandler>()!.Label = "nothing has this";
        });
        var head = Objects.Find("Brush")!.GetComponent<HeadRecorder>()!;
        Assert.True(head.IsConsumerGoodTarget(person!));
        Assert.False(head.IsConsumerGoodTarget(DragActionTestScene.Find("Pond A")));

        // Held against the middle of the body the head is not touched; at the head it is.
        var middle = person!.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Middle).GetWorldCenter();
        var top = person.InteractionHandler.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Head).GetWorldCenter();
        head.SceneObject.Transform.Position = new Vector3(middle, 0f);
        head.TryActionOnce();
        // The person is a good target here as well, so the empty list is due to the area test and
        // not to the choice of candidates.
        Assert.Empty(head.Events);
        head.SceneObject.Transform.Position = new Vector3(top, 0f);
        head.TryActionOnce();
        Assert.Equal(["enter Mira", "exit Mira OneTimeActionEnd"], head.Events);
    }

    private static IEnumerable<string> Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Turns "Smartphone,Mattress" into two tags in that order. Enum.Parse is case-sensitive here
    /// and throws on an unknown name, so a misspelt row fails loudly.
    /// </summary>
    private static LevelTagType[] TagsOf(string list) => list.Split(',').Select(Enum.Parse<LevelTagType>).ToArray();

    /// <summary>
    /// Builds one target from its words. "label:soap tag:Mattress" gives the label soap and one
    /// tag, and a part that is not named stays null, which is how a row asks for a target without
    /// it. Any first part other than "label" is read as tags.
    /// </summary>
    private static void Target(string description)
    {
        string? label = null;
        LevelTagType[]? tags = null;
        foreach (var word in Words(description))
        {
            var parts = word.Split(':');
            if (parts[0] == "label")
            {
                label = parts[1];
            }
            else
            {
                tags = TagsOf(parts[1]);
            }
        }

        DragActionTestScene.Target("Target", s_targetPlace, 10, label, tags);
    }

    /// <summary>
    /// Splits a word by colons and adds the matching component. "tag:Contain:Mattress" gives three
    /// parts: the kind, the test type and the tags. A tag word without its third part throws an
    /// index error.
    /// </summary>
    private static LevelDragActionItemConditionBase AddCondition(SceneObject holder, string condition)
    {
        var parts = condition.Split(':');
        if (parts[0] == "label")
        {
            var label = holder.AddComponent<LevelDragActionItemLabelConditionHandler>()!;
            label.Label = parts[1];
            return label;
        }

        var tag = holder.AddComponent<LevelDragActionItemTagConditionHandler>()!;
        tag.TestType = Enum.Parse<LevelTagTestType>(parts[1]);
        tag.Tags = TagsOf(parts[2]);
        return tag;
    }

    /// <summary>
    /// Writes down enters and exits in the same wording as the other recorder, so that the lists
    /// can be compared as text.
    /// </summary>
    private sealed class HeadRecorder : LevelDragActionCharacterAreaItemHandlerBase
    {
        public List<string> Events { get; } = new();

        /// <summary>
        /// Fixes the area to the head, which is why a brush held at the middle of the body enters
        /// nothing.
        /// </summary>
        public override LevelCharacterInteractionHandler.AreaType GetAreaTypeToCheck() => LevelCharacterInteractionHandler.AreaType.Head;

        protected override void OnTargetEnter(ILevelConsumer target) => Events.Add("enter " + RecordingDragAction.NameOf(target));

        protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType) => Events.Add($"exit {RecordingDragAction.NameOf(target)} {exitReasonType}");
    }
}
