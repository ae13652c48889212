using Engine.Serialization;
using KelmCore;

namespace Trov.LevelPhone;

/// <summary>The download states of one screen's apps, kept in a text file of the data folder.</summary>
public sealed class ApplicationsStateList
{
    public List<ApplicationState> states = new();

    public static bool TryLoad(string fileName, out ApplicationsStateList? list) =>
        Utils.TryLoadSerializableClassFromTextFile(fileName, out list) && list is not null;

    public bool Save(string fileName) => FileManager.Instance?.SaveTextFile(fileName, FieldJson.ToJson(this)) == true;
}
