using Engine;
using Engine.Tweening;
using Trov.Level;

namespace Trov.Behaviours;

/// <summary>
/// A watering can: carried over a pot it pours, and step by step grows each plant it pours on, waiting each plant's
/// growth sound before the next step, until no plant under it can grow any more.
/// </summary>
public sealed class LevelWateringCan : LevelDragActionItemHandlerBase
{
    public const float STEP_SECONDS = 0.75f;

    private readonly List<ILevelPlant> _plants = new();
    private int _stepTweenId;

    public SceneObject? _pouring;

    public bool IsPouring => _plants.Count > 0;

    protected override bool FilterTarget(ILevelConsumer target) => target is ILevelPlantWateringTarget && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if ((target as ILevelPlantWateringTarget)?.GetPlant() is not { } plant || _plants.Contains(plant))
        {
            return;
        }

        _plants.Add(plant);
        if (!Tweens.IsRunning(_stepTweenId))
        {
            SetPouring(true);
            _stepTweenId = Tweens.Call(this, STEP_SECONDS, Step).Id;
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if ((target as ILevelPlantWateringTarget)?.GetPlant() is { } plant)
        {
            _plants.Remove(plant);
        }

        if (_plants.Count == 0)
        {
            Stop();
        }
    }

    protected override void OnItemHandlerDisable() => Stop();

    private void Step()
    {
        var wait = 0f;
        foreach (var plant in _plants.ToList())
        {
            if (!plant.IsAlive() || !plant.TryIncrementPlant())
            {
                _plants.Remove(plant);
                continue;
            }

            wait = plant.PlayIncrementSound();
            if (!plant.IsAlive() || plant.DidGrowComplete())
            {
                _plants.Remove(plant);
            }
        }

        if (_plants.Count == 0)
        {
            Stop();
            return;
        }

        _stepTweenId = Tweens.Call(this, wait > 0f ? wait : STEP_SECONDS, Step).Id;
    }

    private void Stop()
    {
        _plants.Clear();
        Tweens.Cancel(_stepTweenId);
        _stepTweenId = 0;
        SetPouring(false);
    }

    private void SetPouring(bool on)
    {
        if (_pouring.IsAlive())
        {
            _pouring!.SetActive(on);
        }
    }
}
