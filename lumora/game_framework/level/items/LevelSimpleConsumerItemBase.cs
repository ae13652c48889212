using Trov.Multiplayer;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// A level item that is also a drop consumer while enabled: the beings of a level (persons, babies, toddlers, animals)
/// take what is dropped on them through it.
/// </summary>
public abstract class LevelSimpleConsumerItemBase : LevelItem, ILevelConsumer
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
