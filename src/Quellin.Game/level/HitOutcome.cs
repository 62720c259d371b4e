namespace quellin;

/// <summary>What a gesture did to the enemy it landed on.</summary>
public enum HitOutcome
{
    /// <summary>Nothing: not the enemy's gesture, or the enemy is past taking one.</summary>
    Ignored,

    /// <summary>The right gesture, against raised armour (a closed shell, a raised shield).</summary>
    Bounced,

    /// <summary>The enemy took it and lives on, or changed because of it (swelling, splitting).</summary>
    Hurt,

    /// <summary>The gesture defeated the enemy.</summary>
    Killed,

    /// <summary>The right gesture, struck while the enemy's weapon was out: it hurt the player.</summary>
    HurtPlayer,

    /// <summary>The first right gesture on a kind that it only enrages: faster, unharmed.</summary>
    Enraged,
}
