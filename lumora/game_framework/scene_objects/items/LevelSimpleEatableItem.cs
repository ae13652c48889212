using Trov.Behaviours;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>A level item that is food: it brings its eating behaviour with it.</summary>
public class LevelSimpleEatableItem : LevelItem
{
    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetComponent<LevelEatableItemHandler>() is null)
        {
            SceneObject.AddComponent<LevelEatableItemHandler>();
        }
    }
}
