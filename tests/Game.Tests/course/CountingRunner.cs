namespace Barnrunner.Game.Tests.course;

/// <summary>A runner controller that counts the death calls it receives.</summary>
internal sealed class CountingRunner : RunnerController
{
    public CountingRunner() : base(RunnerTraits.Rooster) { }

    public int Deaths { get; private set; }

    public override void dead()
    {
        Deaths++;
        base.dead();
    }
}
