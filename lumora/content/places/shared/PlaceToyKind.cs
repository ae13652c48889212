namespace Lumora.Content;

/// <summary>The shapes the places' toys come in.</summary>
internal enum PlaceToyKind
{
    Ball,
    Block,
    Box,
    Drum,
    Capsule,
    Star,
}
