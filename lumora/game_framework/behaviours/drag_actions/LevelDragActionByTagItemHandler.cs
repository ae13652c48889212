/*
 * Passes a dragged item's enter and exit on to consumers that implement ILevelDragActionTagTarget.
 * FilterTarget picks them by testing this item's tags against those in the target's
 * LevelTagHandler. The target receives this handler itself, so it can read the tags.
 */
using Engine;
using Trov.Game.Level;

namespace Trov.Level;

/// <summary>Tells a tag target whose tags pass the test that this item came over it or left it.</summary>
public sealed class LevelDragActionByTagItemHandler : LevelDragActionItemHandlerBase
{
    [Saved]
    private LevelTagType[] _tags = [];

    [Saved]
    private LevelTagTestType _tagTestType;

    /// <summary>Scene data.</summary>
    public LevelTagType[] Tags
    {
        get => _tags;
        // Null becomes an empty array, which FilterTarget can measure and which matches no target,
        // whatever the test type.
        set => _tags = value ?? [];
    }

    /// <summary>Scene data.</summary>
    public LevelTagTestType TagTestType
    {
        get => _tagTestType;
        set => _tagTestType = value;
    }

    protected override bool FilterTarget(ILevelConsumer target)
    {
        if (target is not ILevelDragActionTagTarget || _tags.Length == 0 || !LevelConsumerExtensionMethods.IsAlive(target) || target.GetTransform() is not { } transform)
        {
            return false;
        }

        // Logged, unlike the quiet refusals above, because a live tag target is expected to carry
        // a LevelTagHandler.
        if (transform.SceneObject.GetComponent<LevelTagHandler>() is not { } tagHandler)
        {
            Log.Error($"No LevelTagHandler found for {transform.SceneObject.Name}!", transform.SceneObject);
            return false;
        }

        return LevelTagUtils.PerformTest(_tagTestType, _tags, tagHandler.Tags);
    }

    protected override void OnTargetEnter(ILevelConsumer target) => (target as ILevelDragActionTagTarget)?.OnEnter(this);

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType) => (target as ILevelDragActionTagTarget)?.OnExit(this);
}
