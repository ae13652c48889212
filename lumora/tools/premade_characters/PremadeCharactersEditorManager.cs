using Trov.AvatarMaker;

namespace Trov.PremadeCharacters;

/// <summary>The avatar maker as the premade characters' editor; it makes and dresses as the maker does.</summary>
public sealed class PremadeCharactersEditorManager : AvatarMakerManager
{
    public PremadeCharactersEditorConfigManager? ConfigManager;

    public new static PremadeCharactersEditorManager? Instance => AvatarMakerManager.Instance as PremadeCharactersEditorManager;
}
