/*
 * Keeps a note sheet's number and its written text in step through UpdateNumber. Loading passes
 * the saved number through the same method, so the text is rewritten as well; with no saved record
 * the number stays as it was.
 */
using System.Globalization;
using Engine;
using Engine.Text;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>The number written on a spawned note sheet, kept with the sheet.</summary>
public class LevelNoteLineTextItemHandler : Component, IHasPersistentData
{
    public const string KEY = "LevelNoteLineTextItemHandler";

    public TextView? _textMesh;
    public int _index;

    public int Index => _index;

    public void UpdateNumber(int number)
    {
        // Stored before the text check, so a sheet without a live text view still saves its
        // number.
        _index = number;
        if (_textMesh.IsAlive())
        {
            _textMesh!.Text = number.ToString(CultureInfo.InvariantCulture);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _index }, KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, false, KEY) && record is not null)
        {
            UpdateNumber(record.value);
        }
    }
}
