using Engine;
using Trov.Multiplayer;

namespace Trov;

public static partial class TrovUtils
{
    private static readonly Random s_random = new();

    /// <summary>In shared play the generator all devices share; otherwise this device's own.</summary>
    public static Random GetGlobalRandom() => MPManager.IsMultiplayerGame ? MPDataGenerator.GetRandom() : s_random;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; agreed by all devices in shared play.</summary>
    public static int GetRandomNumberInRange(int min, int max) =>
        MPManager.ShouldSendGameplayEvents() ? MPUtils.GetRandomNumberInRange(min, max) : EngineRandom.Range(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included; agreed by all devices in shared play.</summary>
    public static float GetRandomNumberInRange(float min, float max) =>
        MPManager.ShouldSendGameplayEvents() ? MPUtils.GetRandomNumberInRange(min, max) : EngineRandom.Range(min, max);
}
