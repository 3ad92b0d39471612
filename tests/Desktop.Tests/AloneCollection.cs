namespace Barnrunner.Desktop.Tests;

/// <summary>
/// Tests that count this thread's bytes run alone, after the others: a test beside them can take
/// arrays from a shared pool that this thread then has to make anew.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Counts bytes, runs alone";
}
