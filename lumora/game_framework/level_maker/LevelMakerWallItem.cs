using Engine.Rendering;

namespace Trov.LevelMaker;

/// <summary>A maker piece without footprint that hangs anywhere; the cap's vanish effect plays on its sprite.</summary>
public class LevelMakerWallItem : LevelMakerItem
{
    public SpriteView? GetRenderer() => _renderer;
}
