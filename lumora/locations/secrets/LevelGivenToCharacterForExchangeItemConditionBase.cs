using Engine;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A condition of the trades on its object: each trade asks it before giving, and it remembers a gift only once the
/// trade has really gone ahead, so that a trade another condition refuses leaves no record.
/// </summary>
public abstract class LevelGivenToCharacterForExchangeItemConditionBase : Component
{
    public const string DATA = "Recieved_Gift_Once";

    public LevelGivenToCharacterForExchangeItemHandler[] conditionalExchangers = [];

    // The record the trade asked about last: written when that trade's gift is given.
    private string? _pendingKey;

    /// <summary>Asked by a trade before it gives; sets <paramref name="canConsume"/> false to refuse.</summary>
    public abstract void CanPlaceOnAvatarHands(ILevelAvatar levelAvatar, LevelItem levelItem, ref bool canConsume);

    /// <summary>Refuses when the record <paramref name="key"/> holds the gift; else keeps it to write if the trade goes ahead.</summary>
    protected void CheckOnce(string? key, ref bool canConsume)
    {
        _pendingKey = null;
        if (key is null)
        {
            return;
        }

        if (GlobalPD.TryLoadData(key, out var value))
        {
            if (value != DATA)
            {
                Log.Error($"[{GetType().Name}] can't use the key [{key}] because it's already occupied with [{value}]!!", this);
            }

            canConsume = false;
            return;
        }

        if (canConsume)
        {
            _pendingKey = key;
        }
    }

    /// <summary>A key the global store may hold; null (logged) for one that would not be a plain record name.</summary>
    protected string? SafeKey(string key)
    {
        if (PDPaths.IsValidKey(key, allowSubFolders: false))
        {
            return key;
        }

        Log.Error($"[{GetType().Name}] no safe key [{key}]", this);
        return null;
    }

    protected override void OnCreate()
    {
        conditionalExchangers = SceneObject.GetComponents<LevelGivenToCharacterForExchangeItemHandler>().ToArray();
        foreach (var exchanger in conditionalExchangers)
        {
            exchanger.CanPlaceOnAvatarHandsAction += CanPlaceOnAvatarHands;
            exchanger._onGiftAcceptedEvents.AddListener(OnGiftGiven);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var exchanger in conditionalExchangers)
        {
            if (exchanger.IsAlive())
            {
                exchanger.CanPlaceOnAvatarHandsAction -= CanPlaceOnAvatarHands;
                exchanger._onGiftAcceptedEvents.RemoveListener(OnGiftGiven);
            }
        }
    }

    private void OnGiftGiven()
    {
        if (_pendingKey is { } key)
        {
            GlobalPD.SaveData(key, DATA);
            _pendingKey = null;
        }
    }
}
