using quellin;

namespace Quellin.Balance;

/// <summary>Takes the place of a menu screen, so that a run goes from start-up straight to the level.</summary>
internal sealed class StandInScreen : VostrelScene
{
}
