using Trov.Level;
using Trov.Multiplayer;

namespace Lumora.Tests.game_framework.level;

/// <summary>A consumer area with a reaction of its own, which records that it was asked and takes the item when told to.</summary>
internal sealed class ReactingArea : LevelConsumerAreaBase
{
    public List<string>? log;
    public bool takes;

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        log?.Add($"area:{SceneObject.Name}");
        mpData = null;
        return takes;
    }
}
