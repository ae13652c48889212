namespace Engine.Tests.Core;

/// <summary>An interface components can be found by.</summary>
public interface IMarker
{
}
