using KelmCore;

namespace Trov.DeliverySystem;

/// <summary>One order: what goes into its box, the box, and the location and moment it was ordered in.</summary>
public sealed class DeliverySystemPackage
{
    public string sceneName = string.Empty;
    public long orderTime;
    public float duration;
    public List<Item> items = new();
    public string boxPrefabGuid = string.Empty;

    /// <summary>Seconds until the package is due, counted from its order time (so a visit elsewhere counts too); never below 0.</summary>
    public float GetTimeLeft() => GetTimeLeft(Utils.GetTimeNow());

    public float GetTimeLeft(long now) => MathF.Max(duration + (float)(now - orderTime) / -1000f, 0f);

    public bool DidPassDuration() => GetTimeLeft() == 0f;

    public void SetOrderTimeAsNow() => orderTime = Utils.GetTimeNow();

    /// <summary>Copies of one product in the box.</summary>
    public sealed class Item
    {
        public string prefabGuid = string.Empty;
        public int amount;
    }
}
