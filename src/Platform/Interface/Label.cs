namespace Barnrunner.Platform;

/// <summary>A plain text label.</summary>
public sealed class Label : TextWidget
{
    public override bool IsRich => false;
}
