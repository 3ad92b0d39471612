namespace Barnrunner.Content;

/// <summary>How a runner gets past a course piece.</summary>
public enum BotMove
{
    /// <summary>Over it: its extent must be cleared above its top.</summary>
    Jump,

    /// <summary>Under it, sliding through its extent.</summary>
    Slide,

    /// <summary>Through it: nothing to press.</summary>
    Pass,
}
