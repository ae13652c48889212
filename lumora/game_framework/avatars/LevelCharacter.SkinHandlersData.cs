using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>
/// The records of the handlers a person's worn skins bring (the hood up or down). In shared play their holder is a
/// saved object of its own; otherwise the person keeps them among its own records, so they survive a restart too.
/// </summary>
public partial class LevelCharacter
{
    private void AddSkinHandlersPersistentData(Dictionary<string, string> data)
    {
        foreach (var saved in GetUnsavedSkinHandlers())
        {
            foreach (var (key, value) in saved.GetPersistentData())
            {
                data[key] = value;
            }
        }
    }

    private void ApplySkinHandlersPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        foreach (var saved in GetUnsavedSkinHandlers())
        {
            saved.SetPersistentData(allData, sceneObjects);
        }
    }

    private IEnumerable<IHasPersistentData> GetUnsavedSkinHandlers() =>
        ClothingHandler?.SkinCATargetHandler?.Holder is { } holder && holder.GetComponent<PDSceneObject>() is null
            ? holder.GetComponents<IHasPersistentData>()
            : [];
}
