using Engine;

namespace Trov.Level;

/// <summary>
/// A shop's limited-time clothes: entering the shop counts its current drop as seen, so home's badge and widget go
/// until the next drop. Putting a new drop's clothes on the displays is still to come.
/// </summary>
public sealed class LevelLimitedTimeClothesDrop : Component
{
    public const int INIT_ORDER = -2;

    [Saved]
    private LevelType _levelType;

    public LevelType LevelType
    {
        get => _levelType;
        set => _levelType = value;
    }

    protected override void OnCreate()
    {
        LevelManager.OnPrePostInitAction += OnPrePostInit;
        LevelManager.SetInitEventsOrder(this, INIT_ORDER);
    }

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= OnPrePostInit;

    private void OnPrePostInit()
    {
        if (TrovTimeManager.Instance is not { } clock || !clock.TryGetServerTime(out var time))
        {
            return;
        }

        ClothesDropUtils.OnLevelEnter(_levelType, time);
    }
}
