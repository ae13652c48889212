namespace Lumora.Desktop;

/// <summary>The white icons the demo's buttons and badges carry.</summary>
public enum DemoIcon
{
    Play,
    Close,
    List,
    Tick,
    Arrow,
}
