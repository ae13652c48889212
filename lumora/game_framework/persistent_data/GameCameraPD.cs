namespace Trov.PersistentData;

/// <summary>The saved record of a game camera: where it was scrolled to.</summary>
public sealed class GameCameraPD
{
    public const string KEY = nameof(GameCameraPD);

    public float xPosition;
}
