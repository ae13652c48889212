namespace KelmCore;

/// <summary>
/// A write of another app's shared file that the maker's library runs in the background. When it is done the library
/// sets <see cref="SavingResult"/> and sends "OnAsyncFileSaved" with <see cref="FileName"/> to the object named "AndroidFileManager".
/// </summary>
public sealed class KelmSharedFileSave
{
    public KelmSharedFileSave(string fileName) => FileName = fileName;

    public string FileName { get; }

    /// <summary>True once the bytes are written.</summary>
    public bool SavingResult { get; set; }
}
