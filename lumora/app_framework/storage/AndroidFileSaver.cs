namespace KelmCore;

/// <summary>The save of one file to the owner app's copy, with the newest bytes that arrived while a write ran.</summary>
internal sealed class AndroidFileSaver
{
    /// <summary>The library's write while it runs; null once its answer was taken.</summary>
    public KelmSharedFileSave? saver;

    public bool isSucceeded;

    public bool isSavingFinished;

    /// <summary>Bytes to write once the running write ends; a newer request replaces older ones.</summary>
    public byte[]? pendingBytes;
}
