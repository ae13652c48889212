namespace Engine.Online;

/// <summary>Settings of a relay transport driver.</summary>
public sealed record RelayDriverSettings(int RelayConnectionTimeMilliseconds = 3000, int FragmentationCapacity = 44000);
