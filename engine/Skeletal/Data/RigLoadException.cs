namespace Engine.Skeletal;

/// <summary>Raised inside the loaders only, to unwind to <c>Load</c> with the JSON path of the fault; it never leaves them.</summary>
internal sealed class RigLoadException : Exception
{
    public RigLoadException(string path, string message)
        : base(message)
    {
        JsonPath = path;
    }

    public string JsonPath { get; }
}
