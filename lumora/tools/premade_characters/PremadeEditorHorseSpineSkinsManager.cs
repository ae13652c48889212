using Trov.Avatars;

namespace Trov.PremadeCharacters;

/// <summary>The premade editor's skins manager for the horse skeleton, the game's own unchanged.</summary>
public class PremadeEditorHorseSpineSkinsManager : HorseSpineSkinsManager
{
}
