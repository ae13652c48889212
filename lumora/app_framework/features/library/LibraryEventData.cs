using System.Globalization;

namespace KelmCore;

/// <summary>A library moment; what was looked at travels in the analytics context.</summary>
public sealed class LibraryEventData : EventDataBase
{
    public LibraryEventType libraryEventType;

    public override Dictionary<string, object?> GetRequestObject() => WithData(((int)libraryEventType).ToString(CultureInfo.InvariantCulture));
}
