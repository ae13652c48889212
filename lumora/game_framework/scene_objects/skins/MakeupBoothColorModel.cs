using Engine;

namespace Trov.SceneObjects;

/// <summary>One swatch of a booth's palette: the colour shown and the two a skin is painted in.</summary>
public sealed record MakeupBoothColorModel(Color DisplayColor, Color FirstColor, Color SecondColor);
