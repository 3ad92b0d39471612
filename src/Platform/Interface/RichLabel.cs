namespace Barnrunner.Platform;

/// <summary>A label whose text may carry markup: &lt;b&gt;, &lt;color=#RRGGBB&gt;, &lt;size=N&gt;.</summary>
public sealed class RichLabel : TextWidget
{
    public override bool IsRich => true;
}
