using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Skiv;

/// <summary>
/// In a place that receives skill gifts: when the menu has handed it a claimed item gift, it spawns the gift box
/// (which opens into the gift), sends the drone with it, records the claim and goes, so a second visit brings nothing.
/// A first gift of a skill's day 0 comes with the starter kit.
/// </summary>
public sealed class LevelSkivGiftManager : Component
{
    public const string GIFT_BOX_NAME_PREFIX = "Gift_Box_SE1";
    public const float DRONE_START_Y = 4.12f;
    public const float FALL_IN_HEIGHT = 3f;

    private static readonly RunLocal<Pending> s_pending = new(static () => new Pending());

    public LevelDropArea? _dropArea;
    public PDPrefabReference? _droneReference;
    public PDPrefabReference? _starterKitReference;

    /// <summary>Template guid of the item to deliver; null when nothing is pending.</summary>
    public static string? GiftGuid
    {
        get => s_pending.Value.GiftGuid;
        set => s_pending.Value.GiftGuid = value;
    }

    /// <summary>The day of the claimed pair; -1 when none.</summary>
    public static int GiftId
    {
        get => s_pending.Value.GiftId;
        set => s_pending.Value.GiftId = value;
    }

    /// <summary>The skill of the claimed pair; <see cref="Skiv.SkillType.None"/>: nothing pending.</summary>
    public static SkillType SkillType
    {
        get => s_pending.Value.SkillType;
        set => s_pending.Value.SkillType = value;
    }

    /// <summary>Template guid of the gift box the drone carries.</summary>
    public static string? giftPrefabGuid
    {
        get => s_pending.Value.GiftPrefabGuid;
        set => s_pending.Value.GiftPrefabGuid = value;
    }

    /// <summary>The box spawned by the last delivery, for what follows it (and for tests).</summary>
    public LevelItem? LastSpawnedBox { get; private set; }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    public void OnLevelPostInit()
    {
        if (SkillType == SkillType.None)
        {
            return;
        }

        if (SkivUtils.IsStarteKitNeeded(SkillType))
        {
            SpawnStarterKit();
            SkivUtils.SetStarterKitGiven(SkillType);
        }

        EnsureNoGiftsInAir();
        if (string.IsNullOrEmpty(GiftGuid) || string.IsNullOrEmpty(giftPrefabGuid))
        {
            return;
        }

        var delivered = SpawnGift();
        GiftGuid = null;

        // The claim counts once its box is here and on its way; otherwise it stays claimable in the menu.
        if (delivered && GiftId >= 0)
        {
            SkivUtils.SetGiftClaimed(SkillType, GiftId);
        }

        SkillType = SkillType.None;
        GiftId = -1;
        Objects.Destroy(SceneObject);
    }

    public void SpawnStarterKit()
    {
        var kit = _starterKitReference is { } reference && reference.IsValid() ? PDUtils.Spawn(reference.prefabGuid, Vector2.Zero, null, SceneObject.Scene, multiplayerGuid: true) : null;
        if (kit is null)
        {
            Log.Error("Can't spawn Starter Kit", this);
            return;
        }

        kit.Transform.Position = DropPosition(kit.GetComponent<LevelItem>());
        LevelUtils.CallSpawnDuringGameplay(kit.SceneObject);
    }

    /// <summary>Boxes left hanging from an earlier visit fall to the floor.</summary>
    public static void EnsureNoGiftsInAir()
    {
        foreach (var item in LevelItem.LevelItemListIncludeInactive.ToList())
        {
            if (item.IsAlive() && item.SceneObject.Name.StartsWith(GIFT_BOX_NAME_PREFIX, StringComparison.Ordinal) && item.Transform.Parent is null)
            {
                item.IsMoving = true;
                item.PerformBasicDrop(false, true);
            }
        }
    }

    /// <summary>Spawns the box that opens into the gift and sends it in; true once the box is in the place and on its way.</summary>
    public bool SpawnGift()
    {
        var box = PDUtils.Spawn(giftPrefabGuid, Vector2.Zero, null, SceneObject.Scene, multiplayerGuid: true);
        if (box is null)
        {
            Log.Error("Can't spawn Gift", this);
            return false;
        }

        if (box.GetComponent<LevelTransformableCustomItemHandler>() is { } opener)
        {
            opener.SetPrefabReference(new PDPrefabReference { prefabGuid = GiftGuid ?? string.Empty });
        }
        else
        {
            Log.Error("LevelTransformableCustomItemHandler wasn't found on Gift", this);
        }

        LevelUtils.CallSpawnDuringGameplay(box.SceneObject);
        if (box.GetComponent<LevelItem>() is not { } item)
        {
            Log.Error("LevelItem wasn't found on Gift", this);
            return true;
        }

        LastSpawnedBox = item;
        return SpawnDrone(item);
    }

    /// <summary>
    /// Sends the drone with the box from the right edge of the view. Without a drone (none named, none spawned, or one
    /// that cannot carry) the box falls in at the drop area instead, so the gift still arrives.
    /// </summary>
    public bool SpawnDrone(LevelItem levelItem)
    {
        if (_droneReference is { } reference && reference.IsValid())
        {
            if (PDUtils.Spawn(reference.prefabGuid, Vector2.Zero, null, SceneObject.Scene, multiplayerGuid: true) is not { } drone)
            {
                Log.Error("Can't spawn Drone", this);
            }
            else
            {
                var droneObject = drone.SceneObject;
                if (Trov.DeliverySystem.DeliverySystemDrone.PlaceSpawned(drone, DRONE_START_Y) is { } carrier)
                {
                    carrier.BringPackage(levelItem);
                    droneObject.AddComponent<SkivGiftDroneSaveDrop>();
                    return true;
                }

                Log.Error("DeliverySystemDrone wasn't found on drone", this);
                Objects.Destroy(droneObject);
            }
        }

        levelItem.Transform.Position = DropPosition(levelItem) + new Vector3(0f, FALL_IN_HEIGHT, 0f);
        levelItem.IsMoving = true;
        levelItem.PerformBasicDrop(false, true);
        return true;
    }

    private Vector3 DropPosition(LevelItem? item)
    {
        if (_dropArea is not { } area)
        {
            return Transform.Position;
        }

        var point = item is not null ? area.GetRandomPositionForItem(item) : new Vector2(area.Transform.Position.X, area.Transform.Position.Y);
        return new Vector3(point.X, point.Y, 0f);
    }

    private sealed class Pending
    {
        public string? GiftGuid { get; set; }

        public int GiftId { get; set; } = -1;

        public SkillType SkillType { get; set; }

        public string? GiftPrefabGuid { get; set; }
    }
}
