using Engine.Rendering;

namespace Trov.AvatarMaker;

/// <summary>What one thumb of a category shows and carries.</summary>
public sealed record AvatarMakerThumbData(string? SkinName, Sprite? Picture, ZankSpineColorModel? ColorModel, AvatarMakerThumbPropertyBase[] Properties);
