using Engine;
using Trov.Level;

namespace Game.Level;

/// <summary>Keeps a transforming thing from answering taps until something in the place unlocks it.</summary>
public class LevelClickEnablerTransformableItemHandler : Component
{
    public LevelTransformableObjectHandlerBase? _transformableObject;
    public bool _isUnlocked;

    /// <summary>Bound in the scene to what unlocks (or locks) it.</summary>
    public void SetState(bool isUnlocked) => _isUnlocked = isUnlocked;

    public bool CanBeClicked() => _isUnlocked;

    protected override void OnCreate()
    {
        if (_transformableObject.IsAlive())
        {
            _transformableObject.CanClickAction += CanBeClicked;
        }
    }

    protected override void OnDestroy()
    {
        if (_transformableObject.IsAlive())
        {
            _transformableObject.CanClickAction -= CanBeClicked;
        }
    }
}
