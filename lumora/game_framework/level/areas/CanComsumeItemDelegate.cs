namespace Trov.Level;

/// <summary>A veto of an area's acceptance: the flag starts true and any handler may clear it; the last one's value counts.</summary>
public delegate void CanComsumeItemDelegate(LevelItem levelItem, ref bool canConsume);
