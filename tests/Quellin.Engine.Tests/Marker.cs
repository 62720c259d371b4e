namespace Quellin.Engine.Tests;

/// <summary>A component with no behaviour, for finding objects by type.</summary>
internal sealed class Marker : Component
{
}
