namespace Barnrunner.Content;

/// <summary>A runner model's poser, whatever its pose type: what a ghost needs to drive it.</summary>
public interface IPosedModel
{
    /// <summary>When set, the pose comes from here instead of the animation controller.</summary>
    IPoseSource? Source { get; set; }
}
