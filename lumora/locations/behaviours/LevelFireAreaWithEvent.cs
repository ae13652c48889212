using Engine;

namespace Game.Level;

/// <summary>A fire whose putting out the scene hears: a puff of steam, a sound, a cheer.</summary>
public class LevelFireAreaWithEvent : LevelFireArea
{
    public readonly SceneEvent onExtinguish = new();

    public override void Extinguish()
    {
        base.Extinguish();
        onExtinguish.Invoke();
    }
}
