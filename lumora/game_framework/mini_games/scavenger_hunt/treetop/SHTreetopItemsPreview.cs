/*
 * Mirrors the current hunt in a row of slots. The manager hands itself over through SetManager and
 * calls SyncAppearance to show or hide the row and fill its slots from the hunt's data.
 * MarkFoundItems comes after that, because it compares the GUIDs that filling stored in the slots.
 */
using Engine;
using Trov.PersistentData;

namespace Game.ScavengerHunt.Level.Treetop;

/// <summary>The row of items the running treetop game asks for, each marked once it lies in the collecting area.</summary>
public sealed class SHTreetopItemsPreview : Component
{
    public SHTreetopPreviewItem?[] _items = [];

    private SHTreetopManager? _manager;

    public IReadOnlyList<SHTreetopPreviewItem?> Items => _items;

    public void SetManager(SHTreetopManager manager) => _manager = manager;

    public void SyncAppearance()
    {
        if (_manager?.Handler is not { IsGameRunning: true } handler)
        {
            SceneObject.SetActive(false);
            return;
        }

        if (handler.CurrentData is not { } data)
        {
            Log.Error("CurrentData is null!", SceneObject);
            return;
        }

        SceneObject.SetActive(true);
        // Slots and prefabs pair by index up to the shorter list: with five slots and three
        // prefabs, slots 3 and 4 keep what they had.
        for (var i = 0; i < _items.Length && i < data.itemsPrefabs.Length; i++)
        {
            if (_items[i] is { } slot && data.itemsPrefabs[i].GetPDPrefab() is { } template)
            {
                slot.Init(template, data.itemsPrefabs[i].prefabGuid);
            }
        }
    }

    public void MarkFoundItems(IReadOnlySet<string> prefabGuids)
    {
        foreach (var slot in _items)
        {
            slot?.ShowDoneIndicator(prefabGuids.Contains(slot.GetPDPrefabGuid()));
        }
    }
}
