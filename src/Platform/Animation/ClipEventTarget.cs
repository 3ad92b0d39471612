namespace Barnrunner.Platform;

/// <summary>One operation name of the clip events, bound to the components of the animated object that offer it.</summary>
internal sealed class ClipEventTarget
{
    public ClipEventTarget(string operation, Component[] owners, Action[] calls)
    {
        Operation = operation;
        Owners = owners;
        Calls = calls;
    }

    public string Operation { get; }
    public Component[] Owners { get; }
    public Action[] Calls { get; }

    /// <summary>Set once the missing operation has been reported, so the log gets one line per name.</summary>
    public bool Reported { get; set; }
}
