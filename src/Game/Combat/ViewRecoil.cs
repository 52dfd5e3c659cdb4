using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// Kicks the player's view up at each shot and lets it settle back. The kick is applied after the shot
/// has left (the round goes where the player aimed), and only the kick is taken back, so a look the
/// player made in between stays.
/// </summary>
public sealed class ViewRecoil : Component
{
    /// <summary>Seconds for the view to settle about two-thirds of the way back; it is back within 0.5 s.</summary>
    public const float RecoverySeconds = 0.1f;

    private FirstPersonCamera? view;
    private float pending;

    /// <summary>Degrees the view is still lifted by recoil.</summary>
    public float Offset { get; private set; }

    /// <summary>Lifts the view by this many degrees at the end of the frame.</summary>
    public void Kick(float degrees) => pending += Math.Max(0f, degrees);

    protected override void Awake() => view = GetComponent<FirstPersonCamera>();

    protected override void LateUpdate()
    {
        if (view == null) return;
        var settle = Offset * (1f - MathF.Exp(-Time.DeltaTime / RecoverySeconds));
        if (Offset - settle < 0.01f) settle = Offset;
        var before = view.Pitch;
        view.Turn(pending - settle, 0f);
        // The pitch limit may eat part of the kick; only what was really turned is taken back later.
        Offset = Math.Max(0f, Offset + view.Pitch - before);
        pending = 0f;
    }
}
