namespace KelmCore;

/// <summary>Compares how many of the maker's games are on the device with the view's number.</summary>
public sealed class AFCInstalledGamesAmountConditionHandler : AFCIntConditionHandlerBase
{
    internal int _gamesAmount;

    public int GamesAmount
    {
        get => _gamesAmount;
        set => _gamesAmount = value;
    }

    public override bool IsConditionMet() => RunTest(LibraryDataManager.Instance?.GetInstalledGames().Count ?? 0, _gamesAmount);
}
