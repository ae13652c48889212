using Engine;
using Trov.Game.Level;

namespace Trov.Level;

/// <summary>The item goes only on areas whose tags pass the test; an area without tags passes only the "not" tests.</summary>
public class LevelItemDropTagConditionHandler : LevelItemDropConditionBase
{
    [Saved]
    private LevelTagTestType _testType;
    [Saved]
    private LevelTagType[] _tags = [];

    public void SetTest(LevelTagTestType testType, params LevelTagType[] tags)
    {
        _testType = testType;
        _tags = tags;
    }

    public override void CanBeDroppedOn(LevelDropArea dropArea, ref bool canDrop)
    {
        if (!canDrop)
        {
            return;
        }

        canDrop = LevelTagUtils.PerformTest(_testType, _tags, dropArea.GetComponent<LevelTagHandler>());
    }
}
