using Engine;
using Engine.Tweening;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Behaviours;

/// <summary>A fruit-bearing object a pot makes: its fruit lies on its area, and once taken the object may shrink away.</summary>
public sealed class LevelPlantFruitSpawner : Component
{
    public const float SHRINK_SECONDS = 0.3f;

    public bool _tweenAwayOnPickUp;
    public PDPrefabReference? _fruitPrefab;
    public LevelDropArea? _dropArea;

    public void SpawnFruit()
    {
        if (!_dropArea.IsAlive() || _fruitPrefab is null)
        {
            return;
        }

        var position = new System.Numerics.Vector2(_dropArea!.Transform.Position.X, _dropArea.Transform.Position.Y);
        if (_fruitPrefab.Spawn(position, _dropArea.Transform)?.GetComponent<LevelItem>() is { } fruit)
        {
            fruit.AssignCurrentDropAreaifExists();
        }
    }

    protected override void OnCreate()
    {
        if (_dropArea is not null)
        {
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    private void OnItemPickUp(LevelItem _)
    {
        if (!_tweenAwayOnPickUp)
        {
            return;
        }

        // No longer a spawn nor a saved object: it does not come back on the next visit.
        foreach (var component in new Component?[] { GetComponent<LevelSpawn>(), GetComponent<PDPrefab>(), GetComponent<PDSceneObject>() })
        {
            if (component.IsAlive())
            {
                Objects.Destroy(component!);
            }
        }

        Tweens.Scale(Transform, new System.Numerics.Vector3(0.01f), SHRINK_SECONDS).OnDone(() => TrovUtils.DestroyGeneric(SceneObject));
    }
}
