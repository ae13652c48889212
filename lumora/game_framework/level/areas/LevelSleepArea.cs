using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>A bed: its places are child objects; a person dropped on it lies down in the first free one.</summary>
public class LevelSleepArea : LevelAvatarRestAreaBase
{
    /// <summary>Scene data: the places, in the order they are filled.</summary>
    public List<Transform> _places = new();

    public override bool IsAvailableForAvatar() => IsFreeOfCarrier();

    /// <summary>
    /// Without a guid the first place without children; with one, the place of that scene guid, where a restored being
    /// already lies.
    /// </summary>
    public Transform? GetAvailablePlace(string? placeGuid)
    {
        foreach (var place in _places)
        {
            if (place.SceneObject.IsDestroyed)
            {
                continue;
            }

            if (string.IsNullOrEmpty(placeGuid))
            {
                if (place.ChildCount == 0)
                {
                    return place;
                }
            }
            else if (place.SceneObject.GetComponent<PDSceneObject>()?.SceneGuid == placeGuid)
            {
                return place;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives every place without a handler the default bed animations and a saved object with its guid, before the
    /// level's saved records are applied to them; a bed listing no place gets one at its own position.
    /// </summary>
    public void EnsureDefaultPlaceHandlers()
    {
        if (_places.Count == 0)
        {
            var place = new SceneObject("Place", Transform);
            _places.Add(place.Transform);
        }

        foreach (var place in _places)
        {
            if (!place.SceneObject.IsDestroyed && place.SceneObject.GetComponent<LevelCAHandlerBase>() is null)
            {
                place.SceneObject.AddComponent<LevelCADefaultSleepAreaHandler>();
            }
        }

        SetGUIDsForPlaces();
    }

    /// <summary>
    /// Places of a bed the level ships with are named after the bed ("_Place" and their index), the same on every run,
    /// so a being saved lying in one finds it again; a bed of a saved template instance lists its places with it.
    /// Places that have a guid keep it.
    /// </summary>
    public void SetGUIDsForPlaces()
    {
        if (_places.Count == 0 || GetComponent<PDSceneObject>() is not { } own)
        {
            return;
        }

        var owner = OwnerEntity?.GetTransform().SceneObject;
        var prefab = owner?.GetComponent<PDPrefab>();
        var ownerGuid = owner?.GetComponent<PDSceneObject>()?.SceneGuid;
        var isDefaultContent = LevelDefaultData.TryGetData(GameSceneManager.GetActiveSceneName(), out var defaults) && defaults is not null
            && (!string.IsNullOrEmpty(ownerGuid) ? defaults.ContainsSceneGuid(ownerGuid) : prefab is null);
        if (isDefaultContent)
        {
            own.EnsureSceneGuid(considerMultiplayer: true);
        }

        for (var i = 0; i < _places.Count; i++)
        {
            if (_places[i].SceneObject.IsDestroyed)
            {
                continue;
            }

            var sceneObject = _places[i].SceneObject.GetOrAddComponent<PDSceneObject>();
            if (!string.IsNullOrEmpty(sceneObject.SceneGuid))
            {
                continue;
            }

            if (isDefaultContent)
            {
                sceneObject.SetSceneGuid(own.SceneGuid + "_Place" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

            if (prefab is not null && !prefab.SceneObjects.Contains(sceneObject))
            {
                prefab.AddSceneObject(sceneObject);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPreInitAction += EnsureDefaultPlaceHandlers;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPreInitAction -= EnsureDefaultPlaceHandlers;
        base.OnDestroy();
    }

    // Only a person lies down in a bed's places: a small one let go over it goes on to what takes it (a baby's place).
    public override bool CanConsumeItem(LevelItem levelItem) => levelItem is LevelCharacter && base.CanConsumeItem(levelItem);

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        return levelItem is LevelCharacter character && character.TrySleepOn(this);
    }
}
