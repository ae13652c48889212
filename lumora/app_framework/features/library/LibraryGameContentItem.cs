namespace KelmCore;

/// <summary>
/// A thing inside a game, in a row of such things: its cover with a small round picture of it in a frame; a tap
/// opens the game at it (its store page behind the gate when the game is not on the device).
/// </summary>
public sealed class LibraryGameContentItem : LibraryGameItem
{
    public new const string CONTEXT_SOURCE = "LibraryGameContentItem";

    internal LibraryTextureComponent? _subItem;
    internal Engine.SceneObject? _subItemBg;

    public LibraryTextureComponent? RoundPicture => _subItem;

    public Engine.SceneObject? RoundFrame => _subItemBg;

    protected override string ContextSource => CONTEXT_SOURCE;

    /// <summary>A content row's item: the scroll's appearance does not change how it looks.</summary>
    public override void Init(LibraryGame? game, LibraryGame.AppearanceType appearance, bool isContent, int contentId, int sectionId) =>
        Init(game, contentId, sectionId);

    public void Init(LibraryGame? game, int contentId, int sectionId)
    {
        if (!TryBeginInit(game, sectionId, true))
        {
            return;
        }

        _content = game.GetConent(contentId);
        if (_content is null)
        {
            Utils.SystemLogError("No Content found!");
            return;
        }

        if (!string.IsNullOrEmpty(_content.coverPhotoUrl))
        {
            _item.SetTexture(_content.coverPhotoUrl);
        }

        if (string.IsNullOrEmpty(_content.roundUrl))
        {
            _subItemBg?.SetActive(false);
        }
        else
        {
            _subItemBg?.SetActive(true);
            _subItem?.SetTexture(_content.roundUrl);
        }

        if (game.IsGameBundle())
        {
            _shadow?.SetActive(false);
        }

        _analyticsContext = LibraryAnalyticsHelper.CreateContext(game, sectionId);
    }
}
