using Engine.Rendering;
using Trov.Level;

namespace Lumora.Content.Places.Playground;

/// <summary>A hopscotch square on the ground: chalked, it shows its colour until the place is left.</summary>
public sealed class PlaygroundChalkSquare : LevelConsumerAreaBase
{
    /// <summary>Scene data: the square's drawing and its two looks.</summary>
    public SpriteView? View { get; set; }

    public Sprite? Plain { get; set; }

    public Sprite? Chalked { get; set; }

    public bool IsChalked { get; private set; }

    public void Chalk()
    {
        IsChalked = true;
        if (View is not null)
        {
            View.Sprite = Chalked;
        }
    }
}
