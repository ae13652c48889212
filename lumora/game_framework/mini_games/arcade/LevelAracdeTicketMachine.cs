using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Text;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// The arcade's ticket machine: it swallows the tickets let go on it and shows how many it holds. The prize stands
/// beside it light up once the count reaches their price, and at 99 tickets it gives a gift of its own.
/// </summary>
public sealed class LevelAracdeTicketMachine : LevelConsumerAreaBase, IHasPersistentData
{
    public const string PD_KEY = "LevelAracdeTicketMachine";
    public const int GIFT_TICKETS = 99;
    public const string COUNT_FORMAT = "00";

    public PDPrefabReference? _spawn;
    public Transform? _spawnPoint;
    public TextView? _numberOfTicketsText;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;

    private int _numberOfTickets;

    /// <summary>Raised with the new count after every change; every stand of the scene hears every machine.</summary>
    public static event Action<int>? OnTicketsChanged;

    public int NumberOfTickets => _numberOfTickets;

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (!LevelUtils.CanItemInteractWithConsumer(levelItem, this, isStrict: true, isPointOnly: false) || !CanConsumeItem(levelItem))
        {
            return false;
        }

        OnTicketAdded();
        LevelUtils.DestroyLevelItem(levelItem, shouldAddRestoreData: true);
        return true;
    }

    public void OnTicketAdded()
    {
        _numberOfTickets++;
        if (_numberOfTickets == GIFT_TICKETS)
        {
            InitGift();
            ReduceTickets(GIFT_TICKETS);
            return;
        }

        ShowCount();
        OnTicketsChanged?.Invoke(_numberOfTickets);
        if (!string.IsNullOrEmpty(_soundName))
        {
            _soundPlayer?.Play(_soundName, loop: false, volume: 1f);
        }
    }

    /// <summary>Pays for a prize; a stand lights only while the count covers its price, so the count never goes below 0.</summary>
    public void ReduceTickets(int numberOfTickets)
    {
        _numberOfTickets -= numberOfTickets;
        ShowCount();
        OnTicketsChanged?.Invoke(_numberOfTickets);
    }

    public void InitGift()
    {
        if (_spawn is null || _spawnPoint is null)
        {
            return;
        }

        var at = new Vector2(_spawnPoint.Position.X, _spawnPoint.Position.Y);
        if (PDUtils.Spawn(_spawn.prefabGuid, at, null, null, multiplayerGuid: true)?.GetComponent<LevelItem>() is { } gift)
        {
            gift.PerformBasicDrop(includeBeginDrag: false, allowMultiplayerEvent: true);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _numberOfTickets }, PD_KEY);
        return data;
    }

    // The count shows, but the stands stay dark until it next changes.
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, logError: false, key: PD_KEY) && record is not null)
        {
            _numberOfTickets = record.value;
            ShowCount();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelArcadePrizeSpawner.OnItemSpawned += ReduceTickets;
        ShowCount();
    }

    protected override void OnDestroy()
    {
        LevelArcadePrizeSpawner.OnItemSpawned -= ReduceTickets;
        base.OnDestroy();
    }

    private void ShowCount()
    {
        if (_numberOfTicketsText.IsAlive())
        {
            _numberOfTicketsText!.Text = _numberOfTickets.ToString(COUNT_FORMAT, CultureInfo.InvariantCulture);
        }
    }
}
