namespace KelmCore;

/// <summary>The reply to "getLibrary": a new catalogue as a JSON text, or word that the device's one is current.</summary>
public sealed class LibraryResponse : KelmCloud.Response
{
    public const string ALREADY_UP_TO_DATE = "ALREADY_UP_TO_DATE";

    public LibraryResponse(string? responseText)
        : base(responseText)
    {
        if (!IsResultOk())
        {
            return;
        }

        if (message == ALREADY_UP_TO_DATE)
        {
            isAlreadyUpToDate = true;
            return;
        }

        libraryJson = GetStringFromJWTData("library_json", logErrorOnFailure: true);
        if (string.IsNullOrEmpty(libraryJson))
        {
            Utils.SystemLogError("libraryJson is null or empty!");
        }
    }

    public string libraryJson { get; } = string.Empty;

    public bool isAlreadyUpToDate { get; }
}
