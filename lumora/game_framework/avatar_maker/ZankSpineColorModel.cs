using Engine;

namespace Trov.AvatarMaker;

/// <summary>One colour choice: what a thumb shows for one-colour uses, and the two tints of a skin.</summary>
public sealed class ZankSpineColorModel
{
    public Color DisplayColor { get; set; } = Color.White;

    public Color FirstColor { get; set; } = Color.White;

    public Color SecondColor { get; set; } = Color.White;
}
