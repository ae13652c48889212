/*
 * Builds a rigged seesaw with a seat at each end, and stands two people beside it. Build makes one
 * rig player and gives it to both calls of Seat, where each seat's anchor follows a bone of that
 * rig; the player therefore has to exist before the seats. The two seats then go to the
 * LevelSeesaw component, which links them to the plank's animation.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Sorting;

namespace Lumora.Content.Places.Playground;

/// <summary>
/// The playground's far right end, past the magic corner: a seesaw that tips towards a lone rider, levels out with one
/// on each seat and swings while they swing happily, and two friends standing by it.
/// </summary>
public static class PlaygroundSeesaw
{
    /// <summary>
    /// The seesaw, its riders and the scene's right edge are all reckoned from here or from WIDTH,
    /// so a wider magic corner pushes the seesaw and its riders along.
    /// </summary>
    public const float START = PlaygroundMagicCorner.END + 0.8f;
    public const float SEESAW_X = START + 3f;
    /// <summary>
    /// PlaygroundScene adds this to its right extension: 53 + 7 + 1 = 61 units past the tripod's
    /// stretch.
    /// </summary>
    public const float WIDTH = 7f;
    public const float SEAT_WIDTH = 1.2f;
    public const string NAME = "Playground Seesaw";
    public const string RIG = "Skeletons/Seesaw/Seesaw";
    public const string SEESAW_GUID = "21ba3ab0-e776-4b62-97ce-7b45c8b7c922";
    public const string LEFT_SEAT_GUID = "15553341-960c-47fb-a6a9-90ed87f113bc";
    public const string RIGHT_SEAT_GUID = "4c879c2f-7527-4510-97e3-3e43674a77a1";

    /// <summary>
    /// With the seesaw at START + 3, Ivo stands 2.6 to its left and Zara 2.8 to its right.
    /// </summary>
    public static readonly (string Name, string Guid, int Id, float X)[] Riders =
    [
        ("Ivo", "1ba14335-7636-4d47-90e0-a61bc0f6aadc", 2014, START + 0.4f),
        ("Zara", "4259393b-7200-414f-a316-03f21fa1bca4", 2015, START + 5.8f),
    ];

    public static void Build(float groundTop)
    {
        var seesaw = new SceneObject(NAME);
        seesaw.Transform.Position = new Vector3(SEESAW_X, groundTop, 0f);
        seesaw.AddComponent<TrovSortingGroup>().SortingOrder = 0;
        seesaw.AddComponent<LevelEntity>();
        seesaw.AddComponent<PDSceneObject>().SetSceneGuid(SEESAW_GUID);
        var player = seesaw.AddComponent<RigPlayer>();
        player.InitialAnimation = LevelSeesaw.LEVEL;
        player.Data = Resources.Load<RigData>(RIG);
        seesaw.AddComponent<RigMeshView>().SortingOrder = 1;
        var rocker = seesaw.AddComponent<LevelSeesaw>();
        rocker._soundPlayer = seesaw.AddComponent<GameSoundPlayer>();
        rocker._leftSeesawSit = Seat(seesaw, player, "Left", LEFT_SEAT_GUID);
        rocker._rightSeesawSit = Seat(seesaw, player, "Right", RIGHT_SEAT_GUID);

        foreach (var (name, guid, id, x) in Riders)
        {
            PlacePeople.Person(name, guid, id, new Vector2(x, groundTop));
        }
    }

    // A seat rides on its end of the plank, turning with it, so whoever sits there goes up and down.
    private static LevelSeesawSit Seat(SceneObject seesaw, RigPlayer player, string side, string guid)
    {
        var anchor = new SceneObject($"{NAME} {side} Seat Anchor", seesaw.Transform);
        var follow = anchor.AddComponent<BoneFollow>();
        follow.Player = player;
        // Gives Left_Seat or Right_Seat. The side has to match the rig's bone names letter for
        // letter, though it also serves in the object names.
        follow.BoneName = side + "_Seat";
        follow.FollowRotation = true;
        var area = PlaceFurniture.Area<LevelSitArea>($"{NAME} {side} Seat", anchor, guid, new Vector2(0f, PlaceSeesaw.SEAT_ABOVE_PLANK), new Vector2(SEAT_WIDTH, 0.4f));
        area.SceneObject.AddComponent<LevelCASeesawCharacterSitAreaHandler>();
        area.SceneObject.AddComponent<LevelCASeesawToddlerSitAreaHandler>();
        // The sit component lives on the anchor that follows the bone and points to the area below
        // it, which holds the two sit handlers.
        var sit = anchor.AddComponent<LevelSeesawSit>();
        sit._sitArea = area;
        return sit;
    }
}
