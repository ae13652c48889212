/*
 * Fits a fixed row of picture slots to a list of ordered guids by index, then marks the slots
 * whose guid is in the found set. SyncAppearance has to run before MarkFoundItems, because marking
 * compares against the guid each slot was last given.
 */
using Engine;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>The delivery game's order board: one picture per ordered good, ticked as each lies in the basket.</summary>
public class FoodDeliveryItemsPreview : Component
{
    public FoodDeliveryPreviewItem[] _items = [];

    public void SetVisible(bool isVisible)
    {
        if (SceneObject.ActiveSelf != isVisible)
        {
            SceneObject.SetActive(isVisible);
        }
    }

    public void SyncAppearance(IReadOnlyList<string> guids)
    {
        for (var i = 0; i < _items.Length; i++)
        {
            var slot = _items[i];
            // Hides spare slots and guids without a template: with four slots and two goods, slots
            // 2 and 3 are hidden.
            if (i >= guids.Count || PDUtils.GetPrefab(guids[i], true) is not { } template)
            {
                slot.SetVisible(false);
                continue;
            }

            slot.SetVisible(true);
            // Init builds the template to read its picture, so a slot that already shows this guid
            // skips that work.
            if (slot.GetPDPrefabGuid() != guids[i])
            {
                slot.Init(template, guids[i]);
            }
        }
    }

    public void MarkFoundItems(ISet<string> found)
    {
        foreach (var slot in _items)
        {
            slot.ShowDoneIndicator(found.Contains(slot.GetPDPrefabGuid()));
        }
    }
}
