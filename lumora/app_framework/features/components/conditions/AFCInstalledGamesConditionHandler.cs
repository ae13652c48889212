namespace KelmCore;

/// <summary>Met when all (or one) of the view's games are on the device; an empty list is never met.</summary>
public sealed class AFCInstalledGamesConditionHandler : AFCConditionHandlerBase
{
    internal AFCGroupTestType _testType;
    internal int[] _gameIds = [];

    public AFCGroupTestType TestType
    {
        get => _testType;
        set => _testType = value;
    }

    public int[] GameIds
    {
        get => _gameIds;
        set => _gameIds = value ?? [];
    }

    public override bool IsConditionMet()
    {
        var library = LibraryDataManager.Instance;
        return AFCConditionGroupHandler.Combine(_testType, _gameIds, id => library?.IsGameInstalled(id) == true, this);
    }
}
