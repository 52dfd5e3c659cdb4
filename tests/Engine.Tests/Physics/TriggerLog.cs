using TriFront.Engine.Core;
using TriFront.Engine.Physics;

namespace TriFront.Engine.Tests.Physics;

/// <summary>Records the trigger contacts its object is told about, one entry per call.</summary>
internal sealed class TriggerLog : Component
{
    public readonly List<string> Events = new();

    public int Count(string kind) => Events.Count(e => e == kind);

    protected override void OnTriggerEnter(Collider other) => Events.Add("enter");
    protected override void OnTriggerStay(Collider other) => Events.Add("stay");
    protected override void OnTriggerExit(Collider other) => Events.Add("exit");
}
