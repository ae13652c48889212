using Engine;

namespace Trov.Multiplayer;

public static class MPUtils
{
    /// <summary>True while a received message is being replayed on this device; never while it plays alone.</summary>
    public static bool IsInsideRemoteCall { get; private set; }

    /// <summary>The next whole number from <paramref name="min"/> up to but not including <paramref name="max"/> of the shared generator.</summary>
    public static int GetRandomNumberInRange(int min, int max) => max <= min ? min : MPDataGenerator.GetRandom().Next(min, max);

    /// <summary><paramref name="min"/> plus the span times the shared generator's next fraction.</summary>
    public static float GetRandomNumberInRange(float min, float max) => min + (max - min) * (float)MPDataGenerator.GetRandom().NextDouble();

    /// <summary>The component's place among the networked components of its object in a shared-play game; -1 otherwise.</summary>
    public static int GetIndexOfNetworkEntityBaseInterface(Component component)
    {
        if (!MPManager.IsMultiplayerGame || !component.IsAlive() || component is not IMultiplayer_NetworkIdentityBase identity)
        {
            return -1;
        }

        return component.SceneObject.GetComponents<IMultiplayer_NetworkIdentityBase>().IndexOf(identity);
    }
}
