namespace Trov.Level;

/// <summary>A container that people may also be put in.</summary>
public class LevelCharactersAllowedContainerArea : LevelContainerArea
{
    public override bool CanConsumeCharacters() => true;
}
