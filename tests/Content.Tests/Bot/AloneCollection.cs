namespace Barnrunner.Content.Tests.Bot;

/// <summary>
/// Tests that count this thread's bytes run alone, after the others: a test beside them can empty a
/// shared pool this thread then refills, or hold back the compiler's second pass over a method.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Counts bytes, runs alone";
}
