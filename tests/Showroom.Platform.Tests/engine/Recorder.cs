/*
 * Lets tests check the order of engine calls and sequence steps by reading a list of text marks.
 * Instances given the same list interleave their marks in call order; without that, each writes to
 * a list of its own. Awake and Update add their mark before they run the hook, so whatever a hook
 * notes comes after it.
 */
using System.Collections;

namespace Showroom.Platform.Tests;

/// <summary>Writes every handler it receives into a shared journal, prefixed with its label.</summary>
public sealed class Recorder : Component
{
    public string label = "";
    public List<string> journal = new();
    public Action<Recorder>? onAwake, onUpdate;

    private void Note(string e) => journal.Add($"{label}.{e}");
    protected override void Awake() { Note("Awake"); onAwake?.Invoke(this); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() { Note("Update"); onUpdate?.Invoke(this); }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    public IEnumerator Ticker(float wait)
    {
        Note("seq0");
        yield return new WaitForSeconds(wait);
        Note("seq1");
        yield return null;
        Note("seq2");
    }
}
