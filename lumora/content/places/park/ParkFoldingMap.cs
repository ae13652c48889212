using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A folded map of the park lying by the gate: a tap while it lies still opens its pages out (the pond, the lawn and a
/// red dot for where the child stands), another folds it up again. It can be carried about, and stays as it was left.
/// </summary>
public static class ParkFoldingMap
{
    public const string NAME = "Park Map";
    public const string GUID = "4c7e2a91-5d3b-4f68-9a1e-0b6d8c2f7e53";
    public const string SKELETON = "Skeletons/FoldingMap/FoldingMap";
    public const string FOLDED = "Folded";
    public const string UNFOLDED = "Unfolded";
    public const float X = -16.3f;
    public const float SCALE = 1.1f;

    public static readonly string[] Idles = [FOLDED, UNFOLDED];

    private const int ORDER = 5;

    public static LevelToggleableMap Build(float groundTop)
    {
        var obj = new SceneObject(NAME);
        obj.Transform.Position = new Vector3(X, groundTop, 0f);
        obj.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(GUID);
        // The first pose is taken when the data is set, so it is named first.
        var player = obj.AddComponent<RigPlayer>();
        player.InitialAnimation = FOLDED;
        player.Data = Resources.Load<RigData>(SKELETON);
        obj.AddComponent<RigMeshView>().SortingOrder = ORDER;

        // Folded it is one page wide; the finger still finds it anywhere over the opened pages' middle.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 1.1f, offset = new Vector2(0f, 0.55f) };
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var map = obj.AddComponent<LevelToggleableMap>();
        map._skeletonAnimation = player;
        map._idleAnimationsNames.AddRange(Idles);
        map._transitionAnimationsNames.AddRange(["Fold", "Unfold"]);
        map._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        map._soundName = GameSounds.BOX_CLOSE;
        map._alternativeSoundName = GameSounds.BOX_OPEN;
        return map;
    }
}
