/*
 * Listens to the static event that LevelRotatingPicture raises on the straightening tap and keeps
 * the running total in _counter. When the total reaches exactly PICTURES_FOR_PRIZE, OnDoneRotating
 * spawns the referenced prefab at this object's position and makes the LevelItem found in it drop.
 * The total has to be saved, since a picture restored as straight is not tappable and so does not
 * report again.
 */
using System.Numerics;
using Engine;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>Counts the pictures straightened in the place, for good; the third drops a bag to the floor.</summary>
public class LevelRotatingPicturesManager : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelRotatingPicturesManager";
    public const int PICTURES_FOR_PRIZE = 3;

    public PDPrefabReference? _spawn;

    private int _counter;

    public int Counter => _counter;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _counter }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _counter = record.value;
        }
    }

    /// <summary>
    /// The event is static and outlives this component, so OnDestroy must remove the handler or a
    /// destroyed manager would go on counting.
    /// </summary>
    protected override void OnCreate() => LevelRotatingPicture.DoneRotating += OnDoneRotating;

    protected override void OnDestroy() => LevelRotatingPicture.DoneRotating -= OnDoneRotating;

    private void OnDoneRotating()
    {
        _counter++;
        // Equality keeps the prize to one: from a restored total of 2 the next picture gives 3 and
        // spawns, while a fourth gives 4 and stops here.
        if (_counter != PICTURES_FOR_PRIZE || !LevelSpawn.TryGetSpawn(_spawn, out var template))
        {
            return;
        }

        var position = Transform.Position;
        var spawned = PDUtils.Spawn(template, new Vector2(position.X, position.Y), null, null, true);
        if (spawned is null)
        {
            return;
        }

        // The bag's first thing falls; a bag that is one thing falls itself.
        var pack = spawned.GetComponentInChildren<PDPrefabPack>();
        var bag = pack is not null && pack.Transform.ChildCount > 0 ? pack.Transform.GetChild(0).SceneObject.GetComponent<LevelItem>() : spawned.GetComponent<LevelItem>();
        if (bag.IsAlive())
        {
            bag.PerformBasicDrop(false, true);
        }
    }
}
