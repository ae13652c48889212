using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>The dog of a level.</summary>
public class LevelDog : LevelAnimal, ILevelAvatar
{
    /// <summary>The generic dog template, into which old premade dogs were saved.</summary>
    public const string GENERIC_PREFAB_GUID = "6aa6cf0b-d14b-4ff1-a3ce-664aa48018a1";

    /// <summary>Scene data: the place in the dog's mouth where a caught ball goes.</summary>
    public LevelDropArea? _mouthDropArea;

    public static List<LevelDog> List => s_list.Value;

    private static readonly RunLocal<List<LevelDog>> s_list = new(static () => new());

    private static readonly string[] s_idles =
        [LevelDogAnimations.General_Looking_Around, LevelDogAnimations.General_Blinking, LevelDogAnimations.General_Barking, LevelDogAnimations.General_Sniffing];

    public LevelDog()
    {
        _animalType = AnimalType.Dog;
    }

    /// <summary>The breeds of dog; the numbers are saved (5 names none) and the names form picture paths.</summary>
    public enum DogType
    {
        Dog_A = 0,
        Dog_B = 1,
        Dog_C = 2,
        Dog_D = 3,
        Dog_E = 4,
        Dog_F = 6,
        Dog_G = 7,
        Dog_H = 8,
        Dog_I = 9,
        Dog_J = 10,
        Dog_M = 11,
        Dog_N = 12,
        Dog_K = 13,
        Dog_O = 14,
    }

    public override string[] GetIdleAnimations() => s_idles;

    protected override void AddIdentityRecord(Dictionary<string, string> data, int avatarId) => PDUtils.AddData(data, new LevelDogPD { id = avatarId });

    protected override bool TryReadIdentityRecord(IReadOnlyDictionary<string, string>? allData, out int avatarId)
    {
        avatarId = PDUtils.TryGetData<LevelDogPD>(allData, out var record, false) && record is not null ? record.id : 0;
        return record is not null && IsSavedIdentity(avatarId);
    }

    protected override void OnRestoreOldPremadePet(AvatarSpineData record) =>
        MigrateOldPremadePet(record.ID, GENERIC_PREFAB_GUID, OldPremadePetLooks.GetDogOldPrefabName(record.ID));

    /// <summary>The dog takes <paramref name="item"/> into its mouth, at once or with a short fall into it.</summary>
    public void PutInMouth(LevelItem item, bool snap)
    {
        if (!_mouthDropArea.IsAlive())
        {
            Log.Error("LevelDog: no mouth drop area", this);
            return;
        }

        item.GetComponent<LevelItemOrientationHandler>()?.OnPutInCharacterHand();
        var mouth = new System.Numerics.Vector2(_mouthDropArea!.Transform.Position.X, _mouthDropArea.Transform.Position.Y);
        if (snap)
        {
            item.SnapToDropArea(_mouthDropArea, mouth);
        }
        else
        {
            item.DropOnDropArea(_mouthDropArea, false, mouth);
        }
    }

    protected override LevelAvatarClothingHandler CreateClothingHandler(ZankSpineSkinsManagerBase skinsManager) =>
        new LevelDogClothingHandler(SpineType.Dog, Transform, skinsManager, null, this);

    protected override void OnEnable()
    {
        base.OnEnable();
        List.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        List.Remove(this);
    }
}
