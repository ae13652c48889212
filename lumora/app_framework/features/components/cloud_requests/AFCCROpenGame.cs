using Engine;

namespace KelmCore;

/// <summary>Opens the game whose id is at its path in a published reply, or its store page behind the parental gate.</summary>
public sealed class AFCCROpenGame : Component
{
    internal string _cloudResponseKey = string.Empty;
    internal string[] _path = [];
    internal string _parentalGameContext = string.Empty;

    public string CloudResponseKey
    {
        get => _cloudResponseKey;
        set => _cloudResponseKey = value ?? string.Empty;
    }

    public string[] Path
    {
        get => _path;
        set => _path = value ?? [];
    }

    public string ParentalGameContext
    {
        get => _parentalGameContext;
        set => _parentalGameContext = value ?? string.Empty;
    }

    public void OpenGame()
    {
        if (AFCCRReader.TryGetData(_cloudResponseKey, this, out var data))
        {
            LibraryDataManager.Instance?.OpenGame(AFCCRReader.Read<int>(data, _path), true, null, null, _parentalGameContext);
        }
    }
}
