/*
 * Records reach handlers by two routes that meet in Apply: SetData walks the handlers already
 * under this object, and the creation event brings in later ones. Apply chooses the list by the
 * handler's type, Find looks up the id in it, and the handler's own SetData stores the values.
 * _data is shared by both routes and has to be set before a handler's creation can be served.
 */
using Engine;

namespace KelmCore;

/// <summary>
/// Gives each handler of the view the record of its id from the feature's data: as the handler is created, and to the
/// handlers already under the view when the data arrives. The first record of an id wins; ids match exactly.
/// </summary>
public sealed class AFCRDHandlersManager : Component
{
    private AFCRDHandlersData? _data;

    public AFCRDHandlersData? Data => _data;

    public void SetData(AFCRDHandlersData? data)
    {
        _data = data;
        // Null clears the stored data, but handlers keep whatever records they were given before.
        if (data is null)
        {
            return;
        }

        // Inactive children are included, so a button that is hidden when the data arrives still
        // gets its record.
        foreach (var handler in SceneObject.GetComponentsInChildren<AFCRDHandlerBase>(includeInactive: true))
        {
            Apply(handler, logMissing: false);
        }
    }

    protected override void OnCreate() => AFCRDHandlerBase.OnRDHandlerCreatedAction += OnHandlerCreated;

    /// <summary>
    /// Without this removal the event would go on calling, and holding on to, a destroyed manager.
    /// </summary>
    protected override void OnDestroy() => AFCRDHandlerBase.OnRDHandlerCreatedAction -= OnHandlerCreated;

    private void OnHandlerCreated(AFCRDHandlerBase handler)
    {
        if (_data is null)
        {
            Utils.SystemLogError("_data is null!", this);
            return;
        }

        Apply(handler, logMissing: true);
    }

    /// <summary>
    /// Both callers make sure _data is not null first. When Find returns null the case does not
    /// match, so the handler keeps its present values.
    /// </summary>
    private void Apply(AFCRDHandlerBase handler, bool logMissing)
    {
        switch (handler)
        {
            case AFCRDCloudCallHandler call when Find(_data!.cloudCallDataList, call.ID, logMissing) is { } record:
                call.SetData(record.op, record.postData);
                break;
            case AFCRDOpenForParentsHandler parents when Find(_data!.openForParentsDataList, parents.ID, logMissing) is { } record:
                parents.SetData(record.path);
                break;
            case AFCRDOpenGameHandler game when Find(_data!.openGameDataList, game.ID, logMissing) is { } record:
                game.SetData(record.gameId, record.appContentData);
                break;
            case AFCRDOpenUrlHandler url when Find(_data!.openUrlDataList, url.ID, logMissing) is { } record:
                url.SetData(record.url);
                break;
        }
    }

    private T? Find<T>(List<T>? list, string id, bool logMissing)
        where T : AFCRDHandlersData.DataBase
    {
        // The first problem found is the one logged: no list, then an empty list, then no record
        // with that id. SetData's walk passes false for logMissing, so there a miss stays silent.
        string? problem = list is null ? "data list is null!" : list.Count == 0 ? "data list is empty!" : null;
        var record = list?.Find(r => string.Equals(r.id, id, StringComparison.Ordinal));
        problem ??= record is null ? "data is null!" : null;
        if (problem is not null && logMissing)
        {
            Utils.SystemLogError(problem, this);
        }

        return record;
    }
}
