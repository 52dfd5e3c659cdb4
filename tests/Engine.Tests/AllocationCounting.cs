namespace TriFront.Engine.Tests;

/// <summary>
/// Tests that count the bytes their thread allocates run alone: a collection that another test's thread
/// sets off retires this thread's allocation buffer, and the unused rest of it counts as allocated.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "allocation counting";
}
