using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.ContextualAnimation;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// Two sign robots greet shoppers at the mall's empty left end: a tap opens a robot's menu of dances and waves. The blue one
/// takes fright at a costume's scare and wears its Halloween look until it greets again.
/// </summary>
public static class MallSignRobots
{
    public const string SKELETON = "Skeletons/Other/Other";
    public const string IDLE = "Standing_Idle";
    public const string POP_OUT = "Pop_Out";
    public const string SCARED = "Scared";
    public const string ROBOT_SKIN = "Sign_Robot";
    public const float FIRST_ROBOT_X = -29.4f;
    public const float SECOND_ROBOT_X = -26.2f;
    public const float SCALE = 0.55f;
    public const string FIRST_ROBOT_GUID = "8e4b2a61-0d7c-4f39-b5e2-91a6c3d0f7b4";
    public const string SECOND_ROBOT_GUID = "2c7f9d05-6a1e-4b83-8d40-e5b7a92c1f63";

    /// <summary>Builds both on the mall's floor at <paramref name="groundTop"/>.</summary>
    public static void Build(float groundTop)
    {
        Robot<LevelCASignRobotHandler>("Sign Robot", FIRST_ROBOT_GUID, new Vector2(FIRST_ROBOT_X, groundTop), changesLook: true);
        Robot<LevelCASignRobotHandler>("Sign Robot Friend", SECOND_ROBOT_GUID, new Vector2(SECOND_ROBOT_X, groundTop), changesLook: false);
    }

    /// <summary>
    /// A living sign standing at <paramref name="position"/> with the animations of <typeparamref name="THandler"/>; with
    /// <paramref name="changesLook"/> a scare turns it orange.
    /// </summary>
    public static LevelDynamicSignRobot Robot<THandler>(string name, string sceneGuid, Vector2 position, bool changesLook, string skin = ROBOT_SKIN)
        where THandler : LevelCAHandlerBase, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)Trov.Level.LevelItem.SortingOrderType.Default;
        var player = obj.AddComponent<RigPlayer>();
        player.InitialSkin = skin;
        player.InitialAnimation = IDLE;
        player.Data = Resources.Load<RigData>(SKELETON);
        obj.AddComponent<RigMeshView>();
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.4f, height = 4f, offset = new Vector2(0f, 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        var sound = obj.AddComponent<GameSoundPlayer>();

        var handler = obj.AddComponent<THandler>();
        if (changesLook)
        {
            var scare = obj.AddComponent<LevelAOScareRobotHandler>();
            scare._skeletonAnimation = player;
            scare._scaredAnimation = SCARED;
            if (handler is LevelCASignRobotHandler robotHandler)
            {
                robotHandler._robot = scare;
            }
        }

        var robot = obj.AddComponent<LevelDynamicSignRobot>();
        robot._skeletonAnimation = player;
        robot._idleAnimation = IDLE;
        robot._PopOutAnimationName = POP_OUT;
        robot._popOutClipName = Sound.GameSounds.ITEM_REVEAL;
        robot._soundPlayer = sound;
        if (obj.GetComponent<LevelAOScareRobotHandler>() is { } scareHandler)
        {
            scareHandler._robot = robot;
        }

        return robot;
    }
}
