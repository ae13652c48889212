/*
 * Holds the game's shared fill colours, each parsed once from a hex string when the class is
 * initialised and read-only afterwards.
 */
using Engine;

namespace Lumora.Content;

/// <summary>The fills of the game's look; outlines and highlights are derived from them.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color Peach = Color.FromHex("#FFC9A3");
    public static readonly Color Coral = Color.FromHex("#FF7F6E");
    public static readonly Color Berry = Color.FromHex("#D9486B");
    public static readonly Color Lilac = Color.FromHex("#B58BE0");
    /// <summary>
    /// As red, green and blue this is 126, 200, 242. GameShaders spells out the same hex, and
    /// Cream's, for its sky gradient defaults, so a change here does not reach that shader.
    /// </summary>
    public static readonly Color Sky = Color.FromHex("#7EC8F2");
    public static readonly Color Teal = Color.FromHex("#3FB8AF");
    public static readonly Color Leaf = Color.FromHex("#8CD27A");
    public static readonly Color Lemon = Color.FromHex("#FFE066");
    public static readonly Color Sand = Color.FromHex("#E8C07D");
    public static readonly Color Cocoa = Color.FromHex("#8B5E3C");
    public static readonly Color Slate = Color.FromHex("#5B6C8F");
    public static readonly Color Ink = Color.FromHex("#2E3A59");
}
