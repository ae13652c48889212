using Engine;

namespace Trov.Level;

/// <summary>Marks an area as a place where clothes are put down; it only remembers the area on its object.</summary>
public class LevelClothesDropConsumerHandler : Component
{
    private LevelConsumerAreaBase? _consumer;

    public LevelConsumerAreaBase? Consumer => _consumer;

    protected override void OnCreate() => _consumer = GetComponent<LevelConsumerAreaBase>();
}
