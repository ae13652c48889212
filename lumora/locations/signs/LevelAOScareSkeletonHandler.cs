namespace Game.Level;

/// <summary>A framed skeleton that a costume's scare brings to life: it jumps out of its frame.</summary>
public class LevelAOScareSkeletonHandler : LevelAOScareItemHandler
{
    public LevelStaticSignRobot? _skeleton;

    public override void Scare() => _skeleton?.ReviveRobot(true);
}
