using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Lumora.Content.Places.Park;
using Trov;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// A door to another place. A tap goes through it; a toy that is a saved template (a ball, a star) dropped on it
/// goes through by itself: it is put into a bulk file for the level behind the door and appears there, beside that
/// level's door, when the player next enters it. A person let go on it goes through too: its record names the level
/// behind the door, and it stands beside that level's door when the level next starts. In shared play each player
/// walks through a door on its own: its taps are not shared.
/// </summary>
public sealed class PlaceDoor : StationaryInteractableItem, IPointerClickReceiver, Trov.Multiplayer.IMultiplayer_IgnoreInputEvents,
    Trov.Multiplayer.IMultiplayer_AvatarExit
{
    public const string BULK_KEY_PREFIX = "PlaceDoor_";
    public const float SHRINK_SECONDS = 0.3f;
    public const float POP_SECONDS = 0.3f;

    /// <summary>How far right of the door things that came through stand, and how far apart.</summary>
    public const float ARRIVAL_OFFSET = 1.6f;
    public const float ARRIVAL_SPACING = 1.3f;

    private const float WIDTH = 1.3f;
    private const float HEIGHT = 2.3f;
    private const int SORTING_ORDER = 0;

    /// <summary>The level behind the door.</summary>
    public string TargetScene { get; set; } = string.Empty;

    /// <summary>The bulk key of what goes through to the level behind the door.</summary>
    public string SendKey => BULK_KEY_PREFIX + TargetScene;

    /// <summary>The bulk key of what came through to this door's level.</summary>
    public string ArrivalKey => BULK_KEY_PREFIX + SceneObject.Scene.Name;

    /// <summary>A door standing on the ground at <paramref name="x"/>.</summary>
    public static PlaceDoor Create(float x, string targetScene)
    {
        var sprite = ContentArt.Sprite("place/door", 150, 250, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(150f, 250f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(118f, 226f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(38f, 10f), 10f, ContentArt.Lemon)),
        ]);
        var obj = new SceneObject("Door");
        obj.Transform.LocalPosition = new Vector3(x, ParkScene.GROUND_TOP + HEIGHT / 2f, 0f);
        using (Objects.BeginBuild())
        {
            var view = obj.AddComponent<SpriteView>()!;
            view.Sprite = sprite;
            view.SortingOrder = SORTING_ORDER;
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT };
            var door = obj.AddComponent<PlaceDoor>()!;
            door.TargetScene = targetScene;
            return door;
        }
    }

    /// <summary>Sends a toy dropped on a door of its level through that door; false when it lies on none or cannot go.</summary>
    public static bool TrySendThrough(PlaceItem toy)
    {
        foreach (var door in Objects.FindAll<PlaceDoor>())
        {
            if (door.SceneObject.Scene == toy.SceneObject.Scene && door.IsUnder(toy))
            {
                return door.Send(toy);
            }
        }

        return false;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging && !string.IsNullOrEmpty(TargetScene))
        {
            SceneSwitch.Load(TargetScene);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // What came through is spawned once the level has its saved state back, so it is not taken for an authored thing.
        Trov.Level.LevelManager.OnPostInitAction += ReceiveArrivals;
        Trov.Level.LevelItem.OnItemEndDragAction += OnItemEndDrag;
        Trov.Multiplayer.MPDataHelper_RemoveAvatar.Exits.Add(this);
    }

    protected override void OnDestroy()
    {
        Trov.Level.LevelManager.OnPostInitAction -= ReceiveArrivals;
        Trov.Level.LevelItem.OnItemEndDragAction -= OnItemEndDrag;
        Trov.Multiplayer.MPDataHelper_RemoveAvatar.Exits.Remove(this);
        base.OnDestroy();
    }

    // A person let go over this door takes it instead of landing in the level. Another player's drop replayed here
    // does not: that player's message takes the person away.
    private void OnItemEndDrag(Trov.Level.LevelItem item)
    {
        if (Trov.Multiplayer.MPUtils.IsInsideRemoteCall || string.IsNullOrEmpty(TargetScene) || item.SceneObject.Scene != SceneObject.Scene || !IsUnder(item))
        {
            return;
        }

        if (IsVisitor(item))
        {
            item.OverrideOnDropBehaviorAction += GoHome;
            return;
        }

        if (item is not Trov.Avatars.LevelCharacter person)
        {
            return;
        }

        person.OverrideOnDropBehaviorAction += TakeThrough;

        bool GoHome(Trov.Level.LevelItem dropped, PointerEvent e)
        {
            item.OverrideOnDropBehaviorAction -= GoHome;
            SendHome((Trov.Avatars.LevelSmallAvatarBase)item);
            return true;
        }

        bool TakeThrough(Trov.Level.LevelItem dropped, PointerEvent e)
        {
            person.OverrideOnDropBehaviorAction -= TakeThrough;
            return SendPerson(person);
        }
    }

    /// <summary>Spawns what came through to this level since the last visit and stands it on the ground beside the door.</summary>
    public void ReceiveArrivals()
    {
        ReceivePeople();
        if (!SeparatedPDManager.TrySpawnObjectsFromBulkData(ArrivalKey, out var arrived, shouldDeleteData: true, allowMultiplayerEvent: true))
        {
            return;
        }

        for (var i = 0; i < arrived.Count; i++)
        {
            var toy = arrived[i].Transform;
            var bottom = arrived[i].GetComponent<CShape>()?.cShapeModel is { } model ? TrovUtils.CalculateLocalBoundsFromCShapeModel(model).Min.Y : 0f;
            toy.Position = new Vector3(Transform.Position.X + ARRIVAL_OFFSET + i * ARRIVAL_SPACING, ParkScene.GROUND_TOP - bottom, toy.Position.Z);
            toy.LocalScale = Vector3.Zero;
            Tweens.Scale(toy, Vector3.One, POP_SECONDS).WithEase(Ease.OutBack);
        }
    }

    /// <summary>
    /// The level's people who went through a door to another level are not here (the level builds them anew each time);
    /// those whose records name this level but who are not in it came through a door: each is brought in on the ground
    /// beside this door. The level's first door does it, when it has several.
    /// </summary>
    private void ReceivePeople()
    {
        if (Objects.FindAll<PlaceDoor>().FirstOrDefault(d => d.SceneObject.Scene == SceneObject.Scene) != this)
        {
            return;
        }

        var sceneId = Trov.GameSceneManager.GetActiveSceneId();
        foreach (var left in Trov.Avatars.LevelCharacter.ListIncludeInactive.Where(c => c.IsAlive() && c.SceneObject.Scene == SceneObject.Scene && HasGoneElsewhere(c, sceneId)).ToList())
        {
            Trov.Avatars.LevelCharacter.ListIncludeInactive.Remove(left);
            Trov.Level.LevelUtils.DestroyLevelItem(left, shouldAddRestoreData: false);
        }

        var arriving = Trov.Behaviours.LevelAvatarData.GetAllData()
            .Where(r => r.gameSceneId == sceneId && !Trov.Avatars.LevelAvatars.ListIncludeInactive.Any(a => a.ID == r.characterId && Trov.Avatars.LevelAvatarExtensionMethods.IsAlive(a)))
            .Select(r => r.characterId)
            .ToList();
        for (var i = 0; i < arriving.Count; i++)
        {
            var at = new System.Numerics.Vector2(Transform.Position.X + ARRIVAL_OFFSET + i * ARRIVAL_SPACING, ParkScene.GROUND_TOP);
            if (Trov.Level.LevelUtils.SpawnAvatar(arriving[i], at, null, null, null, true, null, false) is { } avatar)
            {
                avatar.GetLevelItem().PerformBasicDrop(false, true);
            }
        }
    }

    // A person the level builds itself (not one from a template) whose record names another level.
    private static bool HasGoneElsewhere(Trov.Avatars.LevelCharacter person, string sceneId) =>
        person.GetPDPrefab() is null && Trov.Behaviours.LevelAvatarData.TryGetData(person.ID, out var record)
        && record is { gameSceneId.Length: > 0 } && record.gameSceneId != sceneId;

    /// <summary>
    /// The person's record, with what it holds, names the level behind the door; it leaves this one and shrinks into the
    /// door. The other players sharing the level see it go the same way, through their copy of this door.
    /// </summary>
    private bool SendPerson(Trov.Avatars.LevelCharacter person)
    {
        if (person.MyPDSceneObject is not { } identity)
        {
            return false;
        }

        person.GetSkinsManager()?.SaveData();
        var record = Trov.Behaviours.LevelAvatarData.SaveData(person, true, null);
        record.gameSceneId = TargetScene;
        record.Save();
        if (Trov.Multiplayer.MPManager.ShouldSendGameplayEvents() && !Trov.Multiplayer.MPUtils.IsInsideRemoteCall)
        {
            Trov.Multiplayer.MPDataHelper_RemoveAvatar.TrySendEvent(identity.SceneGuid, false, TargetScene);
        }

        TakeThrough(person);
        return true;
    }

    // One of the game's own toddlers or babies, visiting. Shared play keeps it: no message tells the others it left.
    private static bool IsVisitor(Trov.Level.LevelItem item) =>
        item is Trov.Avatars.LevelSmallAvatarBase being && Trov.Avatars.AvatarSpineDataManager.IsPremadeID(being.ID) && !Trov.Multiplayer.MPManager.IsMultiplayerGame;

    /// <summary>
    /// A visitor goes home: what it holds and the pieces it was dressed in here fall by the door at once, then it shrinks
    /// into the door and leaves the level. The level builds it again the next time it opens.
    /// </summary>
    private void SendHome(Trov.Avatars.LevelSmallAvatarBase visitor)
    {
        visitor.LetGoOfEverything();
        ShrinkInto(visitor.SceneObject, visitor, () =>
        {
            if (visitor.IsAlive())
            {
                visitor.DestroyAvatar(false);
            }
        });
    }

    /// <summary>Another player's person went through this door there: it goes through it here too.</summary>
    public bool Multiplayer_TryTakeAvatar(Trov.Avatars.ILevelAvatar avatar, string gameSceneId)
    {
        if (gameSceneId != TargetScene || avatar is not Trov.Avatars.LevelCharacter person || person.SceneObject.Scene != SceneObject.Scene)
        {
            return false;
        }

        TakeThrough(person);
        return true;
    }

    private void TakeThrough(Trov.Avatars.LevelCharacter person)
    {
        Trov.Avatars.LevelCharacter.ListIncludeInactive.Remove(person);
        ShrinkInto(person.SceneObject, null, () => Trov.Level.LevelUtils.DestroyLevelItem(person, shouldAddRestoreData: false));
    }

    // Out of the level's saved state at once (marked destroyed, its own part stilled), then into the door, shrinking,
    // and gone.
    private void ShrinkInto(SceneObject obj, Component? stilled, Action gone)
    {
        obj.Tag = TrovConstants.Tags.DESTROYED;
        if (stilled is not null)
        {
            stilled.Enabled = false;
        }

        Tweens.Cancel(obj);
        Tweens.Move(obj.Transform, Transform.Position with { Z = obj.Transform.Position.Z }, SHRINK_SECONDS).WithEase(Ease.InBack);
        Tweens.Scale(obj.Transform, Vector3.Zero, SHRINK_SECONDS).WithEase(Ease.InBack).OnDone(gone);
    }

    private bool IsUnder(Trov.Level.LevelItem toy)
    {
        var door = MyCShape;
        var shape = toy.MyCShape;
        if (door is null || shape is null)
        {
            return false;
        }

        door.UpdateTransformDataIfNeeded(false);
        shape.UpdateTransformDataIfNeeded(false);
        var at = new Vector2(toy.Transform.Position.X, toy.Transform.Position.Y);

        // A toy goes by its base; a person or a toddler, taller than the door's step, by the middle of its body.
        if (toy is Trov.Avatars.ILevelAvatar && shape.cShapeModel is { } model)
        {
            at.Y += TrovUtils.CalculateLocalBoundsFromCShapeModel(model).Center.Y * toy.Transform.LocalScale.Y;
        }

        return door.IsPointInsideShape(at);
    }

    /// <summary>
    /// The toy goes into the bulk file at once and leaves the level's saved state (its root is marked destroyed), then
    /// shrinks into the door and is gone.
    /// </summary>
    private bool Send(PlaceItem toy)
    {
        if (toy.GetComponent<PDPrefab>() is not { } prefab)
        {
            return false;
        }

        if (SeparatedPDManager.AddToBulkData(SendKey, prefab) is null)
        {
            TrovUtils.LogErrorWithInfo($"PlaceDoor: the toy could not go through to scene[{TargetScene}]", toy);
            return false;
        }

        var obj = toy.SceneObject;
        obj.Transform.SetParent(null);
        ShrinkInto(obj, toy, () => Objects.Destroy(obj));
        return true;
    }
}
