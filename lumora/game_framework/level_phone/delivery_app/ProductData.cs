using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>One product of a business: its template, the categories that show it, and the picture of its thumb.</summary>
public sealed class ProductData
{
    public PDPrefabReference pdPrefabReference = new();
    public List<int> categoryIndex = new();
    public bool useFullPrefab;
    public Sprite? spriteOverride;

    public string PrefabGuid => pdPrefabReference.prefabGuid;
}
