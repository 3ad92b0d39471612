namespace Barnrunner.Platform.Tests;

/// <summary>A component that writes each engine call it gets as "name:Call" into a shared list.</summary>
internal sealed class CallLog : Component
{
    public List<string> Calls { get; set; } = new();
    public string Name { get; set; } = "c";

    /// <summary>Runs inside the creation call, after it is logged.</summary>
    public Action<CallLog>? OnCreateDo { get; set; }
    public Action<CallLog>? OnStepDo { get; set; }
    public Action<CallLog>? OnUpdateDo { get; set; }

    private void Add(string call) => Calls.Add(Name + ":" + call);

    protected internal override void OnCreate() { Add("Create"); OnCreateDo?.Invoke(this); }
    protected internal override void OnStart() => Add("Start");
    protected internal override void OnEnabled() => Add("Enabled");
    protected internal override void OnDisabled() => Add("Disabled");
    protected internal override void OnPhysicsStep() { Add("Step"); OnStepDo?.Invoke(this); }
    protected internal override void OnUpdate() { Add("Update"); OnUpdateDo?.Invoke(this); }
    protected internal override void OnLateUpdate() => Add("Late");
    protected internal override void OnDestroyed() => Add("Destroyed");
}
