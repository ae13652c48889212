/*
 * Plugs a label test into an unlockable object: OnCreate hands it PerformLabelsTest as its custom
 * unlock test and subscribes OnItemEndDrop to its consumed-item event. The test compares the first
 * item of slot i with _labels[i], so the order of _labels has to follow the order of the object's
 * slots. The drop handler only plays a sound and has no say in the unlocking.
 */
using Engine;
using KelmCore;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>An unlockable object's extra test: each slot wants a thing of its own label; a right thing in its slot is rewarded with a sound.</summary>
public class LevelLabelConditionsUnlockableObjectHandler : Component
{
    public const string DEFAULT_SOUND = "Prize_Effect";

    public LevelUnlockableObject? unlockableObject;
    public string[] _labels = [];
    public bool _allowForgivingTest;
    public string _soundName = DEFAULT_SOUND;

    public static bool CheckItemLabel(LevelItem? item, string? label) =>
        item.IsAlive() && item!.GetComponent<ILevelLabelHandler>() is { } handler && handler.PerformLabelTest(label);

    public bool CheckItemLabel(LevelItem? item, int index) => index >= 0 && index < _labels.Length && CheckItemLabel(item, _labels[index]);

    /// <summary>Every labelled slot holds a thing of its label; forgiving, one thing of the first label anywhere below is enough.</summary>
    public bool PerformLabelsTest()
    {
        if (!unlockableObject.IsAlive())
        {
            return false;
        }

        for (var i = 0; i < _labels.Length; i++)
        {
            // A blank label leaves its slot free, so with no labels, or only blank ones, the loop
            // runs through and the test passes.
            if (string.IsNullOrEmpty(_labels[i]))
            {
                continue;
            }

            // The first label that is not blank decides alone: with "", "a", "b", one active item
            // labelled "a" anywhere below passes, and "b" is not looked at.
            if (_allowForgivingTest)
            {
                var label = _labels[i];
                return unlockableObject!.SceneObject.GetComponentsInChildren<LevelItem>().Any(item => item.IsActiveAndEnabled && CheckItemLabel(item, label));
            }

            if (!CheckItemLabel(unlockableObject!.GetFirstChildItemFromConsumerArea(i), i))
            {
                return false;
            }
        }

        return true;
    }

    public void OnItemEndDrop(LevelItem item)
    {
        if (!unlockableObject.IsAlive())
        {
            return;
        }

        // The label is looked up by the slot entered, so an item that belongs in slot 1 stays
        // silent when dropped in slot 0.
        var index = unlockableObject!.IndexOfSlotEntered(item);
        if (index >= 0 && index < _labels.Length && CheckItemLabel(item, index) && !string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName);
        }
    }

    protected override void OnCreate()
    {
        if (!unlockableObject.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("unlockableObject is null!", this);
            return;
        }

        unlockableObject!.PerformCustomUnlockTestAction = PerformLabelsTest;
        unlockableObject.OnItemConsumedAction += OnItemEndDrop;
    }

    protected override void OnDestroy()
    {
        if (unlockableObject.IsAlive())
        {
            unlockableObject!.OnItemConsumedAction -= OnItemEndDrop;
        }
    }
}
