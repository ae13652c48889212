using Engine;
using Engine.Input;
using Engine.Tweening;
using KelmCore;
using Lumora.Content.Sound;
using Trov.SceneObjects;

namespace Lumora.Content.Places.Park;

/// <summary>An egg hidden in the park: tapped, it is found and pops away; the eggs not found yet wait at their places on the next visit.</summary>
public sealed class ParkEgg : Component, IPointerClickReceiver, ILevelSpawnInRandomLocationTarget
{
    public const float POP_SECONDS = 0.3f;

    private LevelSpawnerInRandomLocations? _spawner;
    private int _index = -1;
    private bool _isFound;

    public bool IsFound => _isFound;

    public void Init(LevelSpawnerInRandomLocations spawner, int index)
    {
        _spawner = spawner;
        _index = index;
    }

    public void SetInteracted()
    {
        if (_isFound)
        {
            return;
        }

        _isFound = true;
        if (_spawner.IsAlive())
        {
            _spawner!.SetLocationInteracted(_index);
        }

        SoundManager.Instance?.Play(GameSounds.ITEM_REVEAL);
        Tweens.Scale(Transform, 0.01f, POP_SECONDS).WithEase(Ease.InBack).OnDone(() => Objects.Destroy(SceneObject));
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            SetInteracted();
        }
    }
}
