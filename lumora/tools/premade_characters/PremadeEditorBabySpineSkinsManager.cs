using Trov.Avatars;

namespace Trov.PremadeCharacters;

/// <summary>The premade editor's skins manager for the baby skeleton, the game's own unchanged.</summary>
public class PremadeEditorBabySpineSkinsManager : BabySpineSkinsManager
{
}
