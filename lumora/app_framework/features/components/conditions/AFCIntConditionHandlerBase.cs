namespace KelmCore;

/// <summary>A condition that compares a whole number with the one its view sets, by <see cref="TestType"/>.</summary>
public abstract class AFCIntConditionHandlerBase : AFCConditionHandlerBase
{
    public enum TestType
    {
        None = 0,
        Equal = 1,
        NotEqual = 2,
        GEqual = 3,
        LEqual = 4,
        Greater = 5,
        Less = 6,

        /// <summary>A non-zero value that is a whole multiple of the condition value; never for a condition value of 0.</summary>
        DivisibleBy = 7,
    }

    internal TestType _testType;

    public TestType Test
    {
        get => _testType;
        set => _testType = value;
    }

    public bool RunTest(int value, int conditionValue)
    {
        if (TryRunTest(_testType, value, conditionValue, out var result))
        {
            return result;
        }

        return NoCase("testType", _testType);
    }

    /// <summary>The comparison of <paramref name="testType"/>; false for a type it does not know.</summary>
    public static bool TryRunTest(TestType testType, int value, int conditionValue, out bool result)
    {
        result = testType switch
        {
            TestType.Equal => value == conditionValue,
            TestType.NotEqual => value != conditionValue,
            TestType.GEqual => value >= conditionValue,
            TestType.LEqual => value <= conditionValue,
            TestType.Greater => value > conditionValue,
            TestType.Less => value < conditionValue,
            // A long remainder, so int.MinValue by -1 cannot overflow.
            TestType.DivisibleBy => value != 0 && conditionValue != 0 && (long)value % conditionValue == 0,
            _ => false,
        };
        return testType is >= TestType.Equal and <= TestType.DivisibleBy;
    }
}
