/*
 * Destroy plays an optional vanish effect, deactivates the scene object and then destroys its
 * LevelItem if there is one. The flag passed to it is saved as a BoolPD, and SetPersistentData
 * deactivates the object again when the saved flag is true.
 */
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Lets the scene take a thing away with a puff, for good or only until the level is reset; one gone for good stays
/// hidden on every later visit.
/// </summary>
public sealed class LevelDestroyableObjectHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelDestroyableObjectHandler";

    public bool _isPoof = true;

    private bool _isDestroyedForEver;

    public bool IsDestroyedForEver => _isDestroyedForEver;

    public void Destroy(bool shouldDestroyForEver)
    {
        // Each call overwrites the flag, so a later call with false makes a lasting removal
        // temporary again in the next save.
        _isDestroyedForEver = shouldDestroyForEver;
        var levelItem = GetComponent<LevelItem>();
        if (_isPoof && SceneObject.GetComponentInChildren<SpriteView>() is { } renderer)
        {
            // The effect is given the parent, not this object, which is deactivated just below.
            TrovUtils.PlayVanishEffect((Drawable)renderer, Transform.Parent, null, default, false, false);
        }

        SceneObject.SetActive(false);
        if (levelItem.IsAlive())
        {
            LevelUtils.DestroyLevelItem(levelItem, !shouldDestroyForEver);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isDestroyedForEver }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var saved, false, PD_KEY) && saved is not null)
        {
            // A saved false only restores the flag; it does not activate an object that is already
            // hidden.
            _isDestroyedForEver = saved.value;
            if (_isDestroyedForEver)
            {
                SceneObject.SetActive(false);
            }
        }
    }
}
