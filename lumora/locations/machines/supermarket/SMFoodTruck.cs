/*
 * Runs on events from start to end. OnCreate holds the gate and its buttons back and subscribes to
 * the level's post-init and to the pick-ups of the live drop areas. Post-init fills the empty
 * spots through TryFill, outside multiplayer only. Each later pick-up checks whether any spot
 * still has a child; when none has, DriveAway moves the truck, and the end of that move opens the
 * way to the gate and destroys the truck's object. The spots' child counts are the only record of
 * what is still loaded.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// The supermarket's delivery truck at the loading bay: each empty cargo spot gets a closed box of five random goods at
/// level start; when the last box is lifted off, the truck drives away and the electric gate with its buttons works.
/// </summary>
public class SMFoodTruck : Component
{
    public const int GOODS_PER_BOX = 5;
    public const float DRIVE_DISTANCE = 10f;
    public const float DRIVE_SECONDS = 2f;
    public const string DRIVING_AWAY_SOUND = "Truck_Driving_Away";

    public SceneObject? _electricGateButtonsParent;
    public LevelElectricGate? _electricGate;
    public LevelDropArea[] _dropAreas = [];
    public PDPrefabReference _boxPrefab = new();
    public PDPrefabReference[] _itemsBank = [];

    /// <summary>
    /// Raised once the move is over, after the gate is enabled and before the truck's object is
    /// destroyed, so listeners run while the truck still exists.
    /// </summary>
    public event Action? OnDriveAwayAction;

    public void DriveAway()
    {
        SoundManager.Instance?.Play(DRIVING_AWAY_SOUND, 1f, 1f, 0);
        // The target is worked out once, at the call: a truck at x = 4 heads for x = 14.
        // Everything that depends on the truck being gone waits in OnDone.
        Tweens.Move(Transform, Transform.Position + new Vector3(DRIVE_DISTANCE, 0f, 0f), DRIVE_SECONDS).WithEase(Ease.InExpo).OnDone(() =>
        {
            _electricGateButtonsParent?.SetActive(true);
            if (_electricGate.IsAlive())
            {
                _electricGate!.Enabled = true;
            }

            OnDriveAwayAction?.Invoke();
            TrovUtils.DestroyGeneric(SceneObject);
        });
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        foreach (var area in _dropAreas.Where(a => a.IsAlive()))
        {
            area.OnItemPickUpAction += OnItemPickUp;
        }

        _electricGateButtonsParent?.SetActive(false);
        if (_electricGate.IsAlive())
        {
            _electricGate!.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        foreach (var area in _dropAreas.Where(a => a.IsAlive()))
        {
            area.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    private void OnLevelPostInit()
    {
        // Only the filling is skipped in multiplayer; the pick-up handlers from OnCreate stay in
        // force.
        if (MPManager.IsMultiplayerGame)
        {
            return;
        }

        if (_itemsBank.Length == 0)
        {
            Log.Error("_itemsBank == 0!", this);
            return;
        }

        // A spot that already has a child keeps it and gets no new box.
        foreach (var spot in _dropAreas.Where(a => a.IsAlive() && a.Transform.ChildCount == 0))
        {
            if (!TryFill(spot))
            {
                return;
            }
        }
    }

    // False stops the filling of the remaining spots.
    private bool TryFill(LevelDropArea spot)
    {
        var at = spot.Transform.Position;
        if (_boxPrefab.Spawn(new Vector2(at.X, at.Y)) is not { } spawned)
        {
            return false;
        }

        if (spawned.GetComponent<PDPrefabPack>() is not { } pack)
        {
            Log.Error("No PDPrefabPack Found!", this);
            return false;
        }

        if (pack.ChildPrefabs.Count == 0)
        {
            Log.Error("pack.ChildPrefabs.Count == 0!", this);
            return false;
        }

        // The prefab spawns as a pack, and the box is the first of its children with a LevelBox.
        // Unlike the failures above, a missing box gives up this spot only.
        if (pack.ChildPrefabs.Select(p => p.GetComponent<LevelBox>()).FirstOrDefault(b => b is not null) is not { } box)
        {
            Log.Error("No LevelBox found!", this);
            return true;
        }

        // Parenting the box is what makes the spot count as loaded in OnItemPickUp.
        box.Transform.SetParent(spot.Transform, keepWorldPose: true);
        box.Open(true);
        var container = box.SceneObject.GetComponentsInChildren<LevelContainerArea>(true).FirstOrDefault();
        if (container is not null)
        {
            var p = container.Transform.Position;
            for (var j = 0; j < GOODS_PER_BOX; j++)
            {
                // Spreads the goods around the container's middle: j = 0 to 4 gives offsets 0, 1,
                // -2, 0 and -1.
                var d = j % 3 * (j % 2 == 0 ? -1f : 1f);
                var good = _itemsBank[TrovUtils.GetRandomNumberInRange(0, _itemsBank.Length)].Spawn(new Vector2(p.X + d, p.Y));
                // A good that fails to spawn is skipped and not drawn again, so a box can hold
                // fewer than five.
                if (good is null)
                {
                    continue;
                }

                good.Transform.SetParent(container.Transform, keepWorldPose: true);
                if (good.GetComponent<LevelItem>() is { } item)
                {
                    item.Transform.Position = new Vector3(container.GetXPositionOnDropArea(p.X + d, item, p.Y), p.Y, 0f);
                    item.AssignCurrentDropAreaifExists();
                }
            }
        }

        box.Close(true);
        box.GetComponent<LevelItem>()?.AssignCurrentDropAreaifExists();
        return true;
    }

    private void OnItemPickUp(LevelItem item)
    {
        // One child on any live spot keeps the truck waiting: with three spots and two of them
        // emptied, it stays.
        if (_dropAreas.Any(a => a.IsAlive() && a.Transform.ChildCount > 0))
        {
            return;
        }

        foreach (var area in _dropAreas.Where(a => a.IsAlive()))
        {
            area.Enabled = false;
        }

        DriveAway();
    }
}
