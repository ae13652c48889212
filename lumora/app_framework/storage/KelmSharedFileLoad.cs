namespace KelmCore;

/// <summary>
/// A read of another app's shared file that the maker's library runs in the background. When it is done the library
/// fills <see cref="LoadedData"/> and sends "OnAsyncTextureLoaded" with <see cref="FileName"/> to the object named "AndroidFileManager".
/// </summary>
public sealed class KelmSharedFileLoad
{
    public KelmSharedFileLoad(string fileName) => FileName = fileName;

    public string FileName { get; }

    /// <summary>The file's bytes as stored; null while loading and when the file could not be read.</summary>
    public byte[]? LoadedData { get; set; }
}
