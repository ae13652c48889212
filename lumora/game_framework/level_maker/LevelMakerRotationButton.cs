namespace Trov.LevelMaker;

/// <summary>The options menu's turn button: a piece carrying others does not turn, and a bubble says so.</summary>
public static class LevelMakerRotationButton
{
    public const string CANT_ROTATE_TOOLTIP = "UGC/ItemsMenu_Tooltips/UGCItemsMenu_CantRotateWithItemsOnIt";
    public const float TOOLTIP_SECONDS = 3f;
}
