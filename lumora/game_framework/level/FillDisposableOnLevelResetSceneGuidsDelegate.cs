namespace Trov.Level;

/// <summary>Adds to <paramref name="guids"/> what a level reset throws away (scene guids, template guids or skin names).</summary>
public delegate void FillDisposableOnLevelResetSceneGuidsDelegate(HashSet<string> guids);
