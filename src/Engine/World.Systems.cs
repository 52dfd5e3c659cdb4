using TriFront.Engine.Audio;
using TriFront.Engine.Device;
using TriFront.Engine.Input;
using TriFront.Engine.Navigation;
using TriFront.Engine.Physics;
using TriFront.Engine.UI;

namespace TriFront.Engine;

public sealed partial class World
{
    /// <summary>Colliders, casts, triggers and rigid bodies.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;

    /// <summary>Axes, buttons and the pointer, fed by an input backend.</summary>
    public InputState Input { get; private set; } = null!;

    /// <summary>Canvases and pointer routing to widgets.</summary>
    public UiSystem Ui { get; private set; } = null!;

    /// <summary>Audio sources and the backend that plays them.</summary>
    public AudioSystem Audio { get; private set; } = null!;

    /// <summary>The walkable grid agents path on.</summary>
    public NavigationWorld Navigation { get; private set; } = null!;

    /// <summary>The system language and the local date and time.</summary>
    public DeviceInfo Device { get; private set; } = null!;

    private void CreateSystems()
    {
        Physics = new PhysicsWorld(this);
        Input = new InputState { Bindings = BindingsFile.Load(bindings, actions) };
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Navigation = new NavigationWorld();
        Device = new DeviceInfo();
    }

    private void BeginFrameSystems()
    {
        Input.BeginFrame();
        Ui.DispatchPointer();
        Ui.Focus.Step();
    }

    private void StepPhysics(float step) => Physics.Step(step);

    private void EndFrameSystems() => Audio.EndFrame();
}
