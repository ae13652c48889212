namespace KelmCore;

/// <summary>One installed app as the device lists it: its application identifier and the receiver classes it declares.</summary>
public sealed record KelmInstalledPackage(string PackageName, IReadOnlyList<string>? Receivers);
