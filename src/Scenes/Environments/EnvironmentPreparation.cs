using TriFront.Game.Combat;
using TriFront.Scenes.Environments.Enemies;
using TriFront.Scenes.Environments.Objectives;
using TriFront.Scenes.Environments.Opening;
using TriFront.Scenes.Environments.Panels;
using TriFront.Scenes.Environments.Player;

namespace TriFront.Scenes.Environments;

/// <summary>
/// What an environment scene's build would otherwise stop to make: its synthesised sounds (the mission's,
/// the weapons', the steps', the objectives', the enemies'), each made once per run. They are made on
/// worker threads, side by side, while the build goes on; the build takes each one made, or waits for
/// the one still being made.
/// </summary>
public static class EnvironmentPreparation
{
    /// <summary>Steps of a background load that wait a frame's share for the sounds: the bar keeps drawing meanwhile.</summary>
    private const int WaitingSteps = 30;

    /// <summary>Real time a waiting step gives the sounds, within the load's share of a frame.</summary>
    private static readonly TimeSpan WaitingStep = TimeSpan.FromMilliseconds(4);

    /// <summary>
    /// The steps of a background load: the first starts the sounds on worker threads, the next ones wait
    /// a little each (one a frame), the last waits for whatever is left, so the build finds them all made.
    /// </summary>
    public static IReadOnlyList<Action> Steps(int environment)
    {
        var sounds = Task.CompletedTask;
        return
        [
            () => sounds = StartSounds(environment),
            .. Enumerable.Repeat<Action>(() => sounds.Wait(WaitingStep), WaitingSteps),
            () => sounds.Wait(),
        ];
    }

    /// <summary>Starts making the environment's sounds on worker threads; the task ends when all are made.</summary>
    public static Task StartSounds(int environment)
    {
        // Read here, on the caller's thread: the weapon file is the same for every world.
        var makers = SoundMakers(environment).ToList();
        return Task.WhenAll(makers.Select(make => Task.Run(() => MakeQuietly(make))));
    }

    private static IEnumerable<Action> SoundMakers(int environment)
    {
        var footing = EnvironmentTheme.For(environment).Footing;
        IEnumerable<Action> steps = [() => FootstepSounds.For(footing)];
        return MissionSounds.Makers()
            .Concat(WeaponSounds.Makers(WeaponCatalog.All.Select(w => w.Sound)))
            .Concat(ObjectiveSounds.Makers())
            .Concat(EnemyLooks.SoundMakers())
            .Concat(environment == 1 ? OpeningScene.SoundMakers() : [])
            .Concat(steps);
    }

    /// <summary>
    /// A maker that fails is left to fail again in the build, which asks for the same sound and reports
    /// the fault as it always would; the workers must never take the game down themselves.
    /// </summary>
    private static void MakeQuietly(Action make)
    {
        try
        {
            make();
        }
        catch (Exception)
        {
        }
    }
}
