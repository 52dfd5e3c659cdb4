using TriFront.Game.State;

namespace TriFront.Game.Enemies;

/// <summary>
/// How the chosen difficulty changes every enemy's fight, the one table agents, robots, soldiers and
/// the walking boss all read when they start. Normal leaves the designed numbers as they are.
/// </summary>
/// <param name="Damage">Multiplier on the damage of each enemy shot.</param>
/// <param name="Accuracy">Multiplier on how often enemy shots find the player (a wider or narrower cone for agents, a lower or higher hit chance for soldiers).</param>
/// <param name="Reaction">Multiplier on how long an enemy takes to react: an agent's time between two looks around, a soldier's mean wait before it stands to shoot.</param>
public readonly record struct EnemyDifficulty(float Damage, float Accuracy, float Reaction)
{
    public static readonly EnemyDifficulty Easy = new(0.5f, 0.7f, 1.5f);
    public static readonly EnemyDifficulty Normal = new(1f, 1f, 1f);
    public static readonly EnemyDifficulty Hard = new(1.5f, 1.2f, 0.75f);

    /// <summary>The factors of a difficulty.</summary>
    public static EnemyDifficulty For(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => Easy,
        Difficulty.Hard => Hard,
        _ => Normal,
    };

    /// <summary>The factors of the difficulty the player chose (desktop settings).</summary>
    public static EnemyDifficulty Current => For(DesktopSettings.Difficulty);

    /// <summary>A chance from 0 to 1 made more or less likely by the accuracy factor; it never passes 1.</summary>
    public float HitChance(float designed) => Math.Clamp(designed * Accuracy, 0f, 1f);

    /// <summary>
    /// A chance rolled every frame, scaled so the mean wait until it comes up grows with the reaction
    /// factor: a roll that comes up with chance p waits about 1/p frames.
    /// </summary>
    public float PerFrameChance(float designed) => Math.Clamp(designed / Reaction, 0f, 1f);

    /// <summary>A soldier's or walking boss's designed damage points, hit accuracy and attack chance under these factors.</summary>
    public (float DamagePoints, float HitAccuracy, float AttackProbability) Shooter(float damagePoints, float hitAccuracy, float attackProbability) =>
        (damagePoints * Damage, HitChance(hitAccuracy), PerFrameChance(attackProbability));

    /// <summary>An agent gun's cone half-angle in degrees: better accuracy narrows it, worse widens it.</summary>
    public float Spread(float designedDegrees) => designedDegrees / Accuracy;
}
