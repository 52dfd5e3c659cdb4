using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Game.Combat;

/// <summary>
/// Glides a view from where it stands into a target pose (the player's eyes) when activated, then hands
/// the scene back: the objects of play come on and the objects of the sequence go off.
/// </summary>
public sealed class FirstPersonPath : Component
{
    /// <summary>The view moved along the path.</summary>
    public Transform? view;

    /// <summary>The pose the path ends in.</summary>
    public Transform? target;

    /// <summary>Game seconds the glide takes.</summary>
    public float seconds = 1.5f;

    /// <summary>Activated when the path ends.</summary>
    public GameObject[] handBack = [];

    /// <summary>Deactivated when the path ends.</summary>
    public GameObject[] leave = [];

    private Vector3 fromPosition;
    private Quaternion fromRotation;
    private float startedAt;

    protected override void OnEnable()
    {
        fromPosition = view!.Position;
        fromRotation = view.Rotation;
        startedAt = Time.Now;
    }

    protected override void Update()
    {
        var t = Math.Clamp((Time.Now - startedAt) / seconds, 0f, 1f);
        var eased = t * t * (3f - 2f * t);
        view!.Position = Vector3.Lerp(fromPosition, target!.Position, eased);
        view.Rotation = Quaternion.Slerp(fromRotation, target.Rotation, eased);
        if (t < 1f) return;
        foreach (var each in handBack) each.SetActive(true);
        foreach (var each in leave) each.SetActive(false);
        GameObject.SetActive(false);
    }
}
