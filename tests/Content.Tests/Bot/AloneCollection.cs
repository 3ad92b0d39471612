namespace Barnrunner.Content.Tests.Bot;

/// <summary>
/// Tests that count this thread's bytes run alone, after the others: a test beside them can empty a
/// shared pool this thread then refills, or hold back the compiler's second pass over a method.
/// Tests that read the physics library's process-wide numbering run here too, so no other test's
/// world takes a number in between.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Counts bytes, runs alone";
}
