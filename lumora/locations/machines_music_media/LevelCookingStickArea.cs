using Engine.Tweening;
using Trov.Level;

namespace Game.Level;

/// <summary>The tip of a cooking stick: it takes one marshmallow or sausage and lines it up with the stick.</summary>
public class LevelCookingStickArea : LevelSingleItemDropArea
{
    public Engine.Transform? _parent;
    public LevelCookingStick? _stick;

    public LevelCookingStick? Stick => _stick;

    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelStickCookable;

    public override void OnItemBeginDrop(LevelItem levelItem)
    {
        base.OnItemBeginDrop(levelItem);
        var target = (_parent ?? Transform).EulerAnglesWorld.Z;
        var food = levelItem.Transform;
        Tweens.Value(levelItem.SceneObject, () => food.EulerAnglesWorld.Z, z => food.EulerAnglesWorld = new System.Numerics.Vector3(0f, 0f, z), target, 0.1f);
    }
}
