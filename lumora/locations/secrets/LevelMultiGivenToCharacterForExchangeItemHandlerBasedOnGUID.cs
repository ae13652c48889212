namespace Game.Level;

/// <summary>A once-only trade whose gift comes only after every listed trade was done; given early, it is spent for nothing.</summary>
public class LevelMultiGivenToCharacterForExchangeItemHandlerBasedOnGUID : LevelGivenToCharacterForExchangeItemHandlerBasedOnGUID
{
    public LevelMultiGivenToCharacterForExchangeItemHandlerBasedOnGUID?[] multiExchangeItems = [];

    public override bool IsRecievingGiftMeetsTheCondition() =>
        multiExchangeItems.All(trade => trade is not null && IsTraded(trade.GetBulkDataKey()));
}
