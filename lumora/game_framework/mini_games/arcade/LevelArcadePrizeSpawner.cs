using Engine.Input;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// A prize stand of the arcade: its lamp is on while the ticket machine holds at least its price, and only then does a
/// tap or a pull give its prize, which takes the price off the count.
/// </summary>
public sealed class LevelArcadePrizeSpawner : LevelSimpleSpawner
{
    public const string LAMP_SOUND = "Lamp_Turn_To_Green";

    public int _numberOfTicketsWorth;
    public LevelLight? _light;
    public GameSoundPlayer? _soundPlayer;

    private bool _CanBeSpawned;
    private int _spawnCount;

    /// <summary>Raised with the price each time a prize is taken.</summary>
    public static event Action<int>? OnItemSpawned;

    public bool CanBeSpawned => _CanBeSpawned;

    public override void OnPointerClick(PointerEvent e)
    {
        if (_CanBeSpawned)
        {
            TakePrize(() => base.OnPointerClick(e));
        }
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (_CanBeSpawned)
        {
            TakePrize(() => base.OnBeginDrag(e));
        }
    }

    public void TryEnableSpawn(int numberOfTickets)
    {
        var canBeSpawned = numberOfTickets >= _numberOfTicketsWorth;
        if (canBeSpawned)
        {
            _soundPlayer?.Play(LAMP_SOUND);
        }

        _CanBeSpawned = canBeSpawned;
        _light?.SetState(canBeSpawned, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _CanBeSpawned = false;
        LevelAracdeTicketMachine.OnTicketsChanged += TryEnableSpawn;
        OnSpawnAction += CountSpawn;
    }

    protected override void OnDestroy()
    {
        OnSpawnAction -= CountSpawn;
        LevelAracdeTicketMachine.OnTicketsChanged -= TryEnableSpawn;
        base.OnDestroy();
    }

    // Only a prize that really came out is paid for: a spawner at its limit takes no tickets.
    private void TakePrize(Action spawn)
    {
        var before = _spawnCount;
        spawn();
        if (_spawnCount != before)
        {
            OnItemSpawned?.Invoke(_numberOfTicketsWorth);
        }
    }

    private void CountSpawn(LevelSimpleSpawnerBase spawner, LevelSpawn instance) => _spawnCount++;
}
