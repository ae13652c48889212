/*
 * Numbers the note sheets a tap spawner makes. The base's SpawnOnClick calls OnPostSpawn once an
 * item is placed, and that moves the counter on and writes it on the sheet. The counter is saved,
 * so numbering carries on after a load.
 */
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>A tap spawner of note sheets that numbers them 1 to 9 and then from 1 again; the count is saved.</summary>
public class LevelNoteLinesSimpleSpawner : LevelSimpleSpawner, IHasPersistentData
{
    public const string KEY = "LevelNoteLinesSimpleSpawner";
    public const int WRAP = 10;

    public int _counter;

    public int Counter => _counter;

    public override void OnPostSpawn(LevelItem item)
    {
        base.OnPostSpawn(item);
        // An item that is not a note sheet uses up no number.
        if (item.GetComponent<LevelNoteLineTextItemHandler>() is not { } note)
        {
            return;
        }

        // The counter holds the last number given: 0 leads to 1, 8 to 9, and 9 back to 1 because
        // 10 reaches WRAP.
        _counter = _counter + 1 >= WRAP ? 1 : _counter + 1;
        note.UpdateNumber(_counter);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _counter }, KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, false, KEY) && record is not null)
        {
            _counter = record.value;
        }
    }
}
