using Engine;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Trov.Avatars;

// A being fed, or seated, on one device is fed or seated alike on the others: the message names the being and what
// it did; the replay skips the mouth and overlap tests, since the item lies where the sender let it go. A being carried
// on one device walks, hangs and lands alike on the others: the replayed drag runs the same steps as a local one.
public abstract partial class LevelBeingBase : MPDataHelper_ConsumerDropInteraction.IInteractableItem, MPDataHelper_ItemDropInteraction.IInteractableItem,
    IMultiplayer_PrepareForDrop, IMultiplayer_TransformChange
{
    public const string MULTIPLAYER_FEED_KEY = "LevelBeingBase.Feed";
    public const string MULTIPLAYER_SIT_KEY = "LevelBeingBase.Sit";

    private float _multiplayer_lastMovementTime;

    /// <summary>The being eats or drinks from the item, which it takes; false when it takes no such thing.</summary>
    public virtual bool Feed(LevelItem item) => false;

    public void Multiplayer_ConsumerDropInteract(LevelItem levelItem, MPEventIdentifierData? idData)
    {
        if (idData?.key == MULTIPLAYER_FEED_KEY)
        {
            Feed(levelItem);
        }
    }

    public virtual void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? idData)
    {
    }

    /// <summary>What the other devices replay of this being's drop; null while nobody shares the scene.</summary>
    protected MPEventIdentifierData? Multiplayer_CreateDropData(string key) =>
        MPManager.ShouldSendGameplayEvents() ? new MPEventIdentifierData(Multiplayer_ComponentIndex, key, null) : null;

    /// <summary>How the being walks under a finger; null for one that is only lifted.</summary>
    protected virtual LevelBeingDragWalk? Multiplayer_DragWalk => null;

    /// <summary>Another player's drag lifts the being here as the finger lifts it there.</summary>
    public override void Multiplayer_PrepareForDrag()
    {
        base.Multiplayer_PrepareForDrag();
        _multiplayer_lastMovementTime = Time.TimeSinceStart;
        Multiplayer_OnBeginRemoteDrag();
    }

    /// <summary>The start of a replayed drag, after the item's own; no selection is raised for another player's drag.</summary>
    protected virtual void Multiplayer_OnBeginRemoteDrag() => Multiplayer_DragWalk?.OnBeginMovement();

    /// <summary>
    /// Each step of a replayed path: the gait follows its speed as it follows a finger's. A point of the path that ends
    /// as the next begins steps twice in one frame; the second step is measured with the next frame's, not as a halt.
    /// </summary>
    public void Multiplayer_OnTransformChange()
    {
        var now = Time.TimeSinceStart;
        if (now <= _multiplayer_lastMovementTime)
        {
            return;
        }

        Multiplayer_DragWalk?.OnMovement(now - _multiplayer_lastMovementTime);
        _multiplayer_lastMovementTime = now;
    }

    /// <summary>Before a replayed drop: the drag's walk ends, as a local drag's end ends it.</summary>
    public virtual void Multiplayer_PrepareForDrop(MPDataType dataType) => Multiplayer_DragWalk?.OnEndMovement();
}
