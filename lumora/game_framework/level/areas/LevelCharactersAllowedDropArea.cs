namespace Trov.Level;

/// <summary>A drop area that people may be put on, whatever its own setting says.</summary>
public class LevelCharactersAllowedDropArea : LevelDropArea
{
    public override bool CanConsumeCharacters() => true;
}
