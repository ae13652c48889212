namespace Lumora.Content;

/// <summary>The shapes the test level's toys come in.</summary>
internal enum PlaceToyKind
{
    Ball,
    Block,
    Box,
    Drum,
    Capsule,
    Star,
}
