/*
 * Records the calls that the engine makes on a node, so that tests can compare their order. Each
 * call adds the probe's name and a word for the call to the list it was given, and some calls then
 * run a hook through which a test acts from inside them.
 */
namespace Vellmoor.Tests;

/// <summary>A node that logs every call that it gets.</summary>
sealed class Probe(string name, List<string> log) : Node, IFixedStep, IUpdate, IAnimated, ILateUpdate, IPauseListener
{
    public Action<Probe>? WhenSetUp { get; init; }
    public Action<Probe>? WhenEnabled { get; set; }
    public Action? Updated { get; init; }
    public Action? Paused { get; init; }

    public void FixedStep() => log.Add($"{name} fixed");
    public void Update() => Note("update", Updated);
    public void Animate(float scaledSeconds, float realSeconds) => log.Add($"{name} animate");
    public void LateUpdate() => log.Add($"{name} late");
    public void OnAppPause(bool paused) => Note("pause", Paused);

    protected override void SetUp() => Note("set-up", () => WhenSetUp?.Invoke(this));
    protected override void FirstStep() => log.Add($"{name} first");
    protected override void OnEnable() => Note("on", () => WhenEnabled?.Invoke(this));
    protected override void OnDisable() => log.Add($"{name} off");
    protected override void OnDestroy() => log.Add($"{name} gone");

    /// <summary>
    /// The entry is added before the hook runs, so whatever the hook sets off is logged after the
    /// call that caused it, and a hook that throws still leaves its call in the log.
    /// </summary>
    void Note(string call, Action? then)
    {
        log.Add($"{name} {call}");
        then?.Invoke();
    }
}
