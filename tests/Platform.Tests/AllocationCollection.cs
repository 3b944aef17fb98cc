namespace PandaSky.Platform.Tests;

/// <summary>
/// Tests that count the bytes a frame allocates run in this collection, alone after the parallel
/// ones: other tests running beside them on the machine make the per-thread counts unreliable.
/// </summary>
[CollectionDefinition("Allocation", DisableParallelization = true)]
public sealed class AllocationCollection { }
