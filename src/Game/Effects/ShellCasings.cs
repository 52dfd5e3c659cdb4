using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;

namespace TriFront.Game.Effects;

/// <summary>
/// A fixed pool of spent casings in the world. A shot takes a resting casing, or the oldest flying one
/// when all are out, so a long burst never makes more than <see cref="Capacity"/> of them.
/// </summary>
public sealed class ShellCasings : Component
{
    /// <summary>The most casings there ever are.</summary>
    public const int Capacity = 24;

    /// <summary>Where a casing leaves from, in the view's frame: right of and below the eye, ahead of it (metres).</summary>
    private static readonly Vector3 ejectionPort = new(0.2f, -0.16f, 0.45f);

    /// <summary>A casing's object, copied <see cref="Capacity"/> times at start.</summary>
    public GameObject? template;

    private readonly List<ShellCasing> pool = new();

    /// <summary>The pool of the scene, if it has one.</summary>
    public static ShellCasings? Current => GameObject.FindFirst<ShellCasings>();

    /// <summary>Casings in flight now.</summary>
    public int InFlight => pool.Count(c => c.GameObject.ActiveSelf);

    /// <summary>Every casing made; never more than <see cref="Capacity"/>.</summary>
    public int Made => pool.Count;

    protected override void Start()
    {
        for (var i = 0; i < Capacity; i++)
        {
            var casing = GameObject.Clone(template!, Transform).GetComponent<ShellCasing>()!;
            casing.GameObject.SetActive(false);
            pool.Add(casing);
        }
    }

    // A plain walk: this runs on every shot of an automatic weapon.
    private ShellCasing FreeOrOldest()
    {
        var oldest = pool[0];
        foreach (var casing in pool)
        {
            if (!casing.GameObject.ActiveSelf) return casing;
            if (casing.Remaining < oldest.Remaining) oldest = casing;
        }
        return oldest;
    }

    /// <summary>Throws a casing out of the gun held at this view: to the right, a little up and back.</summary>
    public void Eject(Transform view)
    {
        if (pool.Count == 0) return;
        var casing = FreeOrOldest();
        var at = view.Position + view.Right * ejectionPort.X + view.Up * ejectionPort.Y + view.Forward * ejectionPort.Z;
        var velocity = view.Right * Rng.Cosmetic.Range(1.6f, 2.4f) + Vector3.UnitY * Rng.Cosmetic.Range(1.4f, 2.2f) - view.Forward * 0.4f;
        casing.Launch(at, velocity, floor: view.Position.Y - 1.6f);
    }
}
