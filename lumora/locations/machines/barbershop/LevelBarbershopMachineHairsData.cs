namespace Game.Level.BarbershopMachine;

/// <summary>The machine's hairstyles, read from JSON.</summary>
public sealed class LevelBarbershopMachineHairsData
{
    public List<Hair> hairs = [];

    /// <summary>One hairstyle: its skins (none is bald) and its colours as HTML strings.</summary>
    public sealed class Hair
    {
        public string[] skins = [];
        public string color = string.Empty;
        public string colorTop = string.Empty;
        public string colorBottom = string.Empty;
    }
}
