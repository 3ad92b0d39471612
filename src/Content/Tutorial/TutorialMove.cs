namespace Barnrunner.Content;

/// <summary>The move a tutorial prompt teaches.</summary>
public enum TutorialMove
{
    Jump,
    DoubleJump,
    Slide,
}
