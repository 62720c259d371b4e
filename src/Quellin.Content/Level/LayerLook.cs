namespace Quellin.Content;

/// <summary>
/// What one layer of an enemy shows in one display state: its sprite names (a second name is flashed once per
/// loop, for a blink or a wing beat), or null to hide the layer; and whether the layer spins.
/// </summary>
internal sealed record LayerLook(string Layer, string[]? Sprites, bool IsSpinning = false);
