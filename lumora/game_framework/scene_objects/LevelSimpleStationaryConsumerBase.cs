using Trov.Level;
using Trov.Multiplayer;
using Trov.Shapes;

namespace Trov.SceneObjects;

/// <summary>A fixed thing that takes what is dropped on it while enabled (a record player).</summary>
public abstract class LevelSimpleStationaryConsumerBase : LevelStationaryItem, ILevelConsumer
{
    public ILevelEntity? GetEntity() => this;

    public GameShape? GetGameShape() => MyGameShape;

    public virtual bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        return false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LevelConsumers.List.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LevelConsumers.List.Remove(this);
    }
}
