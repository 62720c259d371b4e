using Quellin.Engine;

namespace quellin;

/// <summary>Base of every enemy kind; an enemy is known by its object's name.</summary>
public class Enemy : Component
{
}
