using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A thing of a location that reacts when a costume's jump scare reaches it; each kind of prop shows its own fright.</summary>
public abstract class LevelAOScareItemHandler : LevelAOBase
{
    public abstract void Scare();
}
