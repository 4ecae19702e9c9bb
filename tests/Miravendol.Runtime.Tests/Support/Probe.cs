using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Tests.Support;

/// <summary>A component that writes each hook it receives, with the frame, into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "p";
    public Action<Probe>? OnUpdateDo { get; set; }
    public bool RecordFrames { get; set; }

    private long Frame => Runtime?.Frame ?? 0;

    private void Write(string hook) => Journal.Add(RecordFrames ? $"{Label}.{hook}@{Frame}" : $"{Label}.{hook}");

    protected override void OnCreated() => Write("created");
    protected override void OnEnabled() => Write("enabled");
    protected override void OnStarted() => Write("started");
    protected override void OnFixedUpdate(float fixedDt) => Write("fixed");
    protected override void OnUpdate(float dt)
    {
        Write("update");
        OnUpdateDo?.Invoke(this);
    }
    protected override void OnLateUpdate(float dt) => Write("late");
    protected override void OnDisabled() => Write("disabled");
    protected override void OnDestroyed() => Write("destroyed");
}

/// <summary>A component with nothing of its own, to own routines and tweens in tests.</summary>
internal sealed class Owner : Component
{
}
