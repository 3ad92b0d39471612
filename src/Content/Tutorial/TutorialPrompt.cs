namespace Barnrunner.Content;

/// <summary>One prompt of a tutorial: the move it teaches and the stretch of the course its volume covers.</summary>
public readonly record struct TutorialPrompt(TutorialMove Move, float From, float To);
