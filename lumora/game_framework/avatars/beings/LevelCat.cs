/*
 * Supplies what LevelAnimal needs to treat an animal as a cat: its kind, idle animations, clothing
 * handler and saved identity. The identity is written as a LevelCatPD record and read back through
 * the same type, so the two overrides must change together. An old premade cat is instead migrated
 * to the generic template by its saved ID.
 */
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>The cat of a level.</summary>
public class LevelCat : LevelAnimal, ILevelAvatar
{
    /// <summary>The generic cat template, into which old premade cats were saved.</summary>
    public const string GENERIC_PREFAB_GUID = "2400c105-0307-4ce4-abbf-9b73807f1b61";

    private static readonly string[] s_idles =
        [LevelCatAnimations.General_Looking_Around, LevelCatAnimations.General_Blinking, LevelCatAnimations.General_Meowing, LevelCatAnimations.General_Raising_Hand];

    public LevelCat()
    {
        _animalType = AnimalType.Cat;
    }

    /// <summary>The breeds of cat; the numbers are saved (7 names none) and the names form picture paths.</summary>
    public enum CatType
    {
        Cat_A = 0,
        Cat_C = 4,
        Cat_D = 5,
        Cat_E = 6,
        Cat_F = 8,
        /// <summary>
        /// Numbers do not follow the letters: Cat_B is 9, after Cat_F at 8.
        /// </summary>
        Cat_B = 9,
        Cat_G = 10,
        Cat_H = 11,
    }

    public override string[] GetIdleAnimations() => s_idles;

    protected override void AddIdentityRecord(Dictionary<string, string> data, int avatarId) => PDUtils.AddData(data, new LevelCatPD { id = avatarId });

    protected override bool TryReadIdentityRecord(IReadOnlyDictionary<string, string>? allData, out int avatarId)
    {
        // Without a record the id is 0 and the result false; a record that was read must still
        // pass IsSavedIdentity.
        avatarId = PDUtils.TryGetData<LevelCatPD>(allData, out var record, false) && record is not null ? record.id : 0;
        return record is not null && IsSavedIdentity(avatarId);
    }

    protected override void OnRestoreOldPremadePet(AvatarSpineData record) =>
        MigrateOldPremadePet(record.ID, GENERIC_PREFAB_GUID, OldPremadePetLooks.GetCatOldPrefabName(record.ID));

    protected override LevelAvatarClothingHandler CreateClothingHandler(ZankSpineSkinsManagerBase skinsManager) =>
        new LevelCatClothingHandler(SpineType.Cat, Transform, skinsManager, null, this);
}
