using Engine;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// The front of a glass-fronted machine (an oven): a thing let go on it while the door is shut opens the door and goes
/// onto the first inside that takes it, as a child putting a cake into an oven expects, instead of dropping out of
/// sight at the machine's foot. While the door is open the insides take what is let go over them themselves.
/// </summary>
public class LevelShutDoorLetGoArea : LevelConsumerAreaBase
{
    public LevelNewSimpleTransparentContainer? _container;

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (!Enabled || _container?.Door is not { IsOpen: false } door || !LevelUtils.IsItemLetGoOnConsumer(levelItem, this)
            || FindInsideFor(levelItem) is not { } inside || !door.CanOpenDoor())
        {
            return false;
        }

        door.ToggleState(false);
        if (!inside.Enabled)
        {
            TrovUtils.LogErrorWithInfo("The inside stayed closed after its door opened; the thing falls", this);
            return false;
        }

        levelItem.SetItemOrientationForDropAreaIfPossible(inside);
        levelItem.LandOnInsideDropArea(levelItem.Position2D, inside, true);
        return true;
    }

    // As the open insides take what is let go over them: whatever they consume, however big.
    private LevelDropArea? FindInsideFor(LevelItem levelItem)
    {
        foreach (var consumer in _container!.InsideDropArea)
        {
            if (consumer is LevelDropArea area && area.IsAlive() && !area.Transform.IsChildOf(levelItem.Transform) && area.CanConsumeItem(levelItem))
            {
                return area;
            }
        }

        return null;
    }
}
