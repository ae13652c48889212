using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The room's rabbit: it hops along the floor under the finger, hangs when lifted, and twitches an ear or its tail
/// while it stands. It wears nothing, so it is a plain skeleton rather than a dressed avatar.
/// </summary>
public static class RoomRabbit
{
    public const string NAME = "Rabbit";
    public const string GUID = "5f7a9c1e-3b5d-4f7a-8c2e-6a8c0e2f4b57";
    public const float X = -6f;

    /// <summary>
    /// How far towards the player it stands on the floor: in front of the row where the others stand and things arrive
    /// through the door, so that a finger on them never finds it.
    /// </summary>
    public const float IN_FRONT = 1f;
    public const float SCALE = 0.8f;

    private const int SORTING_ORDER = 30;

    // In the rabbit's own units: its body and head, ears left out so that a finger on an ear does not lift it.
    private static readonly Vector2 s_touchSize = new(1.3f, 1.1f);

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        if (Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(SpineType.Rabbit)) is not { } data)
        {
            Log.Error("RoomRabbit: no rabbit skeleton");
            return;
        }

        var obj = new SceneObject(NAME);
        obj.Transform.Position = new Vector3(X, groundTop - IN_FRONT, 0f);
        obj.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        var player = obj.AddComponent<RigPlayer>()!;
        player.InitialAnimation = LevelAnimalAnimations.General_Standing_Idle;
        player.Data = data;
        obj.AddComponent<RigMeshView>()!.SortingOrder = SORTING_ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel
        {
            type = CShapeModel.Type.Box,
            width = s_touchSize.X,
            height = s_touchSize.Y,
            offset = new Vector2(0f, s_touchSize.Y / 2f),
        };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(GUID);
        var rabbit = obj.AddComponent<LevelRabbit>()!;
        obj.AddComponent<BeingDresser>().Dress = rabbit.PlayStandingIdle;
    }
}
