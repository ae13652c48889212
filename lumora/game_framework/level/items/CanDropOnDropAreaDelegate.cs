namespace Trov.Level;

/// <summary>A veto: the flag starts true and any handler may clear it.</summary>
public delegate void CanDropOnDropAreaDelegate(LevelDropArea dropArea, ref bool canDrop);
