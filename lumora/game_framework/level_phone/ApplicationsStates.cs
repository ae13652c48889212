namespace Trov.LevelPhone;

/// <summary>The download states of a screen's icons, read once and written back whenever they change.</summary>
public static class ApplicationsStates
{
    /// <summary>Gives each icon its saved state; icons missing from the file (or a missing, unreadable file) are not downloaded, and the file is written.</summary>
    public static void Init(string fileName, IApplicationsOwner owner, IReadOnlyList<Application> applications)
    {
        // A scene started on its own, without the app's services, keeps nothing.
        if (KelmCore.FileManager.Instance is null)
        {
            return;
        }

        if (!ApplicationsStateList.TryLoad(fileName, out var list))
        {
            list = new ApplicationsStateList();
            list.states.AddRange(applications.Select(a => new ApplicationState { key = a.GetStateKey() }));
            list.Save(fileName);
            foreach (var application in applications)
            {
                application.InitDownloadState(owner, false);
            }

            return;
        }

        foreach (var application in applications)
        {
            var state = list!.states.Find(s => s.key == application.GetStateKey());
            if (state is null)
            {
                state = new ApplicationState { key = application.GetStateKey() };
                list.states.Add(state);
                list.Save(fileName);
            }

            application.InitDownloadState(owner, state.isDownloaded);
        }
    }

    /// <summary>Marks the icon downloaded in the file.</summary>
    public static void SetDownloaded(string fileName, Application application)
    {
        if (!ApplicationsStateList.TryLoad(fileName, out var list))
        {
            list = new ApplicationsStateList();
        }

        var state = list!.states.Find(s => s.key == application.GetStateKey());
        if (state is null)
        {
            list.states.Add(new ApplicationState { key = application.GetStateKey(), isDownloaded = true });
        }
        else
        {
            state.isDownloaded = true;
        }

        list.Save(fileName);
    }
}
