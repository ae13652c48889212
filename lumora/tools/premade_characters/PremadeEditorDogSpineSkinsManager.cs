using Trov.Avatars;

namespace Trov.PremadeCharacters;

/// <summary>The premade editor's skins manager for the dog skeleton, the game's own unchanged.</summary>
public class PremadeEditorDogSpineSkinsManager : DogSpineSkinsManager
{
}
