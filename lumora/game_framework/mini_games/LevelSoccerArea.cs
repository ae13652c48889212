namespace Trov.Level;

/// <summary>A soccer pitch: its people walk and run when dragged, and a ball held there may be kicked.</summary>
public class LevelSoccerArea : LevelRunningArea
{
}
