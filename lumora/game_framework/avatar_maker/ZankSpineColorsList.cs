namespace Trov.AvatarMaker;

/// <summary>A palette of colour choices.</summary>
public sealed class ZankSpineColorsList
{
    public List<ZankSpineColorModel> AvatarMakerColors { get; } = new();
}
