namespace Showroom.Platform;

/// <summary>
/// Keeps an object active from <see cref="start"/> until <see cref="end"/> and inactive outside,
/// through SetActive, so its enable and disable handlers report the clip's start and end. A clip
/// passed over within one frame still switches on and then off, so neither report is lost.
/// </summary>
public sealed class ActivationTrack : TimelineTrack
{
    public GameObject? target;
    public float start;
    public float end;
    public ActivationAfter after = ActivationAfter.Inactive;

    public override float End => end;

    internal override void Evaluate(float previous, float time)
    {
        if (!target.IsAlive()) return;
        bool inside = time >= start && time < end;
        if (!inside && !target!.activeSelf && previous < start && time >= end) target.SetActive(true);
        if (target.IsAlive() && target!.activeSelf != inside) target.SetActive(inside);
    }

    internal override void Stopped()
    {
        if (!target.IsAlive() || after == ActivationAfter.LeaveAsIs) return;
        target!.SetActive(after == ActivationAfter.Active);
    }

    public override object CloneRemapped(Func<object?, object?> remap) =>
        new ActivationTrack { target = (GameObject?)remap(target), start = start, end = end, after = after };
}
