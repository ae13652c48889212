namespace Trov.PersistentData;

/// <summary>A component whose state is saved with its scene: records by record key, each the JSON text of one record.</summary>
public interface IHasPersistentData : IRequirePDSceneObject
{
    /// <summary>A new dictionary from record key to record text on each call.</summary>
    Dictionary<string, string> GetPersistentData();

    /// <summary>
    /// Adds to <paramref name="records"/> the records <see cref="GetPersistentData"/> would give, without a dictionary or
    /// a text of their own, so that a save of thousands of objects allocates next to nothing; false when the component
    /// has no such way and the save takes its dictionary.
    /// </summary>
    bool TryWritePersistentData(PDRecordWriter records) => false;

    /// <summary>
    /// Applies the component's own records from <paramref name="allData"/> (every record of its object merged) and ignores the rest;
    /// <paramref name="sceneObjects"/> resolves saved references by scene guid.
    /// </summary>
    void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects);

    /// <summary>
    /// Whether the object is switched off and on once the scene's records are back, so that its enable handling runs with
    /// them. A component whose enable handling reads nothing its records restore says false; an object is left alone
    /// only when all of its record components do.
    /// </summary>
    bool RefreshAfterLoad => true;
}
