using Engine;

namespace Trov.Level;

/// <summary>The colour a thing's effects take: its vanish particles, a food's crumbs, a recipe's merge.</summary>
public sealed class LevelEffectColorHandler : Component
{
    [Saved]
    private Color _color = Color.White;

    public Color GetColor() => _color;

    public void SetColor(Color color) => _color = color;
}
