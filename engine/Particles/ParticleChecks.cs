/*
 * Guards run before a particle setting is stored: true means the value may be assigned, while
 * false means Refuse has logged it and the caller must skip the assignment, which is what makes
 * the logged "left as it was" true.
 */
namespace Engine.Particles;

/// <summary>The checks the particle settings share: each refusal logs one error naming the setting and the value.</summary>
internal static class ParticleChecks
{
    public static bool IsFinite(float value, string setting, EngineObject context)
    {
        if (float.IsFinite(value))
        {
            return true;
        }

        Refuse(setting, "must be a finite number", value, context);
        return false;
    }

    public static bool IsFinite(MinMaxValue value, string setting, EngineObject context)
    {
        if (value.IsFinite)
        {
            return true;
        }

        Refuse(setting, "must be finite numbers", value, context);
        return false;
    }

    public static bool IsPositive(MinMaxValue value, string setting, EngineObject context)
    {
        // Both ends are tested because a range keeps its order as given: 5 to 0 would pass on Min
        // alone.
        if (value.IsFinite && value.Min > 0f && value.Max > 0f)
        {
            return true;
        }

        Refuse(setting, "must be above 0", value, context);
        return false;
    }

    public static bool IsNonNegative(float value, string setting, EngineObject context)
    {
        // NaN fails the comparison by itself, but positive infinity would pass it.
        if (float.IsFinite(value) && value >= 0f)
        {
            return true;
        }

        Refuse(setting, "must be 0 or more", value, context);
        return false;
    }

    /// <summary>
    /// Only logs, so callers return false themselves; value is an object to take floats, ranges and
    /// whole bursts.
    /// </summary>
    public static void Refuse(string setting, string rule, object value, EngineObject context) =>
        Log.Error($"ParticleEmitter.{setting}: {rule}, got[{value}]; left as it was", context);
}
