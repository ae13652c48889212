/*
 * Looks the game up in the current library data by its id, picks one of its four addresses by the
 * chosen type, and hands that to the base class, which does the loading and raises the outcome. A
 * lookup that fails is logged and ends there, so neither outcome event is raised.
 */
namespace KelmCore;

/// <summary>A picture of one of the maker's games, as the library has it: its cover, round, regular picture or icon.</summary>
public sealed class AFCTextureComponentFromLibrary : AFCTextureComponentBase
{
    public enum TextureType
    {
        CoverPhoto = 0,
        Round = 1,
        Regular = 2,
        Icon = 3,
    }

    internal int _gameId;
    internal TextureType _textureType;

    public int GameId
    {
        get => _gameId;
        set => _gameId = value;
    }

    public TextureType Type
    {
        get => _textureType;
        set => _textureType = value;
    }

    public override void LoadTexture()
    {
        if (LibraryDataManager.Instance?.CurrentLibraryData?.GetGame(_gameId) is not { } game)
        {
            Utils.SystemLogError($"There is no game found with gameId[{_gameId}]", this);
            return;
        }

        // Type 2, for example, takes regularUrl. A number outside the four named values gives null
        // and ends in the log below instead of a load.
        string? url = _textureType switch
        {
            TextureType.CoverPhoto => game.coverPhotoUrl,
            TextureType.Round => game.roundUrl,
            TextureType.Regular => game.regularUrl,
            TextureType.Icon => game.iconUrl,
            _ => null,
        };
        if (url is null)
        {
            Utils.SystemLogError($"No case found for textureType[{_textureType}]", this);
            return;
        }

        LoadTextureFromUrl(url);
    }
}
