using System.Collections;

namespace Pinewhisker.Engine.Tests;

/// <summary>A component that records its hooks and runs the routines a test hands it.</summary>
public sealed class Probe : Component
{
    public List<string> Calls { get; } = [];

    protected internal override void Awake() => Calls.Add("Awake");
    protected internal override void OnEnable() => Calls.Add("OnEnable");
    protected internal override void Start() => Calls.Add("Start");
    protected internal override void Update() => Calls.Add("Update");
    protected internal override void OnDisable() => Calls.Add("OnDisable");
    protected internal override void OnDestroy() => Calls.Add("OnDestroy");

    public Routine Run(IEnumerator body) => StartRoutine(body);
}
