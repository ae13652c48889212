namespace KelmCore;

/// <summary>Makes and queues the library's analytics events, each with the context current at the time.</summary>
public static class LibraryEventDataFactory
{
    public static void CreateGamePageOpen() => Create(LibraryEventType.GamePageOpen);

    public static void CreateGamePageCTAClick() => Create(LibraryEventType.GamePageCTAClick);

    public static void CreateGamePageClose() => Create(LibraryEventType.GamePageClose);

    public static void CreateGameContentItemCTAClick() => Create(LibraryEventType.GameContentItemCTAClick);

    /// <summary>Reports <paramref name="create"/> under <paramref name="context"/>, the context before it restored at once.</summary>
    public static void ReportWithContext(string[]? context, Action create)
    {
        var saved = Context.Current;
        Context.Set(context);
        create();
        Context.Set(saved);
    }

    private static void Create(LibraryEventType type) => EventDataFactory.Send(new LibraryEventData { type = EventType.Library, libraryEventType = type });
}
