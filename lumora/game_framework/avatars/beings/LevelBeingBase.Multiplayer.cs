using Trov.Level;
using Trov.Multiplayer;

namespace Trov.Avatars;

// A being fed, or seated, on one device is fed or seated alike on the others: the message names the being and what
// it did; the replay skips the mouth and overlap tests, since the item lies where the sender let it go.
public abstract partial class LevelBeingBase : MPDataHelper_ConsumerDropInteraction.IInteractableItem, MPDataHelper_ItemDropInteraction.IInteractableItem
{
    public const string MULTIPLAYER_FEED_KEY = "LevelBeingBase.Feed";
    public const string MULTIPLAYER_SIT_KEY = "LevelBeingBase.Sit";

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
}
