using Engine;
using Game.Level;
using Trov.Level;

namespace Lumora.Content.Places.TrainStation;

/// <summary>
/// Counts what lies on the trolley's bed into its counter: up for each thing let go on it, down for each taken off, and
/// from what is already there when the station opens, since the count itself is not kept.
/// </summary>
public sealed class TrolleyLoadCount : Component
{
    public LevelDropArea? _bed;
    public LevelEventCounterHandler? _counter;

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += CountWhatLies;
        if (_bed.IsAlive())
        {
            _bed.OnItemEndDropAction += Loaded;
            _bed.OnItemPickUpAction += Unloaded;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= CountWhatLies;
        if (_bed is not null)
        {
            _bed.OnItemEndDropAction -= Loaded;
            _bed.OnItemPickUpAction -= Unloaded;
        }
    }

    private void Loaded(LevelItem item) => _counter?.IncreaseCounter();

    private void Unloaded(LevelItem item) => _counter?.DecreaseCounter();

    private void CountWhatLies()
    {
        if (!_bed.IsAlive() || !_counter.IsAlive())
        {
            return;
        }

        for (var i = _counter.TotalCount; i < _bed.Transform.ChildCount; i++)
        {
            _counter.IncreaseCounter();
        }
    }
}
