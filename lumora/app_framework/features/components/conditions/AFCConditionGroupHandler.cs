using Engine;

namespace KelmCore;

/// <summary>
/// Combines other conditions: all of them, or one of them, tested in order and stopping at the first that decides. An
/// empty group is never met; the members' own events are not raised.
/// </summary>
public sealed class AFCConditionGroupHandler : AFCConditionHandlerBase
{
    internal AFCGroupTestType _testType;
    internal AFCConditionHandlerBase?[] _conditionHandlers = [];

    public AFCGroupTestType TestType
    {
        get => _testType;
        set => _testType = value;
    }

    public AFCConditionHandlerBase?[] ConditionHandlers
    {
        get => _conditionHandlers;
        set => _conditionHandlers = value ?? [];
    }

    public override bool IsConditionMet() => Combine(_testType, _conditionHandlers, static c => c.IsAlive() && c!.IsConditionMet(), this);

    /// <summary>All or one of <paramref name="items"/> pass <paramref name="test"/>; false for none or an unknown kind.</summary>
    internal static bool Combine<T>(AFCGroupTestType testType, IReadOnlyList<T> items, Func<T, bool> test, AFCConditionHandlerBase owner)
    {
        if (items.Count == 0)
        {
            return false;
        }

        switch (testType)
        {
            case AFCGroupTestType.And:
                foreach (var item in items)
                {
                    if (!test(item))
                    {
                        return false;
                    }
                }

                return true;
            case AFCGroupTestType.Or:
                foreach (var item in items)
                {
                    if (test(item))
                    {
                        return true;
                    }
                }

                return false;
            default:
                Utils.SystemLogError($"No case found for testType[{testType}]", owner);
                return false;
        }
    }
}
