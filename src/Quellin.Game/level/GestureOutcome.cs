namespace quellin;

/// <summary>A gesture, the enemy it landed on, and what it did there.</summary>
public readonly record struct GestureOutcome(Gesture Gesture, Enemy Enemy, HitOutcome Outcome)
{
    /// <summary>Whether the gesture did something the player meant: hurt, beat or enraged the enemy, or struck a weapon.</summary>
    public bool IsTaken => Outcome is HitOutcome.Hurt or HitOutcome.Killed or HitOutcome.HurtPlayer or HitOutcome.Enraged;
}
