using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A place's own emotes for its visitors: gives every avatar of the level, at the level's post-init and whenever one is
/// spawned later, one handler of the chosen kind, to all avatars or to the species and sizes listed.
/// </summary>
public class LevelAddCAOnAllCharactersHandler : Component
{
    /// <summary>The handler kinds a place can hand out; the numbers are stored with scenes and never change.</summary>
    public enum CAScriptsEnum
    {
        None = 0,
        LevelCAFurnitureShopCharacterHandler = 1,
        LevelCAAirportF2CharacterHandler = 2,
        LevelCAMusicStudioCharacterHandler = 3,
        LevelCAStarsBoulevardCharacterHandler = 4,
        LevelCAKPopShopCharacterHandler = 5,
        LevelCAWalkwayCharacterHandler = 6,
        LevelCAHospitalCharacterHandler = 7,
        LevelCAHospitalIllCharacterHandler = 8,
        LevelCAFarmingFieldsCharacterHandler = 9,
    }

    private static readonly Dictionary<CAScriptsEnum, Type> s_map = new()
    {
        [CAScriptsEnum.LevelCAFurnitureShopCharacterHandler] = typeof(LevelCAFurnitureShopCharacterHandler),
        [CAScriptsEnum.LevelCAAirportF2CharacterHandler] = typeof(LevelCAAirportF2CharacterHandler),
        [CAScriptsEnum.LevelCAMusicStudioCharacterHandler] = typeof(LevelCAMusicStudioCharacterHandler),
        [CAScriptsEnum.LevelCAStarsBoulevardCharacterHandler] = typeof(LevelCAStarsBoulevardCharacterHandler),
        [CAScriptsEnum.LevelCAKPopShopCharacterHandler] = typeof(LevelCAKPopShopCharacterHandler),
        [CAScriptsEnum.LevelCAWalkwayCharacterHandler] = typeof(LevelCAWalkwayCharacterHandler),
        [CAScriptsEnum.LevelCAHospitalCharacterHandler] = typeof(LevelCAHospitalCharacterHandler),
        [CAScriptsEnum.LevelCAHospitalIllCharacterHandler] = typeof(LevelCAHospitalIllCharacterHandler),
        [CAScriptsEnum.LevelCAFarmingFieldsCharacterHandler] = typeof(LevelCAFarmingFieldsCharacterHandler),
    };

    public CAScriptsEnum _caScriptToAdd;
    public bool _acceptAllAvatars;
    public List<SpineTypeCondition> _conditions = new();

    private Type? _type;

    /// <summary>The handler kind this place hands out, or none.</summary>
    public Type? type => _type;

    /// <summary>Gives <paramref name="avatar"/> the place's handler when the rules allow; true when it was added.</summary>
    public bool TryAddCaScriptToAvatar(ILevelAvatar? avatar)
    {
        if (_type is null || avatar is null || avatar.ID == -1 || avatar is not ICATarget target || !target.IsAlive())
        {
            return false;
        }

        // One handler of a kind per avatar: a repeated spawn notice or a second post-init adds nothing.
        if (target.GetTransform().SceneObject.GetComponent(_type) is not null)
        {
            return false;
        }

        // The place's own handlers play people's animations: a pet takes one only where a condition names its species.
        if (_acceptAllAvatars && avatar is not LevelAnimal)
        {
            AddCaScriptToAvatar(target);
            Log.Info("Add CA to all" + avatar.ID.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
            return true;
        }

        // The first condition for the species decides alone, even when a later one would list the size.
        var skins = avatar.GetSkinsManager();
        var condition = skins is null ? null : _conditions.Find(c => c.spineType == skins.SpineType);
        if (condition is null || !condition.sizeTypes.Contains(skins!.SizeType))
        {
            return false;
        }

        AddCaScriptToAvatar(target);
        return true;
    }

    public void AddCaScriptToAvatar(ICATarget target)
    {
        if (_type is not null && target.GetTransform().SceneObject.AddComponent(_type) is LevelCAHandlerBase handler)
        {
            target.AddCAHandlerAndUpdateGame(handler);
        }
    }

    public void OnLevelPostInit()
    {
        foreach (var avatar in LevelAvatars.ListIncludeInactive.ToList())
        {
            TryAddCaScriptToAvatar(avatar);
        }
    }

    public void OnAfterAvatarSpawn(ILevelAvatar avatar) => TryAddCaScriptToAvatar(avatar);

    protected override void OnCreate()
    {
        _type = s_map.GetValueOrDefault(_caScriptToAdd);
        LevelManager.OnPostInitAction += OnLevelPostInit;
        LevelUtils.OnAfterAvatarSpawnAction += OnAfterAvatarSpawn;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        LevelUtils.OnAfterAvatarSpawnAction -= OnAfterAvatarSpawn;
    }
}
