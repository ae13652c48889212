namespace Trov;

/// <summary>A component that acts when a link of its object is triggered.</summary>
public interface IGameObjectLinkListener
{
    void PerformLinkAction(int parameter);
}
