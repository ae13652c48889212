namespace Engine.Resources;

/// <summary>A registered asset not made yet: <see cref="Make"/> runs on its first load and the result takes its place.</summary>
internal sealed record PendingAsset(Type Type, Func<object?> Make);
