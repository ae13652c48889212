namespace Lumora.Tools.Skeletons;

/// <summary>One output file: which output folder it belongs to, its path below it ("/" separated) and its bytes.</summary>
public sealed record GeneratedFile(OutputRoot Root, string RelativePath, byte[] Bytes);
