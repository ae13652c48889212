using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>The room's shaker: a person it is dropped on shakes it to the music, the shaker drawn in the hand.</summary>
public sealed class Shaker : LevelMusicalInstrument
{
    public const string BONE = "Hold_Point_R";
    public const string ANIMATION = "CA/Speaker/Enjoying_Music";

    /// <summary>Our skeletons draw no items of their own: the shaker keeps its own picture on the bone.</summary>
    public override bool UseItemInSpine() => false;
}
