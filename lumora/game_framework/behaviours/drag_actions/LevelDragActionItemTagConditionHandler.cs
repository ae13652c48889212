using Engine;
using Trov.Game.Level;

namespace Trov.Level;

/// <summary>Takes only targets whose tags pass the test; an untagged target passes only the "not" tests.</summary>
public sealed class LevelDragActionItemTagConditionHandler : LevelDragActionItemConditionBase
{
    [Saved]
    private LevelTagTestType _testType;

    [Saved]
    private LevelTagType[] _tags = [];

    /// <summary>Scene data.</summary>
    public LevelTagTestType TestType
    {
        get => _testType;
        set => _testType = value;
    }

    /// <summary>Scene data.</summary>
    public LevelTagType[] Tags
    {
        get => _tags;
        set => _tags = value ?? [];
    }

    public override void FilterTarget(ILevelConsumer target, ref bool canConsume)
    {
        if (!canConsume)
        {
            return;
        }

        canConsume = LevelTagUtils.PerformTest(_testType, _tags, target.GetTransform()?.SceneObject.GetComponent<LevelTagHandler>());
    }
}
