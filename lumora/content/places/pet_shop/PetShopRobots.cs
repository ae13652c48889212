/*
 * Stands the robot pets in a row near the end of the pets' stretch, each with the components for
 * its own kind. Build goes through the Robots table: Robot makes the shared body, with skeleton,
 * picture, press box and id, and the switch then adds the pet and its animation handler by table
 * index. All bodies load the same skeleton, so if it is missing, Build logs an error per robot and
 * makes none.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.PetShop;

/// <summary>The pet shop's robot pets at its far end: a bird, a cat, a dog that can be switched off, a rabbit and a robot, each with its own tricks.</summary>
public static class PetShopRobots
{
    /// <summary>
    /// The first robot's x; the others follow at SPACING, at 58.6, 60.2, 61.8 and 63.4.
    /// </summary>
    public const float FIRST_X = 57f;
    public const float SPACING = 1.6f;
    public const string TECH_DOG_NAME = "Robot Dog";
    private const float SCALE = 0.55f;
    private const int SORTING_ORDER = 30;

    /// <summary>
    /// The order matters: Build picks components by index, so moving an entry gives its name and id
    /// to another kind of robot. A new entry at the end would fall into the default case and become
    /// a LevelTechRobot.
    /// </summary>
    public static readonly (string Name, string Guid)[] Robots =
    [
        ("Robot Bird", "37cfd968-dc4e-4910-8d0d-12da4726c7c1"),
        ("Robot Cat", "ce619bd9-3e5e-4390-b4ce-d235ce8745a6"),
        (TECH_DOG_NAME, "9d38d467-f9ac-4f0b-bb32-e046e4c9a4d0"),
        ("Robot Rabbit", "6cd3359c-39a4-4c3d-a2b9-834d623444c0"),
        ("Robot", "68bc8251-6c0d-4ff0-9e7a-2950b24bdb29"),
    ];

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        for (var i = 0; i < Robots.Length; i++)
        {
            var (name, guid) = Robots[i];
            if (Robot(name, guid, new Vector2(FIRST_X + i * SPACING, groundTop)) is not { } obj)
            {
                // The x comes from the index, so a skipped robot leaves its place empty and the
                // rest don't move up.
                continue;
            }

            // Added before the switch because the cat, dog and robot cases store it in their
            // handlers.
            var sound = obj.AddComponent<GameSoundPlayer>();
            switch (i)
            {
                case 0:
                    obj.AddComponent<LevelTechBird>();
                    obj.AddComponent<LevelCATechBirdHandler>();
                    break;
                case 1:
                    obj.AddComponent<LevelTechCat>();
                    obj.AddComponent<LevelCATechCatHandler>()!._soundPlayer = sound;
                    break;
                case 2:
                    // The dog component is kept because its handler needs a reference to it as
                    // well as to the sound player.
                    var dog = obj.AddComponent<LevelTechDog>()!;
                    var handler = obj.AddComponent<LevelCATechDogHandler>()!;
                    handler._soundPlayer = sound;
                    handler._techDog = dog;
                    break;
                case 3:
                    obj.AddComponent<LevelTechRabbit>();
                    obj.AddComponent<LevelCATechRabbitHandler>();
                    break;
                default:
                    obj.AddComponent<LevelTechRobot>();
                    obj.AddComponent<LevelCATechRobotHandler>()!._soundPlayer = sound;
                    break;
            }

            obj.AddComponent<LevelSupportCAItemHandler>();
            // The lookup waits until Dress is called, and does nothing if no LevelAnimal is found.
            // obj is new in each pass of the loop, so each callback keeps its own robot.
            obj.AddComponent<BeingDresser>().Dress = () => obj.GetComponent<LevelAnimal>()?.PlayStandingIdle();
        }
    }

    /// <summary>
    /// Returns null when the skeleton can't be loaded, before any object is made, so nothing half
    /// built is left behind.
    /// </summary>
    private static SceneObject? Robot(string name, string guid, Vector2 position)
    {
        if (Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(SpineType.Other)) is not { } data)
        {
            Log.Error($"PetShopRobots: no skeleton for robot[{name}]");
            return null;
        }

        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        var player = obj.AddComponent<RigPlayer>()!;
        player.InitialAnimation = LevelTechPetBase.STANDING_IDLE;
        player.Data = data;
        obj.AddComponent<RigMeshView>()!.SortingOrder = SORTING_ORDER;
        // As tall as the robot is drawn, so a press anywhere on it finds it.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.6f, height = 3.9f, offset = new Vector2(0f, 1.95f) };
        // The offset above is half the box's height, which puts its lower edge at the robot's
        // feet. Sizes there are in the robot's own space, before SCALE: 3.9 high comes to about
        // 2.15.
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj;
    }
}
