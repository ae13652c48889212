using Engine;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// The food fight's stand: once the fight is switched on (and that is saved), every character that comes onto it is
/// handed goo in the right hand to throw, and one that leaves drops its goo, which fades away.
/// </summary>
public class LevelFoodFightDropAreaHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelFoodFightDropAreaHandler";

    public PDPrefabReference _goo = new();
    public LevelDropArea? _dropArea;

    private bool _isFightEnabled;

    /// <summary>Raised with the character that was just handed goo to throw.</summary>
    public event Action<LevelCharacter>? OnSpawnAndThrowGooAction;

    public bool IsFightEnabled => _isFightEnabled;

    public void EnableFight() => _isFightEnabled = true;

    /// <summary>Arms <paramref name="item"/> with goo and makes it throw: only a character, only while the fight is on.</summary>
    public bool SpawnAndThrowGoo(LevelItem? item)
    {
        if (!_isFightEnabled || item is not LevelCharacter character || !character.IsAlive() || Arm(character) is not { } goo)
        {
            return false;
        }

        if (goo.GetComponent<LevelCAGooFoodFightItemHandler>() is { } handler && handler.GetAnimations() is { Count: > 0 } animations)
        {
            character.PlayContextualAnimation(handler, animations[0]);
        }

        OnSpawnAndThrowGooAction?.Invoke(character);
        return true;
    }

    /// <summary>A character came onto the stand during the fight: goo in its right hand, unless it holds some already.</summary>
    public void InitGoo(LevelItem item)
    {
        if (_isFightEnabled && item is LevelCharacter character && HeldGoo(character) is null)
        {
            Arm(character);
        }
    }

    /// <summary>A character left the stand: its goo drops and fades away.</summary>
    public void DropGoo(LevelItem item)
    {
        if (item is LevelCharacter character && HeldGoo(character) is { } goo)
        {
            character.InteractionHandler?.FreeHands();
            goo.FadeOutGoo();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isFightEnabled }, PD_KEY);
        return data;
    }

    protected override void OnCreate()
    {
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += InitGoo;
            _dropArea.OnItemPickUpAction += DropGoo;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= InitGoo;
            _dropArea.OnItemPickUpAction -= DropGoo;
        }
    }

    private static LevelCAGooFoodFightItemHandler? HeldGoo(LevelCharacter character) =>
        character.InteractionHandler is { } hands && hands.TryGetHandItem(AvatarHandType.RightHand, out var held) ? held?.GetComponent<LevelCAGooFoodFightItemHandler>() : null;

    // Both hands freed, a goo made at the character's feet and put in its right hand.
    private LevelItem? Arm(LevelCharacter character)
    {
        if (character.InteractionHandler is not { } hands)
        {
            return null;
        }

        hands.FreeHands();
        if (_goo.Spawn(character.Position2D)?.GetComponent<LevelItem>() is not { } goo)
        {
            return null;
        }

        hands.PutInHand(goo, AvatarHandType.RightHand, snap: true, callEvents: true);
        return goo;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, logError: false, PD_KEY) && record is not null)
        {
            _isFightEnabled = record.value;
        }
    }
}
