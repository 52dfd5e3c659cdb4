using TriFront.Engine.Animation;

namespace TriFront.Platform.EnemyAI;

/// <summary>
/// The animator controller of tactical agents: states idle, walk, run, aim, fire, reload, hit and die,
/// driven by <see cref="AgentAnimationDriver"/> through the parameters named here.
/// </summary>
public static class AgentAnimations
{
    public const string Idle = "idle", Walk = "walk", Run = "run", Aim = "aim", Fire = "fire", Reload = "reload", Hit = "hit", Die = "die";

    public const string MovingParameter = "Moving", RunningParameter = "Running", AimingParameter = "Aiming", ReloadingParameter = "Reloading";
    public const string FireTrigger = "Fire", HitTrigger = "Hit", DieTrigger = "Die";

    /// <summary>Seconds the fall of a dying agent takes.</summary>
    public const float DieSeconds = 0.9f;

    /// <summary>A new controller; every agent may share one.</summary>
    public static AnimatorController Create()
    {
        var c = new AnimatorController("agent");
        c.AddBool(MovingParameter).AddBool(RunningParameter).AddBool(AimingParameter).AddBool(ReloadingParameter);
        c.AddTrigger(FireTrigger).AddTrigger(HitTrigger).AddTrigger(DieTrigger);
        var idle = c.AddState(Idle, 2f);
        var walk = c.AddState(Walk, 1f);
        var run = c.AddState(Run, 0.6f);
        var aim = c.AddState(Aim, 1.5f);
        var fire = c.AddState(Fire, 0.15f, loop: false);
        var reload = c.AddState(Reload, 1f);
        var hit = c.AddState(Hit, 0.3f, loop: false);
        var die = c.AddState(Die, DieSeconds, loop: false);
        c.AddAnyStateTransition(die).WhenTriggered(DieTrigger);
        var locomotion = new[] { idle, walk, run, aim };
        foreach (var from in new[] { idle, walk, run, aim, fire, reload, hit })
        {
            if (from != hit) from.AddTransition(hit).WhenTriggered(HitTrigger);
            if (from != reload) from.AddTransition(reload).When(ReloadingParameter, true);
            if (from != fire && from != reload) from.AddTransition(fire).WhenTriggered(FireTrigger);
            // Fire and hit play to their end; reload lasts while the gun refills.
            var settle = from == fire || from == hit;
            foreach (var to in locomotion)
            {
                if (to == from) continue;
                var t = from.AddTransition(to);
                if (settle) t.AfterExitTime(1f);
                if (from == reload) t.When(ReloadingParameter, false);
                Locomotion(t, to.Name);
            }
        }
        return c;
    }

    private static void Locomotion(AnimatorTransition t, string state)
    {
        switch (state)
        {
            case Aim: t.When(AimingParameter, true); break;
            case Run: t.When(AimingParameter, false).When(RunningParameter, true); break;
            case Walk: t.When(AimingParameter, false).When(RunningParameter, false).When(MovingParameter, true); break;
            default: t.When(AimingParameter, false).When(MovingParameter, false); break;
        }
    }
}
