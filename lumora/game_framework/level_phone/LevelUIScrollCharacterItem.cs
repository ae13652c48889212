using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using KelmCore;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.Multiplayer;

namespace Trov.LevelPhone;

/// <summary>
/// A contact thumbnail's link with the level: pulling the contact sideways out of the phone brings its character under
/// the finger and hands it the drag; a tap brings the character in when it is not here and sends it away when it is.
/// Vertical drags are the contacts page's, which pages through the list.
/// </summary>
public class LevelUIScrollCharacterItem : GameUIElement, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IPointerClickReceiver
{
    public const string PULL_SOUND = "Avatar_Pulling";
    public const string CLICK_SOUND = "Button_Click_1";

    private ContactsPage? _pageParent;
    private ContactsThumb? _thumb;

    /// <summary>A contact was pulled out and its character follows the finger.</summary>
    public static event Action? OnCharacterSpawnOnDragAction;

    /// <summary>A contact's character came into the level or left it through a contact.</summary>
    public static event Action? OnSyncAvatarPhoneStateAction;

    /// <summary>A character is about to be taken out of the level by a tap; the identifier.</summary>
    public static event Action<int>? OnCharacterPreConsumedAction;

    /// <summary>Whether the contact's character may simply come here: in shared play not one standing in another player's level, which is moved instead.</summary>
    public bool Multiplayer_CanSpawnAvatar() => _thumb is null || !MPUtils.IsAvatarInDifferentLevel(_thumb.ID);

    public void OnBeginDrag(PointerEvent e)
    {
        if (MathF.Abs(e.Delta.X) <= MathF.Abs(e.Delta.Y))
        {
            _pageParent?.OnBeginDrag(e);
            return;
        }

        if ((MPManager.IsMultiplayerGame && !Multiplayer_CanSpawnAvatar()) || _thumb is null || Camera.Main is not { } camera)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(e.Position);
        var p = new Vector2(world.X, world.Y);
        var character = FindAvatar(_thumb.ID);
        if (character is not null)
        {
            if (!character.SceneObject.ActiveSelf)
            {
                character.SceneObject.SetActive(true);
            }

            character.Transform.Position = new Vector3(p, character.Transform.Position.Z);
        }
        else
        {
            character = LevelUtils.SpawnAvatar(_thumb.ID, p, null, null, null, true, null, false)?.GetLevelItem();
            if (character is null)
            {
                TrovUtils.LogErrorWithInfo($"No character brought in for id[{_thumb.ID}]", this);
                return;
            }
        }

        OnSyncAvatarPhoneStateAction?.Invoke();
        e.PressedObject = character.SceneObject;
        e.DraggedObject = character.SceneObject;
        character.OnBeginDrag(e);
        OnCharacterSpawnOnDragAction?.Invoke();
        SoundManager.Instance?.Play(PULL_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnEndDrag(PointerEvent e) => _pageParent?.OnEndDrag(e);

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _thumb is null)
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        var id = _thumb.ID;
        if (FindAvatar(id) is { } character)
        {
            TakeOut(character, id);
            return;
        }

        // A character in another player's level is moved here by the session; the thumbnail shows it is on its way.
        if (MPManager.TryRequestMoveAvatar(id))
        {
            _thumb.OverlaySetActive(true, true);
            return;
        }

        if (Camera.Main is not { } camera)
        {
            return;
        }

        var center = camera.Transform.Position;
        // A call names the character itself, so the other players hear of it whether or not their phones show it.
        var spawned = LevelUtils.SpawnAvatar(id, new Vector2(center.X, center.Y), null, null, null, true, null, true)?.GetLevelItem();
        if (spawned is null)
        {
            TrovUtils.LogErrorWithInfo($"No character brought in for id[{id}]", this);
            return;
        }

        spawned.SetFlipped(false, false);
        spawned.PerformBasicDrop(false, true);
        OnSyncAvatarPhoneStateAction?.Invoke();
    }

    protected override void OnCreate()
    {
        _pageParent = SceneObject.GetComponentInParent<ContactsPage>(includeInactive: true);
        _thumb = GetComponent<ContactsThumb>();
    }

    // A person or a pet of the level: the phone calls either.
    private static LevelItem? FindAvatar(int id) =>
        LevelAvatars.ListIncludeInactive.FirstOrDefault(a => a.IsAlive() && a.ID == id && !a.GetLevelItem().IsDestroyed)?.GetLevelItem();

    // What the character carries goes with it: a baby in its arms, a rider. Each keeps its look and its record, which
    // now names no scene, so the phone can bring it back anywhere.
    private static void TakeOut(LevelItem character, int id)
    {
        OnCharacterPreConsumedAction?.Invoke(id);
        if (MPManager.ShouldSendGameplayEvents() && character.MyPDSceneObject is { SceneGuid.Length: > 0 } identity)
        {
            MPDataHelper_RemoveAvatar.TrySendEvent(identity.SceneGuid, false, null);
        }

        if (character is LevelCharacter person)
        {
            LevelCharacter.ListIncludeInactive.Remove(person);
        }

        foreach (var carried in character.SceneObject.GetComponentsInChildren<LevelCharacter>(includeInactive: false))
        {
            if (carried != character && !IsPremadeOrTemp(carried.ID) && LevelCharacter.ListIncludeInactive.Remove(carried))
            {
                SaveOutsideScene(carried);
                LevelUtils.DestroyLevelItem(carried, shouldAddRestoreData: false);
            }
        }

        if (character is ILevelAvatar avatar)
        {
            SaveOutsideScene(avatar);
        }

        LevelUtils.DestroyLevelItem(character, shouldAddRestoreData: false);
        OnSyncAvatarPhoneStateAction?.Invoke();
    }

    private static bool IsPremadeOrTemp(int id) => AvatarSpineDataManager.IsPremadeID(id) || AvatarSpineDataManager.IsTempID(id);

    private static void SaveOutsideScene(ILevelAvatar character)
    {
        character.GetSkinsManager()?.SaveData();
        LevelAvatarData.SaveData(character, false, null);
    }
}
