namespace Engine.Skeletal;

/// <summary>A skeleton or atlas file that is not well-formed JSON; the message says where the reader stopped.</summary>
internal sealed class RigMalformedJsonException(string path, int lineNumber, int linePosition)
    : Exception($"malformed JSON at '{path}' (line {lineNumber}, position {linePosition})");
